using Kitroom.Engine.Scene;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>The star-card wheel: spin it for the video and watch it until the star won's jersey starts; with no star to win, design a custom one.</summary>
public sealed class CardScreenScript : IOverlayScript
{
    public SceneObject? Shown() => ScreenOverlays.ShownUnderNoAdvert<CardScreen>();

    public IEnumerable<PlayerAction> Play(SceneObject overlay)
    {
        var screen = overlay.GetComponent<CardScreen>()!;
        // Shown again after the video, the wheel is already spinning: only watch.
        if (screen.m_FlipButton is { SceneObject.ActiveSelf: true } spin) yield return PlayerAction.Tap(spin);
        else if (!screen.m_Rotating && screen.m_FlipCount == 0 && screen.m_CreateCustomButton != null) yield return PlayerAction.Tap(screen.m_CreateCustomButton);
        yield return new WaitUntilAction(() => !overlay.ActiveInHierarchy, "watch the wheel spin and the star won");
    }
}
