using System.Numerics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>
/// The home panel: browse the store with a drag to the left and part of the way back, then start a new
/// jersey, or, while star cards are offered instead, go through the store choice.
/// </summary>
public sealed class HomePanelScript : PanelScript<UIScreenStepIntro>
{
    private const float DragSeconds = 0.5f;

    protected override IEnumerable<PlayerAction> Script(UIScreenStepIntro panel)
    {
        float y = Screen.Height * 0.55f;
        yield return PlayerAction.Drag(new Vector2(Screen.Width * 0.8f, y), new Vector2(Screen.Width * 0.2f, y), DragSeconds);
        yield return PlayerAction.Drag(new Vector2(Screen.Width * 0.3f, y), new Vector2(Screen.Width * 0.6f, y), DragSeconds);
        var go = panel.btnJersey is { SceneObject.ActiveSelf: true } jersey ? jersey : panel.btnStores;
        if (go != null) yield return PlayerAction.Tap(go);
    }
}
