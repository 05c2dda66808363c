using Kitroom.Engine.Input;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;

namespace Kitroom.Engine.Timing;

/// <summary>
/// One frame of the world, in a fixed order: posted work and input, fixed steps, updates, resumed
/// sequences, late updates, end-of-frame waits, deferred removals, then a pending scene load.
/// The desktop program calls <see cref="Tick"/> once per rendered frame; tests call it with a fixed step.
/// </summary>
public static class GameLoop
{
    private static double s_FixedAccumulator;

    /// <summary>Frames per second the game asks for; the desktop program paces itself by it (0 or less: as fast as possible).</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool HasFocus { get; private set; } = true;

    public static void Tick(double realDeltaSeconds, InputSnapshot input)
    {
        Time.Advance(realDeltaSeconds);
        MainThread.Drain();
        PrefStore.Tick();
        Input.Input.Current = input;
        UI.UIEvents.Process(input);

        // Starts run before the fixed steps and again before the updates, so whatever a tap or a fixed
        // step enabled is started before any per-frame hook reaches it.
        Lifecycle.RunStarts();
        s_FixedAccumulator += Time.DeltaTime;
        if (s_FixedAccumulator >= Time.FixedDeltaTime)
        {
            Time.InFixedStep = true;
            while (s_FixedAccumulator >= Time.FixedDeltaTime)
            {
                Lifecycle.RunFixedUpdates();
                s_FixedAccumulator -= Time.FixedDeltaTime;
            }
            Time.InFixedStep = false;
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        SequenceScheduler.ResumeFrameWaits();
        Tweening.TweenRunner.Advance();
        Lifecycle.RunLateUpdates();
        SequenceScheduler.ResumeEndOfFrameWaits();
        SceneGraph.FlushDestroys();
        SceneManager.ProcessPending();
    }

    public static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        Lifecycle.Broadcast("OnApplicationFocus", c => c.OnApplicationFocus(hasFocus));
        if (!hasFocus) PrefStore.Save();
    }

    public static void SetPaused(bool paused) =>
        Lifecycle.Broadcast("OnApplicationPause", c => c.OnApplicationPause(paused));

    /// <summary>Tells every component the application is quitting, then flushes the store.</summary>
    public static void Quit()
    {
        Lifecycle.Broadcast("OnApplicationQuit", static c => c.OnApplicationQuit());
        PrefStore.Save();
    }

    /// <summary>An empty world: every object removed, clocks and queues cleared. For tests and restarts.</summary>
    public static void Reset()
    {
        SequenceScheduler.Reset();
        Tweening.TweenRunner.Reset();
        SceneGraph.Reset();
        SceneManager.Reset();
        MainThread.Clear();
        Time.Reset();
        s_FixedAccumulator = 0;
        TargetFrameRate = 60;
        HasFocus = true;
        Input.Input.Current = InputSnapshot.Empty;
    }
}
