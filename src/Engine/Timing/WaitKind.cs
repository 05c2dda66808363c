/*
 * Selects the test SequenceScheduler.IsDue applies before a sequence resumes.
 */
namespace Kitroom.Engine.Timing;

public enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    Condition,
}
