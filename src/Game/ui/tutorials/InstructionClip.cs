using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;

/// <summary>
/// One instruction clip: a short animation the game draws itself, made of interface objects under this one and
/// the looping animations that move them. Hidden until a clip player shows it.
/// </summary>
public class InstructionClip : Component
{
    /// <summary>Editor reference: the clip's animations, all restarted when it plays.</summary>
    public TweenAnimation[] animations = [];

    public void Play()
    {
        SceneObject.SetActive(true);
        foreach (var animation in animations) animation.Restart();
    }

    public void Stop()
    {
        foreach (var animation in animations) animation.Pause();
        SceneObject.SetActive(false);
    }
}
