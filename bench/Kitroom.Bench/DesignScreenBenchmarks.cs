using BenchmarkDotNet.Attributes;
using Kitroom.Engine.Input;
using Kitroom.Engine.Timing;

namespace Kitroom.Bench;

/// <summary>
/// One frame of a design screen as the window plays it: the game loop, then every canvas's draw list and
/// meshes, as the canvas renderer asks for them (the progress module's dots and gliding bar, the coin counter,
/// the heading, the validate button, the overlays). Measured once the screen has settled, and with the bar
/// gliding and the coins changing, which a design step does every frame.
/// </summary>
[MemoryDiagnoser]
public class DesignScreenBenchmarks
{
    private ProgressBarCustom m_Bar = null!;
    private float m_Target;

    [GlobalSetup]
    public void Setup()
    {
        // The first level opens on the cut, a design screen.
        GameSceneBench.Open();
        for (int i = 0; i < 180; i++) Tick();
        var screen = ScreenStepManager.Instance.UIScreenManager.currentScreen as GameScreen
            ?? throw new InvalidOperationException("The game scene did not open on a design screen: nothing would be measured");
        m_Bar = screen.progressModule!.progressBar!;
    }

    [GlobalCleanup]
    public void Cleanup() => GameSceneBench.Close();

    [Benchmark]
    public int SettledDesignFrame() => Tick();

    /// <summary>The bar glides to a new target every half second, as the spray's coverage moves it.</summary>
    [Benchmark]
    public int DesignFrameWithTheBarGliding()
    {
        if (Time.FrameCount % 30 == 0)
        {
            m_Target = m_Target >= 1f ? 0f : m_Target + 0.25f;
            m_Bar.SetFillAmount(m_Target);
        }
        return Tick();
    }

    private static int Tick() => GameSceneBench.FrameWithCanvas(InputSnapshot.Empty);
}
