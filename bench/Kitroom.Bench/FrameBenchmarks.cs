using BenchmarkDotNet.Attributes;
using Kitroom.Engine.Input;
using Kitroom.Engine.Timing;

namespace Kitroom.Bench;

/// <summary>
/// One frame of the game loop with the game scene loaded and no input, as the headless program runs it:
/// the budget the rest of a frame (drawing) is left with.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const double Frame = 1.0 / 60.0;

    [GlobalSetup]
    public void Setup()
    {
        GameSceneBench.Open();
        // Past the first frames: the sequencer has started and shown its first step.
        for (int i = 0; i < 10; i++) GameLoop.Tick(Frame, InputSnapshot.Empty);
        if (ScreenStepManager.IsInstanceNull || ScreenStepManager.Instance.m_iCurrentStepIndex < 0)
            throw new InvalidOperationException("The game scene did not start: nothing would be measured");
    }

    [GlobalCleanup]
    public void Cleanup() => GameSceneBench.Close();

    [Benchmark]
    public void GameSceneFrameWithoutInput() => GameLoop.Tick(Frame, InputSnapshot.Empty);
}
