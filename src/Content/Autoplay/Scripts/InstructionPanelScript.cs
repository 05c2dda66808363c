using Kitroom.Engine.Scene;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>
/// The instruction panel of the first level: watch the clip once it is on screen, with no advert over it, and
/// validate; again if a tap did not land, until the panel has gone.
/// </summary>
public sealed class InstructionPanelScript : IOverlayScript
{
    public SceneObject? Shown() => Objects.FindObjectOfType<TutorialVideo>()?.SceneObject;

    public IEnumerable<PlayerAction> Play(SceneObject overlay)
    {
        var video = overlay.GetComponent<TutorialVideo>()!;
        while (overlay.ActiveInHierarchy && video.btnValidate != null)
        {
            yield return new WaitUntilAction(() => video.Transform.LocalPosition == video.initPosition && AdMediation.Showing == null,
                "watch the instruction clip");
            yield return PlayerAction.Tap(video.btnValidate);
        }
    }
}
