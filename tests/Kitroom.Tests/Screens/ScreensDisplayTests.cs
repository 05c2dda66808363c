using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Kitroom.Tests.Runs;
using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Screens;

/// <summary>
/// The home and the sport choice as a player sees them in the real window, opened through the step sandbox on
/// a save with some levels done and some coins; the pictures are saved in TestOutput/screens beside the test
/// binaries.
/// </summary>
public sealed class ScreensDisplayTests(ITestOutputHelper output)
{
    [DisplayFact]
    public void The_home_shows_its_coins_the_basketball_goal_and_its_buttons()
    {
        // With no jersey done yet, basketball is 0/3 away.
        var image = Open("Home", "home", levelCounter: 0, money: 125.5f);

        Assert.True(AnyPixel(image, 400, 30, 510, 65, IsGold), "the coin counter's gold amount in the top right corner");
        var cards = image.GetPixel(430, 960 - 822);
        Assert.True(cards.B > cards.G + 0.2f && cards.R > cards.G, $"the star cards button is violet while stars are locked, got {cards}");
        var shop = image.GetPixel(50, 960 - 700);
        Assert.True(IsGold(shop), $"the shop button is gold, got {shop}");
        var goal = image.GetPixel(270, 960 - 705);
        Assert.True(Brightness(goal) < 0.35f, $"the goal card is a dark card, got {goal}");
    }

    [DisplayFact]
    public void The_sport_choice_shows_soccer_open_and_the_other_sports_locked()
    {
        var image = Open("SportChoice", "sport-choice", levelCounter: 1, money: 3f);

        var soccerCard = image.GetPixel(160, 960 - 520);
        var basketballCard = image.GetPixel(390, 960 - 520);
        Assert.True(Brightness(soccerCard) > 0.85f, $"the soccer tile is a light card, got {soccerCard}");
        Assert.True(Brightness(basketballCard) < Brightness(soccerCard) - 0.1f, $"the basketball tile is greyed, got {basketballCard}");
        var soccerBall = image.GetPixel(160, 960 - 365);
        Assert.True(soccerBall.G > soccerBall.R + 0.1f || Brightness(soccerBall) > 0.7f || Brightness(soccerBall) < 0.25f,
            $"the soccer picture keeps its colours, got {soccerBall}");
        var padlock = image.GetPixel(390, 960 - 365);
        Assert.True(Math.Abs(padlock.R - padlock.B) < 0.25f, $"the basketball picture is grey under its padlock, got {padlock}");
    }

    private Texture2D Open(string step, string name, int levelCounter, float money)
    {
        using var run = new ProgramRun();
        SavedGame.Write(run.DataDir, levelCounter, money);
        var image = run.StepScreenshot(step, Path.Combine("screens", name + ".png"), frames: 90);
        output.WriteLine($"screenshot: {Path.Combine(AppContext.BaseDirectory, "TestOutput", "screens", name + ".png")}");
        Assert.Equal((540, 960), (image.Width, image.Height));
        return image;
    }

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    private static bool IsGold(Color c) => c.R > 0.8f && c.G > 0.6f && c.B < 0.45f;

    /// <summary>Whether some pixel of the box (x and y from the top left, as the picture is seen) matches.</summary>
    private static bool AnyPixel(Texture2D image, int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (match(image.GetPixel(x, image.Height - 1 - y))) return true;
        return false;
    }
}
