using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Kitroom.Tests.Runs;
using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Design;

/// <summary>The design screens in the real window, pictured in TestOutput/.</summary>
public class DesignDisplayTests(ITestOutputHelper log)
{
    private static readonly Color s_Selected = Color.FromHex("#38BDF8");
    private static readonly Color s_LockedRim = Color.FromHex("#94A3B8");
    private const int AutoplayWidth = 270, AutoplayHeight = 480;

    [DisplayFact]
    public void The_cut_strip_shows_the_owned_cut_picked_and_the_locked_ones_with_their_badges()
    {
        using var run = new ProgramRun();
        var image = run.StepScreenshot("Shape", "design-cut-strip.png");
        log.WriteLine("screenshot: " + Path.Combine(AppContext.BaseDirectory, "TestOutput", "design-cut-strip.png"));

        Assert.DoesNotContain("[error]", run.Output);
        // The strip along the bottom third: the picked cell's rim, the locked cells' rims, the coin badges' gold.
        int picked = Count(image, c => Near(c, s_Selected));
        int locked = Count(image, c => Near(c, s_LockedRim));
        int gold = Count(image, c => c.R > 0.9f && c.G > 0.7f && c.B < 0.25f);
        Assert.True(picked > 150, $"the picked cell's rim: {picked} pixels");
        Assert.True(locked > 150, $"the locked cells' rims: {locked} pixels");
        Assert.True(gold > 100, $"the price tags: {gold} pixels");
    }

    [DisplayFact]
    public void A_jersey_designed_by_autoplay_is_pictured_from_the_back_and_from_the_front()
    {
        using var run = new ProgramRun();
        var shots = Path.Combine(run.DataDir, "shots");
        // A whole level is thousands of frames: drawn at half the usual size, each costs a quarter of the software
        // renderer's time. The layout is the same at any size; the samples below take the same places of it.
        int code = run.Run(TimeSpan.FromMinutes(4), "--autoplay", "--fixed-step", "--levels", "1", "--seed", "5", "--no-ads",
            "--window", $"{AutoplayWidth}x{AutoplayHeight}", "--screenshot-dir", shots);
        Assert.True(code == 0, run.Output);
        var output = Path.Combine(AppContext.BaseDirectory, "TestOutput");
        Directory.CreateDirectory(output);
        // The fold's first moment still shows the printed back; the end step shows the front, folded.
        var back = Keep(Directory.GetFiles(shots, "*-Folding.png").Single(), Path.Combine(output, "design-autoplay-back.png"));
        var front = Keep(Directory.GetFiles(shots, "*-End.png").Single(), Path.Combine(output, "design-autoplay-front.png"));
        log.WriteLine("back: " + Path.Combine(output, "design-autoplay-back.png"));
        log.WriteLine("front: " + Path.Combine(output, "design-autoplay-front.png"));

        Assert.Equal((AutoplayWidth, AutoplayHeight), (back.Width, back.Height));
        Assert.True(Colours(back) > 40, "the back is a picture, not an empty frame");
        Assert.True(Colours(front) > 40, "the front is a picture, not an empty frame");
        int differ = 0;
        for (int y = 150; y < 350; y += 2)
            for (int x = 60; x < 210; x += 2)
                if (!Near(back.GetPixel(x, y), front.GetPixel(x, y))) differ++;
        Assert.True(differ > 1000, $"back and front differ where the jersey is: {differ} samples");
    }

    private static Texture2D Keep(string shot, string kept)
    {
        File.Copy(shot, kept, overwrite: true);
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(kept)));
        return image;
    }

    private static int Colours(Texture2D image)
    {
        var colours = new HashSet<Color>();
        for (int y = 0; y < image.Height; y += 10)
            for (int x = 0; x < image.Width; x += 10) colours.Add(image.GetPixel(x, y));
        return colours.Count;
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
