using Kitroom.Content.Interface;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>A rewarded video or an interstitial: watch it to the end, so a reward is earned, then close it.</summary>
public sealed class AdvertPanelScript : IOverlayScript
{
    public SceneObject? Shown() => AdMediation.Showing == null ? null : Objects.FindObjectOfType<AdvertPanel>()?.SceneObject;

    public IEnumerable<PlayerAction> Play(SceneObject overlay)
    {
        var panel = overlay.GetComponent<AdvertPanel>()!;
        yield return new WaitUntilAction(static () => AdMediation.Showing is not { IsFinished: false }, "watch the advert to the end");
        yield return PlayerAction.Tap(panel.CloseButton);
    }
}
