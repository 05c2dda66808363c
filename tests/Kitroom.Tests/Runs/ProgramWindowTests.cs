using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Runs;

public class ProgramWindowTests(ITestOutputHelper output)
{
    [DisplayFact]
    public void A_first_run_opens_on_the_consent_screen()
    {
        using var run = new ProgramRun();
        var image = run.Screenshot(Path.Combine(AppContext.BaseDirectory, "TestOutput", "program-first-screen.png"), 120, output);
        // The consent card is a light panel in the middle of a dark screen, with an orange accept button.
        Assert.True(Brightness(image.GetPixel(50, 960 - 460)) > 0.85f, "the consent card is shown");
        Assert.True(Brightness(image.GetPixel(20, 960 - 20)) < 0.35f, "the background is dark");
        var button = image.GetPixel(150, 960 - 700);
        Assert.True(button.R > 0.8f && button.G > 0.5f && button.B < 0.4f, $"the accept button is orange, got {button}");
        Assert.True(File.Exists(Path.Combine(run.DataDir, "prefs.db")), "the store was flushed on quit");
    }

    [Fact]
    public void Headless_autoplay_plays_whole_levels_and_exits_zero()
    {
        using var run = new ProgramRun();
        int code = run.Run(TimeSpan.FromMinutes(2), "--headless", "--autoplay", "--levels", "2", "--seed", "1");
        output.WriteLine(run.Output);
        Assert.Equal(0, code);
        Assert.Contains("Autoplay completed 2 levels", run.Output);
    }

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;
}
