using Kitroom.Engine.Input;

namespace Kitroom.Engine.Timing;

/// <summary>
/// One frame of the current world: the clock advances, then the phases run in their declared order —
/// posted work, the store, input, starts, fixed steps, starts again, updates, resumed sequences, tweens,
/// late updates, end-of-frame waits, deferred removals and a pending scene load. Each service registers
/// its own work in <see cref="FramePhases"/>; the loop knows none of them. The desktop program calls
/// <see cref="Tick"/> once per rendered frame; tests call it with a fixed step.
/// </summary>
public static class GameLoop
{
    // Starts run before the fixed steps and again before the updates, so whatever a tap or a fixed step
    // enabled is started before any per-frame hook reaches it.
    private static readonly FramePhase[] s_Frame =
    [
        FramePhase.PostedWork, FramePhase.Store, FramePhase.Input, FramePhase.Starts, FramePhase.FixedStep,
        FramePhase.Starts, FramePhase.Update, FramePhase.Sequences, FramePhase.Tweens, FramePhase.LateUpdate,
        FramePhase.EndOfFrame, FramePhase.Destroy, FramePhase.SceneLoad,
    ];

    /// <summary>The phases of one frame, in the order they run.</summary>
    public static IReadOnlyList<FramePhase> Phases => s_Frame;

    /// <summary>Frames per second the game asks for; the desktop program paces itself by it (0 or less: as fast as possible).</summary>
    public static int TargetFrameRate
    {
        get => Clock.Current.TargetFrameRate;
        set => Clock.Current.TargetFrameRate = value;
    }

    public static bool HasFocus => Clock.Current.HasFocus;

    public static void Tick(double realDeltaSeconds, InputSnapshot input)
    {
        var world = World.Current;
        var clock = world.Get<Clock>();
        var phases = world.Get<FramePhases>();
        clock.Advance(realDeltaSeconds);
        foreach (var phase in s_Frame)
        {
            if (phase == FramePhase.Input) Input.Input.Current = input;
            if (phase == FramePhase.FixedStep) RunFixedSteps(clock, phases);
            else phases.Run(phase);
        }
    }

    private static void RunFixedSteps(Clock clock, FramePhases phases)
    {
        clock.FixedAccumulator += clock.DeltaTime;
        if (clock.FixedAccumulator < Time.FixedDeltaTime) return;
        clock.InFixedStep = true;
        try
        {
            while (clock.FixedAccumulator >= Time.FixedDeltaTime)
            {
                phases.Run(FramePhase.FixedStep);
                clock.FixedAccumulator -= Time.FixedDeltaTime;
            }
        }
        finally
        {
            clock.InFixedStep = false;
        }
    }

    public static void SetFocus(bool hasFocus)
    {
        var clock = Clock.Current;
        if (clock.HasFocus == hasFocus) return;
        clock.HasFocus = hasFocus;
        var phases = World.Current.Get<FramePhases>();
        phases.Signal(ApplicationSignal.Focus, hasFocus);
        if (!hasFocus) phases.Run(FramePhase.Flush);
    }

    public static void SetPaused(bool paused) => World.Current.Get<FramePhases>().Signal(ApplicationSignal.Pause, paused);

    /// <summary>Tells every component the application is quitting, then flushes the store.</summary>
    public static void Quit()
    {
        var phases = World.Current.Get<FramePhases>();
        phases.Signal(ApplicationSignal.Quit, true);
        phases.Run(FramePhase.Flush);
    }

    /// <summary>
    /// A fresh, empty world in place of the current one: for tests and restarts. Nothing of the old world is
    /// called (no component hears of it); whatever must be flushed or closed is done before.
    /// </summary>
    public static void Reset() => World.Current = new World();
}
