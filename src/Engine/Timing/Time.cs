namespace Kitroom.Engine.Timing;

/// <summary>The frame's clock. Scaled time follows <see cref="TimeScale"/>; real time does not.</summary>
public static class Time
{
    /// <summary>A long hitch (a debugger stop, a slow load) counts as at most this much game time.</summary>
    public const float MaximumDeltaTime = 0.1f;

    public const float FixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of this frame (the fixed step while fixed updates run).</summary>
    public static float DeltaTime
    {
        get
        {
            var clock = Clock.Current;
            return clock.InFixedStep ? FixedDeltaTime : clock.DeltaTime;
        }
    }

    public static float UnscaledDeltaTime => Clock.Current.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => Clock.Current.TimeScale;
        set => Clock.Current.TimeScale = value;
    }

    /// <summary>Scaled seconds since the loop started.</summary>
    public static double Elapsed => Clock.Current.Elapsed;

    /// <summary>Real seconds since the loop started.</summary>
    public static double RealElapsed => Clock.Current.RealElapsed;

    public static int FrameCount => Clock.Current.FrameCount;
}
