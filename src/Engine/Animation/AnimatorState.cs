namespace Kitroom.Engine.Animation;

/// <summary>A named state of an <see cref="Animator"/>: the clip it plays once from its start, or none for a resting state.</summary>
/// <param name="Name">The name transitions and <see cref="Animator.Play"/> use, and <see cref="Animator.ClipEnded"/> reports.</param>
/// <param name="Clip">Played once when the state is entered; none holds the pose and never ends.</param>
/// <param name="Speed">Clip seconds per second of scaled game time.</param>
public sealed record AnimatorState(string Name, AnimationClip? Clip = null, float Speed = 1f);
