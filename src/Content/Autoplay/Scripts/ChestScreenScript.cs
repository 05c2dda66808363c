/*
 * Plays the chest screen as a lazy sequence: Play hands out one tap or wait at a time, and reads
 * the keys and each chest's state only when it is resumed.
 */
using Kitroom.Engine.Scene;
using Management;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>The chest screen: open a closed chest for each key held, watching each burst open, then continue.</summary>
public sealed class ChestScreenScript : IOverlayScript
{
    private const float OpeningSeconds = 1.3f;

    public SceneObject? Shown() => ScreenOverlays.ShownUnderNoAdvert<ChestScreen>();

    public IEnumerable<PlayerAction> Play(SceneObject overlay)
    {
        var screen = overlay.GetComponent<ChestScreen>()!;
        var wallet = JerseyProgressManager.Instance;
        foreach (var chest in screen.m_ChestItems)
        {
            // Asked again at each chest, before its state is looked at: without a key the loop
            // ends, and only the continue tap is left.
            if (!wallet.HadEnoughKeys(1)) break;
            if (chest.m_IsChestOpened) continue;
            yield return PlayerAction.Tap(chest);
            yield return new WaitSecondsAction(OpeningSeconds, "watch the chest open");
        }
        if (screen.m_NoThanksContinue != null) yield return PlayerAction.Tap(screen.m_NoThanksContinue);
    }
}
