using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kitroom.Engine.Input;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;

namespace Kitroom.Bench;

/// <summary>
/// The design steps in the game scene, driven through the real input path: a frame of the spray screen with its
/// strip of 48 colour cells (icons, frames, sheens) and the canvas submitted; a frame while the finger drags a
/// stroke across the chest (can, decal, spheres, particles); and the peel's lettering of a twelve-letter name.
/// </summary>
[MemoryDiagnoser]
public class DesignStepBenchmarks
{
    private const double Frame = 1.0 / 60.0;
    private static readonly Vector2 s_Chest = new(540f, 1000f);

    private readonly InputDriver m_Input = new();
    private float m_Angle;

    [GlobalSetup(Targets = [nameof(SprayScreenFrameWithItsStrip)])]
    public void SetupSprayScreen()
    {
        OpenSprayStep();
        // Pick a colour and let the panel settle, so the frame measured is a quiet one.
        var paint = (UIScreenStepPaint)ShownPanel();
        Tap(paint.scrollerCatA!.items[2].SceneObject);
        Tick(30);
    }

    /// <summary>The game loop and the canvas's draw lists and meshes for one frame of the spray screen.</summary>
    [Benchmark]
    public int SprayScreenFrameWithItsStrip() => GameSceneBench.FrameWithCanvas(m_Input.NextFrame());

    [GlobalSetup(Targets = [nameof(SprayFrameWithStrokeUnderWay)])]
    public void SetupStroke()
    {
        SetupSprayScreen();
        m_Input.PointerDown(s_Chest.X, s_Chest.Y);
        // The hold delay and the ramp: paint flows from here on.
        Tick(75);
        if (GameManager.Instance.jerseyPainterManager is not { m_CurrentlyPainting: true })
            throw new InvalidOperationException("The spray did not start: nothing would be measured");
    }

    /// <summary>One frame while the finger circles over the chest with paint flowing.</summary>
    [Benchmark]
    public void SprayFrameWithStrokeUnderWay()
    {
        m_Angle += 0.15f;
        var at = s_Chest + new Vector2(MathF.Cos(m_Angle), MathF.Sin(m_Angle)) * 160f;
        m_Input.DragTo(at.X, at.Y);
        GameLoop.Tick(Frame, m_Input.NextFrame());
    }

    [GlobalSetup(Targets = [nameof(TwelveLetterNameRenderedAndStamped)])]
    public void SetupLettering()
    {
        OpenSprayStep();
        var jersey = GameManager.Instance.jerseySelected!;
        jersey.EnablePainting();
        var texts = GameManager.Instance.jerseyPainterManager!.GetComponent<RTToText>()!;
        texts.textPlayerName!.Text = "VALDRENZO JR";
        texts.textPlayerName.Font ??= Kitroom.Engine.Text.FontLibrary.Default.Get("BebasNeue-Bold");
        TwelveLetterNameRenderedAndStamped();
    }

    /// <summary>The name drawn into its texture and stamped on the back, applied.</summary>
    [Benchmark]
    public void TwelveLetterNameRenderedAndStamped()
    {
        var game = GameManager.Instance;
        var painter = game.jerseyPainterManager!;
        painter.painterDecal!.Texture = painter.GetComponent<RTToText>()!.GenerateTexture(false);
        painter.ManualPainting(false, game.painterPositionPlayerName, 0f, game.painterScalePlayerName);
        game.jerseySelected!.paintableTexture!.Flush();
    }

    [GlobalCleanup]
    public void Cleanup() => GameSceneBench.Close();

    /// <summary>A first level brought to the spray step as a player would: a cut and a fabric picked, each validated.</summary>
    private void OpenSprayStep()
    {
        GameSceneBench.Open();
        Tick(2);
        for (int i = 0; i < 2; i++)
        {
            var panel = (UIScreenStepScroller)ShownPanel();
            Tap(panel.scroller!.items[0].SceneObject);
            Tap(panel.btnValidate!.SceneObject);
        }
        if (ShownPanel() is not UIScreenStepPaint) throw new InvalidOperationException("The spray step is not shown: nothing would be measured");
    }

    private static UIScreenStep ShownPanel() =>
        ScreenStepManager.Instance.UIScreenManager.currentScreen?.stepManager.currentStep ?? throw new InvalidOperationException("No panel is shown");

    private void Tap(SceneObject element)
    {
        var at = UIEvents.ScreenRectOf(element.RectTransform!).Center;
        m_Input.PointerDown(at.X, at.Y);
        m_Input.PointerUp();
        Tick(3);
    }

    private void Tick(int frames)
    {
        for (int i = 0; i < frames; i++) GameLoop.Tick(Frame, m_Input.NextFrame());
    }
}
