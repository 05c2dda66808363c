using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Kitroom.Tests.Runs;
using Kitroom.Kitroom.Tests.Screens;
using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Rewards;

/// <summary>
/// The card wheel and the unlock screen in the real window, opened through the step sandbox; the pictures are
/// saved in TestOutput/rewards beside the test binaries.
/// </summary>
public sealed class RewardsDisplayTests(ITestOutputHelper output)
{
    [DisplayFact]
    public void The_unlock_screen_shows_the_goal_filled_its_percentage_the_packages_and_the_claim()
    {
        using var run = new ProgramRun();
        SavedGame.Write(run.DataDir, levelCounter: 5, money: 40f);

        var image = run.StepScreenshot("Unlock", "rewards/unlock.png", 150, "--seed", "1");
        output.WriteLine(run.Output);

        Assert.DoesNotContain("[error]", run.Output);
        Assert.Contains("Unlock Level 1: Main object category:shape", run.Output);
        Assert.True(Count(image, 0, 215, 540, 420, IsGold) > 400, "the goal's gold percentage and filled cut on its card");
        Assert.True(Count(image, 0, 450, 540, 700, Saturated) > 800, "the packages' colours and items");
        Assert.True(Count(image, 100, 700, 440, 800, IsGreen) > 4000, "the green claim button");
    }

    [DisplayFact]
    public void The_card_wheel_spins_its_star_cards_after_the_video()
    {
        using var run = new ProgramRun();
        SavedGame.Write(run.DataDir, levelCounter: 5, money: 40f);

        // Autoplay opens the wheel from the home and watches the video; the picture is taken mid-spin.
        var image = run.StepScreenshot("Home", "rewards/card-wheel.png", 600, "--autoplay", "--seed", "2");
        output.WriteLine(run.Output);

        Assert.DoesNotContain("[error]", run.Output);
        Assert.DoesNotContain("unavailable", run.Output);
        Assert.True(Count(image, 0, 250, 540, 650, IsCardFace) > 6000, "the cards' violet, blue and gold faces round the wheel");
        Assert.True(Count(image, 0, 60, 540, 140, IsGold) > 300, "the wheel's gold heading");
    }

    private static bool IsGold(Color c) => c.R > 0.8f && c.G > 0.6f && c.B < 0.45f;

    private static bool IsGreen(Color c) => c.G > 0.6f && c.R < 0.35f && c.B < 0.5f;

    private static bool Saturated(Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 0.35f;

    private static bool IsCardFace(Color c) => Saturated(c) && (c.B > 0.55f || c.R > 0.7f);

    /// <summary>Pixels of the box (x and y from the top left, as the picture is seen) that match.</summary>
    private static int Count(Texture2D image, int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(image.GetPixel(x, image.Height - 1 - y))) n++;
        return n;
    }
}
