using Kitroom.Content.Guidance;
using Kitroom.Desktop.Canvas;
using Kitroom.Desktop.Scene3D;
using Kitroom.Engine.Input;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Raylib_cs;
using Xunit.Abstractions;
using static Kitroom.Kitroom.Tests.TestWindow;
using Color = Kitroom.Engine.Mathematics.Color;
using EngineCanvas = Kitroom.Engine.UI.Canvas;

namespace Kitroom.Kitroom.Tests.Guidance;

/// <summary>
/// The loading screen part way through its load, and the first level's guidance over the design screens, drawn
/// by the real renderers in a portrait window at half the reference size (canvas units / 2 = pixels) and saved
/// in TestOutput beside the test assembly.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class GuidanceDisplayTests : ContentWorld
{
    private const int Width = 540, Height = 960;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ITestOutputHelper m_Output;

    public GuidanceDisplayTests(ITestOutputHelper output) => m_Output = output;

    [DisplayFact]
    public void The_loading_screen_shows_its_bar_part_way_filled()
    {
        using var window = new TestWindow(Width, Height, "Kitroom loading screen");
        using var canvas = new CanvasRenderer();
        // Two jobs of four done: the bar settles at 0.45 of its length.
        var gates = Enumerable.Range(0, 4).Select(i => new SemaphoreSlim(i < 2 ? 1 : 0)).ToArray();
        SceneManager.Register(PreparationScene.Number, () => new SceneObject("Prepared"), [.. gates.Select(g => (Action)(() => g.Wait(Patience)))]);
        var root = SceneObject.CreateUI("LoadingCanvas");
        root.AddComponent<EngineCanvas>();
        var screen = LoadingScreenBuilder.Build(root.Transform);
        var deadline = DateTime.UtcNow + Patience;
        while (screen.m_ProgressBar!.FillAmount < 0.44f)
        {
            Assert.True(DateTime.UtcNow < deadline, "the bar did not fill");
            GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
            Thread.Sleep(1);
        }

        var shot = window.Frame(canvas.Draw);
        try
        {
            Save(shot, "loading-screen.png");
            // The bar runs from x 70 to 470 at y 260..292 from the bottom; filled in orange up to 0.45 of it.
            var filled = Pixel(shot, 120f, 276f);
            Assert.True(filled.R > 0.8f && filled.G > 0.4f && filled.B < 0.45f, $"the filled part is orange, got {filled}");
            var empty = Pixel(shot, 420f, 276f);
            Assert.True(empty.R < 0.3f && empty.B > empty.R, $"the rest of the track is dark, got {empty}");
            AssertPixel(shot, 12, Height - 12, Color.FromHex("#0B1630"), "the backdrop at the top", tolerance: 20);
            Assert.True(Bright(shot, 100, Height - 280, 340, 110) > 800, "the title is lettered in white");
        }
        finally
        {
            Raylib.UnloadImage(shot);
            foreach (var gate in gates) gate.Release(2);
        }
    }

    [DisplayFact]
    public void A_hint_and_an_instruction_clip_show_over_the_design_steps_of_the_first_level()
    {
        using var window = new TestWindow(Width, Height, "Kitroom guidance");
        using var scene = new SceneRenderer();
        using var canvas = new CanvasRenderer();
        SceneManager.LoadImmediately(1);
        Tick(2);
        var hint = Objects.Find("ValidateItemTutorial")!.GetComponent<Tutorial>()!;
        hint.PlayTutorial();
        // Half a second in, the finger is down on the button and the ring is bursting round it.
        Tick(27);

        var shot = window.Frame((w, h) => { scene.Draw(w, h); canvas.Draw(w, h); });
        try
        {
            Save(shot, "hint-over-design-step.png");
            // The validate button sits at the right, just above the item strip: x 310..540, y 145..245 from the bottom.
            Assert.True(Count(shot, 300, 130, Width - 300, 130, IsGlow) > 300, "the validate button glows yellow");
            Assert.True(Count(shot, 400, 110, 110, 110, IsSkin) > 400, "the hand is on the button");
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }

        ScreenStepManager.Instance.ShowScreenStep(ScreenStepManager.Instance.screenSteps.FindIndex(s => s.uiScreenStep?.StepName == "Spray"));
        Tick(60);
        var clip = window.Frame((w, h) => { scene.Draw(w, h); canvas.Draw(w, h); });
        try
        {
            Save(clip, "instruction-clip.png");
            // The card spans y 120..840 from the bottom and x 40..500; the clip's screen y 435..745, x 70..470.
            AssertPixel(clip, 52, 480, Color.FromHex("#F4F1EA"), "the card beside the clip", tolerance: 12);
            Assert.True(Count(clip, 130, 160, 280, 60, IsGo) > 8000, "the GOT IT button");
            Assert.True(Count(clip, 70, 435, 400, 310, IsPaint) > 500, "the clip sprays red paint");
        }
        finally
        {
            Raylib.UnloadImage(clip);
        }
    }

    private static void Tick(int frames)
    {
        for (int i = 0; i < frames; i++) GameLoop.Tick(1.0 / 60.0, InputSnapshot.Empty);
    }

    private static bool IsGlow(Color c) => c.R > 0.6f && c.G > 0.5f && c.B < 0.35f && c.R > c.B + 0.35f;

    private static bool IsSkin(Color c) => c.R > 0.9f && c.G > 0.7f && c.G < 0.92f && c.B > 0.5f && c.B < 0.8f;

    private static bool IsGo(Color c) => c.G > 0.6f && c.R < 0.35f && c.B < 0.5f;

    private static bool IsPaint(Color c) => c.R > 0.7f && c.G < 0.4f && c.B < 0.4f;

    private static int Bright(Image image, int x, int y, int w, int h) => Count(image, x, y, w, h, c => c.R > 0.85f && c.G > 0.85f && c.B > 0.85f);

    /// <summary>Pixels of the box (from the bottom left) for which <paramref name="test"/> holds.</summary>
    private static int Count(Image image, int x, int y, int w, int h, Func<Color, bool> test)
    {
        int n = 0;
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
                if (test(Pixel(image, i, j))) n++;
        return n;
    }

    private void Save(Image shot, string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "TestOutput");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        Raylib.ExportImage(shot, path);
        m_Output.WriteLine($"Saved {path}");
    }
}
