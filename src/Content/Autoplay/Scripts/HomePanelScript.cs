using System.Numerics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>
/// The home panel: browse the store with a drag to the left and part of the way back, then start a new
/// jersey, by touching the ghost of the next one in the kit room when it is in view, else with the new jersey
/// button; or, while star cards are offered instead, spin the card wheel.
/// </summary>
public sealed class HomePanelScript : PanelScript<UIScreenStepIntro>
{
    private const float DragSeconds = 0.5f;

    protected override IEnumerable<PlayerAction> Script(UIScreenStepIntro panel)
    {
        float y = Screen.Height * 0.55f;
        yield return PlayerAction.Drag(new Vector2(Screen.Width * 0.8f, y), new Vector2(Screen.Width * 0.2f, y), DragSeconds);
        yield return PlayerAction.Drag(new Vector2(Screen.Width * 0.3f, y), new Vector2(Screen.Width * 0.6f, y), DragSeconds);
        if (panel.btnJersey is { SceneObject.ActiveSelf: true } jersey)
        {
            yield return NextJerseyOnScreen() is { } ghost ? PlayerAction.TapAt(ghost) : PlayerAction.Tap(jersey);
            yield break;
        }
        var go = panel.btnCard is { SceneObject.ActiveSelf: true } cards ? cards : panel.btnStores;
        if (go != null) yield return PlayerAction.Tap(go);
    }

    /// <summary>Where the ghost of the next jersey is on screen, when it is there and nothing of the interface covers it.</summary>
    private static Vector2? NextJerseyOnScreen()
    {
        if (Objects.FindObjectOfType<global::Store>()?.NextCustomSlot?.ShownModel is not { } ghost || Camera.Main is not { } camera) return null;
        var p = camera.WorldToScreenPoint(ghost.Transform.Position);
        var point = new Vector2(p.X, p.Y);
        bool inView = p.Z > 0f && point.X > 0f && point.X < Screen.Width && point.Y > 0f && point.Y < Screen.Height;
        return inView && !UIEvents.IsPointerOverUI(point) ? point : null;
    }
}
