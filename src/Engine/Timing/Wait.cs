namespace Kitroom.Engine.Timing;

/// <summary>What a step of a sequence waits for before the sequence resumes.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    public WaitKind Kind { get; }
    public float Seconds { get; }
    public Func<bool>? Condition { get; }

    /// <summary>Resumes on the first later frame at which this much scaled time has passed.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.ScaledSeconds, seconds, null);

    /// <summary>As <see cref="ForSeconds"/>, in real time.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    public static Wait NextFrame => new(WaitKind.NextFrame, 0f, null);

    /// <summary>Resumes after this frame's late updates, before removals and scene loads.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f, null);

    /// <summary>Resumes on the first later frame at which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, 0f, condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.Condition, 0f, () => !condition());
}
