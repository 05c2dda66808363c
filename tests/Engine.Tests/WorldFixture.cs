using Kitroom.Engine.Input;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Tests;

/// <summary>Each test starts from an empty world of its own and steps it at 60 frames per second.</summary>
public abstract class WorldFixture
{
    protected const double Frame = 1.0 / 60.0;
    protected readonly InputDriver Driver = new();

    protected WorldFixture() => GameLoop.Reset();

    protected void Step(int frames = 1, double dt = Frame)
    {
        for (int i = 0; i < frames; i++) GameLoop.Tick(dt, Driver.NextFrame());
    }

    protected void StepSeconds(double seconds, double dt = Frame) => Step((int)Math.Ceiling(seconds / dt - 1e-9), dt);
}
