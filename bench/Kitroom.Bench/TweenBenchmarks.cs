using System.Numerics;
using BenchmarkDotNet.Attributes;
using BrannicLibrary.Core;
using BrannicLibrary.Core.Actions;
using BrannicLibrary.Core.EasingTools;
using Kitroom.Engine.Input;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.Tweening;

namespace Kitroom.Bench;

/// <summary>
/// One frame of the loop with a thousand animations running: engine tweens, studio operations, or
/// nothing (the cost of the loop itself). Once started, a frame must cost well under a millisecond and
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Count = 1_000;
    private const float Frame = 1f / 60f;

    public enum Load { Nothing, Tweens, StudioOperations }

    [Params(Load.Nothing, Load.Tweens, Load.StudioOperations)]
    public Load Running { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameLoop.Reset();
        for (int i = 0; i < Count; i++)
        {
            var t = new SceneObject("animated " + i).Transform;
            switch (Running)
            {
                case Load.Tweens:
                    Tween.LocalMove(t, new Vector3(i, 1, 0), 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                    break;
                case Load.StudioOperations:
                    // Long enough to run for the whole measurement.
                    OperationRunner.Run(new LocalPosition(t, new Vector3(i, 1, 0), 1e7f, 0f, null, Easing.EaseInOutSine, null));
                    break;
            }
        }
        // The first frames settle the lists' capacities.
        for (int i = 0; i < 3; i++) GameLoop.Tick(Frame, InputSnapshot.Empty);
    }

    [GlobalCleanup]
    public void Cleanup() => GameLoop.Reset();

    [Benchmark]
    public void OneFrame() => GameLoop.Tick(Frame, InputSnapshot.Empty);
}
