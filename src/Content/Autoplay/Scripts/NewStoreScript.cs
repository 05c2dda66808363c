/*
 * Dismisses the popup through its continue button after a short pause.
 */
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>The popup that announces a new store: read it, then continue.</summary>
public sealed class NewStoreScript : IOverlayScript
{
    private const float ReadSeconds = 0.6f;

    public SceneObject? Shown() => ScreenOverlays.ShownUnderNoAdvert<NewStoreUnlocked>();

    public IEnumerable<PlayerAction> Play(SceneObject overlay)
    {
        var popup = overlay.GetComponent<NewStoreUnlocked>()!;
        yield return new WaitSecondsAction(ReadSeconds, "read the new store's popup");
        // Read only once the wait is over, when the sequence is resumed; with no button it ends
        // without a tap.
        if (popup.m_ContinueButton != null) yield return PlayerAction.Tap(popup.m_ContinueButton);
    }
}
