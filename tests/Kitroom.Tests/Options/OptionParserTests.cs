/*
 * Checks the command line from both ends: what the parser makes of its arguments, and what the
 * program does when they are refused. Good lines are compared as whole option objects, bad ones by
 * the start of the exception's message. The last two tests cover the exit code and the usage text,
 * which must keep up with the sandbox's step names.
 */
using Kitroom.Desktop.Options;

namespace Kitroom.Kitroom.Tests.Options;

public class OptionParserTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The seed's -7 shows that a value may begin with a dash without being taken for an
        // option.
        var o = OptionParser.Parse(["--data-dir", "/tmp/k", "--time-endpoint", "https://time.example/now", "--window", "720x1280",
            "--fullscreen", "--frames", "300", "--screenshot", "a.png", "--seed", "-7", "--autoplay", "--levels", "2",
            "--screenshot-dir", "shots", "--no-ads", "--step", "Spray"]);
        Assert.Equal(new DesktopOptions
        {
            DataDir = "/tmp/k", TimeEndpoint = "https://time.example/now", WindowWidth = 720, WindowHeight = 1280,
            Fullscreen = true, Frames = 300, Screenshot = "a.png", Seed = -7, Autoplay = true, Levels = 2,
            ScreenshotDir = "shots", NoAds = true, Step = "Spray",
        }, o);
        // Comparing whole objects also checks that options not given keep their defaults.
        Assert.Equal(new DesktopOptions { Headless = true, Autoplay = true }, OptionParser.Parse(["--headless", "--autoplay"]));
    }

    /// <summary>
    /// Some rows hold values that are fine alone and fail only in combination: --levels 2 is
    /// refused because --autoplay is absent. Step names are case-sensitive, so spray fails where
    /// Spray is read above.
    /// </summary>
    [Theory]
    [InlineData("--window abc", "--window wants WIDTHxHEIGHT")]
    [InlineData("--window 0x100", "--window wants WIDTHxHEIGHT")]
    [InlineData("--frames -1", "--frames wants a positive whole number")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--seed x", "--seed wants a whole number")]
    [InlineData("--time-endpoint file:///etc/passwd", "--time-endpoint wants an http or https address")]
    [InlineData("--levels 2", "--levels needs --autoplay")]
    [InlineData("--headless --screenshot a.png", "screenshots need a window")]
    [InlineData("--headless --autoplay --screenshot-dir shots", "screenshots need a window")]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--step spray", "--step wants the name of a screen step, not 'spray'")]
    public void Bad_command_lines_say_what_is_wrong(string line, string message)
    {
        // Splitting on single spaces means no argument in a row can itself contain a space.
        var e = Assert.Throws<OptionException>(() => OptionParser.Parse(line.Split(' ')));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void A_bad_option_exits_with_two_and_prints_the_usage()
    {
        var err = new StringWriter();
        // Console.Error is shared by the whole process, so the finally block must put it back even
        // when the assertion fails.
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.Equal(2, Desktop.Program.Main(["--window", "abc"]));
        }
        finally
        {
            Console.SetError(old);
        }
        Assert.Contains("Usage: Kitroom", err.ToString());
    }

    [Fact]
    public void The_usage_lists_every_step_the_sandbox_opens()
    {
        // The whitespace around the name stops a longer word from counting: SprayCan would not
        // pass for Spray.
        foreach (var step in Content.Scenes.StepSandbox.Names) Assert.Matches($@"\s{step}(\s|$)", OptionParser.Usage);
    }
}
