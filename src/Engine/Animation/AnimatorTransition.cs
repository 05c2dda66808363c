namespace Kitroom.Engine.Animation;

/// <summary>
/// A move from one state to another when a trigger is fired: from <see cref="From"/> (or from any state when it
/// is empty) to <see cref="To"/>.
/// </summary>
/// <param name="Trigger">The trigger's name, e.g. "PutSticker".</param>
/// <param name="From">The state it leaves; "" for any state, the target state included (which then starts again).</param>
/// <param name="To">The state it enters.</param>
/// <param name="WaitForEnd">
/// Fired while the current clip plays, the move waits for the clip's end (after its end event) instead of cutting it short.
/// </param>
public sealed record AnimatorTransition(string Trigger, string From, string To, bool WaitForEnd = false);
