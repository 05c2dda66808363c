using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Kitroom.Tests.Runs;
using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Design;

/// <summary>The design screens in the real window, pictured in TestOutput/.</summary>
public class DesignDisplayTests(ITestOutputHelper output)
{
    private static readonly Color s_Selected = Color.FromHex("#38BDF8");
    private static readonly Color s_LockedRim = Color.FromHex("#94A3B8");

    [DisplayFact]
    public void The_cut_strip_shows_the_owned_cut_picked_and_the_locked_ones_with_their_badges()
    {
        using var run = new ProgramRun();
        var image = run.StepScreenshot("Shape", "design-cut-strip.png");
        output.WriteLine("screenshot: " + Path.Combine(AppContext.BaseDirectory, "TestOutput", "design-cut-strip.png"));

        Assert.DoesNotContain("[error]", run.Output);
        // The strip along the bottom third: the picked cell's rim, the locked cells' rims, the coin badges' gold.
        int picked = Count(image, c => Near(c, s_Selected));
        int locked = Count(image, c => Near(c, s_LockedRim));
        int gold = Count(image, c => c.R > 0.9f && c.G > 0.7f && c.B < 0.25f);
        Assert.True(picked > 150, $"the picked cell's rim: {picked} pixels");
        Assert.True(locked > 150, $"the locked cells' rims: {locked} pixels");
        Assert.True(gold > 100, $"the price tags: {gold} pixels");
    }

    /// <summary>Pixels of the bottom third matching.</summary>
    private static int Count(Texture2D image, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = 0; y < image.Height / 3; y++)
            for (int x = 0; x < image.Width; x++)
                if (match(image.GetPixel(x, y))) n++;
        return n;
    }

    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.12f;
}
