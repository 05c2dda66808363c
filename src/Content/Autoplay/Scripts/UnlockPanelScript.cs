namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>
/// The unlock reward: go on from the jerseys-to-three panel when it shows, watch the goal fill, take the video
/// that completes a half-way goal when it is offered, and claim.
/// </summary>
public sealed class UnlockPanelScript : PanelScript<UIScreenStepUnlock>
{
    private const float FillSeconds = 1.8f;

    protected override IEnumerable<PlayerAction> Script(UIScreenStepUnlock panel)
    {
        if (panel.StoreProgress is { SceneObject.ActiveSelf: true, m_Continue: { } next })
        {
            yield return new WaitSecondsAction(FillSeconds + 1f, "watch the jerseys made count up");
            yield return PlayerAction.Tap(next);
        }
        yield return new WaitSecondsAction(FillSeconds, "watch the goal fill");
        if (panel.btnClaimAds is { SceneObject.ActiveSelf: true } video)
        {
            yield return PlayerAction.Tap(video);
            yield return new WaitUntilAction(() => !video.SceneObject.ActiveSelf || AdMediation.Showing == null, "watch the video that completes the goal");
            yield return new WaitSecondsAction(FillSeconds, "watch the goal complete");
        }
        if (panel.btnClaim != null) yield return PlayerAction.Tap(panel.btnClaim);
    }
}
