using Kitroom.Engine.Scene;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>Finding a screen drawn over the panels, as a player sees it: not while an advert covers everything.</summary>
internal static class ScreenOverlays
{
    public static SceneObject? ShownUnderNoAdvert<T>() where T : Component =>
        AdMediation.Showing == null && Objects.FindObjectOfType<T>() is { SceneObject.ActiveInHierarchy: true } screen ? screen.SceneObject : null;
}
