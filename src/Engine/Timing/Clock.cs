/*
 * GameLoop.Tick calls Advance once before the phases, so they share one set of frame times.
 */
namespace Kitroom.Engine.Timing;

/// <summary>The world's clocks and the frame loop's own state, read through <see cref="Time"/> and <see cref="GameLoop"/>.</summary>
internal sealed class Clock
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float TimeScale = 1f;
    public double Elapsed;
    public double RealElapsed;
    public int FrameCount;
    public bool InFixedStep;
    public double FixedAccumulator;
    public int TargetFrameRate = 60;
    public bool HasFocus = true;

    public static Clock Current => World.Current.Get<Clock>();

    public void Advance(double realDelta)
    {
        float real = (float)Math.Max(0.0, realDelta);
        UnscaledDeltaTime = real;
        // The cap applies before scaling: a 0.5 s hitch at TimeScale 2 gives 0.1 × 2 = 0.2, while
        // RealElapsed gains the full 0.5.
        DeltaTime = MathF.Min(real, Time.MaximumDeltaTime) * Math.Max(0f, TimeScale);
        Elapsed += DeltaTime;
        RealElapsed += real;
        FrameCount++;
    }
}
