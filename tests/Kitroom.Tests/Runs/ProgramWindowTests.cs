/*
 * Runs the program in a child process and judges it by its exit code, its printed lines and the
 * pictures it saves. Tests that open a window are skipped without a display, while the headless
 * ones run anywhere. Pictures are checked by sampling a few points or a coarse grid rather than by
 * comparing files, with tolerances for small differences in drawing. GetPixel counts rows from the
 * bottom, so a point measured from the top is turned over first.
 */
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Runs;

public class ProgramWindowTests(ITestOutputHelper output)
{
    [DisplayFact]
    public void A_first_run_opens_on_the_consent_screen()
    {
        using var run = new ProgramRun { ColdCache = true };
        var shot = Path.Combine(AppContext.BaseDirectory, "TestOutput", "program-first-screen.png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        int code = run.Run(TimeSpan.FromMinutes(2), "--fixed-step", "--frames", "120", "--screenshot", shot);
        output.WriteLine(run.Output);
        output.WriteLine($"screenshot: {shot}");
        Assert.Equal(0, code);

        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(shot)));
        // The fixed sample points below hold only at this size. A point 460 down from the top is
        // read at row 960 - 460 = 500.
        Assert.Equal((540, 960), (image.Width, image.Height));
        // The consent card is a light panel in the middle of a dark screen, with an orange accept button.
        Assert.True(Brightness(image.GetPixel(50, 960 - 460)) > 0.85f, "the consent card is shown");
        Assert.True(Brightness(image.GetPixel(20, 960 - 20)) < 0.35f, "the background is dark");
        var button = image.GetPixel(150, 960 - 700);
        Assert.True(button.R > 0.8f && button.G > 0.5f && button.B < 0.4f, $"the accept button is orange, got {button}");
        // A run that ends by its frame limit must still write its save to disk.
        Assert.True(File.Exists(Path.Combine(run.DataDir, "prefs.db")), "the store was flushed on quit");
    }

    [Fact]
    public void Headless_autoplay_plays_whole_levels_and_exits_zero()
    {
        using var run = new ProgramRun();
        // The run ends once two levels are done; one that gets stuck is killed at the timeout and
        // fails there.
        int code = run.Run(TimeSpan.FromMinutes(2), "--headless", "--autoplay", "--levels", "2", "--seed", "1");
        output.WriteLine(run.Output);
        Assert.Equal(0, code);
        Assert.Contains("Autoplay completed 2 levels", run.Output);
    }

    [DisplayFact]
    public void The_step_sandbox_opens_a_panel_in_the_window()
    {
        using var run = new ProgramRun();
        var image = run.StepScreenshot("SportChoice", "program-step-sport-choice.png");
        output.WriteLine(run.Output);

        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.DoesNotContain("[error]", run.Output);
        // A panel, not an empty frame: the picture holds many colours.
        var colours = new HashSet<Color>();
        // At 540 by 960 this reads 24 rows of 27 points, 648 in all; a blank frame would give a
        // single colour.
        for (int y = 0; y < image.Height; y += 40)
            for (int x = 0; x < image.Width; x += 20) colours.Add(image.GetPixel(x, y));
        Assert.True(colours.Count > 20, $"only {colours.Count} colours on screen");
    }

    [DisplayFact]
    public void Full_screen_lays_out_at_the_screen_size_and_a_window_too_large_is_fitted_to_the_screen()
    {
        using var run = new ProgramRun();
        var full = run.StepScreenshot("Shape", "program-full-screen.png", 10, "--fullscreen");
        // The size asked for comes from the first picture, so the test fits any screen. Starting
        // this run clears the earlier output, so the message checked below can only come from the
        // second one.
        var fitted = run.StepScreenshot("Shape", "program-fitted.png", 10, "--window", $"{full.Width * 2}x{full.Height * 2}");
        output.WriteLine(run.Output);

        // Twice the screen in each direction opens at the screen's size, laid out as full screen is.
        Assert.Contains("larger than the screen", run.Output);
        Assert.Equal((full.Width, full.Height), (fitted.Width, fitted.Height));
        int alike = 0, samples = 0;
        // Samples start half a step in, which keeps them off the edges. On a 1080 by 1920 screen,
        // rows go from 48 in steps of 96 and columns from 45 in steps of 90: 240 points, of which
        // at least 205 must look alike.
        for (int y = full.Height / 40; y < full.Height; y += full.Height / 20)
        {
            // The sample count rises in the loop header, so points that differ are counted too.
            for (int x = full.Width / 24; x < full.Width; x += full.Width / 12, samples++)
            {
                Color a = full.GetPixel(x, y), b = fitted.GetPixel(x, y);
                if (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.15f) alike++;
            }
        }
        Assert.True(alike > samples * 0.85f, $"only {alike} of {samples} points look alike");
    }

    [Fact]
    public void The_step_sandbox_opens_headless()
    {
        using var run = new ProgramRun();
        Assert.Equal(0, run.Run(TimeSpan.FromMinutes(1), "--headless", "--step", "Spray", "--frames", "30"));
        Assert.DoesNotContain("[error]", run.Output);
    }

    /// <summary>
    /// Plain mean of the three channels, from 0 for black to 1 for white, without weighting for the
    /// eye.
    /// </summary>
    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;
}
