namespace Kitroom.Engine.Timing;

/// <summary>The frame's clock. Scaled time follows <see cref="TimeScale"/>; real time does not.</summary>
public static class Time
{
    /// <summary>A long hitch (a debugger stop, a slow load) counts as at most this much game time.</summary>
    public const float MaximumDeltaTime = 0.1f;

    public const float FixedDeltaTime = 0.02f;

    private static float s_DeltaTime;

    /// <summary>Scaled seconds of this frame (the fixed step while fixed updates run).</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : s_DeltaTime;

    public static float UnscaledDeltaTime { get; private set; }

    public static float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds since the loop started.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Real seconds since the loop started.</summary>
    public static double RealElapsed { get; private set; }

    public static int FrameCount { get; private set; }

    internal static bool InFixedStep { get; set; }

    internal static void Advance(double realDelta)
    {
        float real = (float)Math.Max(0.0, realDelta);
        UnscaledDeltaTime = real;
        s_DeltaTime = MathF.Min(real, MaximumDeltaTime) * Math.Max(0f, TimeScale);
        Elapsed += s_DeltaTime;
        RealElapsed += real;
        FrameCount++;
    }

    internal static void Reset()
    {
        s_DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        TimeScale = 1f;
        Elapsed = 0;
        RealElapsed = 0;
        FrameCount = 0;
        InFixedStep = false;
    }
}
