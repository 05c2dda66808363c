using Kitroom.Content.Autoplay;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;

namespace Kitroom.Game.Tests.Host;

/// <summary>
/// A world of its own for each test: an in-memory store, a captured log, outside services as at launch (a
/// fresh world has no state of theirs), randomness seeded so that a test draws the same each run (a key
/// bubble, a chest's coins), a scripted pointer and keyboard, and frames stepped at 60 per second.
/// </summary>
public abstract class GameWorld : IDisposable
{
    public const double Frame = 1.0 / 60.0;
    private const int TestSeed = 1;

    public readonly InputDriver Input = new();
    public readonly CaptureLogSink Logged = new();
    public MemoryPrefBackend Store { get; private set; } = new();

    protected GameWorld() => StartWorld();

    /// <summary>A fresh world on the test's store, with the log captured.</summary>
    protected virtual void StartWorld()
    {
        GameLoop.Reset();
        Rng.Seed(TestSeed);
        PrefStore.Open(Store);
        Log.ClearSinks();
        Log.AddSink(Logged);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) GameLoop.Tick(Frame, Input.NextFrame());
    }

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds, for work that finishes on other threads (encodes, requests):
    /// bounded by the clock rather than by a count of frames, which a busy machine would outrun.
    /// </summary>
    public bool StepUntil(Func<bool> done, double seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) return false;
            Step();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Presses on the element's centre and releases a frame later, as a finger would.</summary>
    public void Tap(SceneObject element)
    {
        var at = PlayerAction.ScreenCentre(element);
        Input.PointerDown(at.X, at.Y);
        Input.PointerUp();
        Step(2);
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / Frame - 1e-9));

    /// <summary>Closes the store and opens it again on the same save, in the same world.</summary>
    public void RestartStore()
    {
        PrefStore.Close();
        PrefStore.Open(Store);
    }

    /// <summary>Quits and launches the game again on the same save: the store flushed, then a fresh world.</summary>
    public void Relaunch()
    {
        PrefStore.Close();
        StartWorld();
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
