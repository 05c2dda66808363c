using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Timing;

namespace Kitroom.Game.Tests.StudioLibrary;

/// <summary>A world of its own stepped at 64 frames per second, with the log captured.</summary>
public abstract class StudioWorld
{
    // A binary step: progress sums are exact, so a one-second operation takes exactly 64 writes.
    protected const float Frame = 1f / 64f;
    protected readonly CaptureLogSink Logged = new();

    protected StudioWorld()
    {
        GameLoop.Reset();
        Log.AddSink(Logged);
    }

    protected static void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) GameLoop.Tick(dt, InputSnapshot.Empty);
    }
}
