/*
 * Turns the argument list into a DesktopOptions record in one pass from left to right, with small
 * helpers that check each value as it is read. Rules that join several options are tested after
 * the pass, so the order on the command line does not matter to them. Paths are merely checked for
 * being blank here; OptionPaths and the data folder code look at the disk later. Program catches
 * the exception, prints its message with Usage and exits with the usage code.
 */
using System.Globalization;
using System.Text;
using Kitroom.Content.Scenes;

namespace Kitroom.Desktop.Options;

/// <summary>Reads the command line. Anything it does not understand is an <see cref="OptionException"/>.</summary>
public static class OptionParser
{
    /// <summary>The options, with the step names <c>--step</c> takes as the game's content lists them.</summary>
    public static string Usage => UsageText + Environment.NewLine + StepNames();

    /// <summary>
    /// The indentation of the closing quotes is cut from each line, so a line further left than
    /// they are does not compile. The text is separate from the switch in Parse: a new option has
    /// to be added to both.
    /// </summary>
    private const string UsageText = """
        Usage: Kitroom [options]
          --data-dir DIR          where the save, settings, logs and analytics live
          --time-endpoint URL     network time source (http or https); default: the device clock
          --window WxH            window size in pixels (default 540x960)
          --fullscreen            start full screen
          --frames N              quit after N frames
          --fixed-step            the game moves on 1/60 s a frame whatever the clock says, as headless runs do: a
                                  window run then shows the same frames every time, under load too, and draws
                                  them as fast as it can
          --screenshot PATH       save the last frame as a PNG
          --seed N                seed of the random numbers
          --headless              no window: run the frame loop with a fixed step as fast as it can
          --autoplay              play by itself through the same input a player uses
          --levels N              with --autoplay: exit 0 after N completed levels
          --screenshot-dir DIR    with --autoplay: one screenshot per screen step shown
          --no-ads                adverts never load; rewarded videos report "unavailable"
          --step NAME             open the game at one screen step (the save in use is played on); names below
          --help                  this text
        """;

    /// <summary>
    /// A repeated option keeps its last value. Help does not end the pass, so a bad argument beside
    /// it still throws.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Moves the loop's own index onto the value, so the next round starts after it. An arm
            // without a value must not call this, or it would swallow the next option.
            string Value()
            {
                // A single dash passes, which lets "--seed -5" through; "--levels --autoplay" is
                // reported as a missing value.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionException($"{a} needs a value");
                return args[++i];
            }
            o = a switch
            {
                "--data-dir" => o with { DataDir = NotBlank(a, Value()) },
                "--time-endpoint" => o with { TimeEndpoint = Endpoint(a, Value()) },
                "--window" => WithWindow(o, a, Value()),
                "--fullscreen" => o with { Fullscreen = true },
                "--frames" => o with { Frames = Positive(a, Value()) },
                "--screenshot" => o with { Screenshot = NotBlank(a, Value()) },
                "--seed" => o with { Seed = Integer(a, Value()) },
                "--headless" => o with { Headless = true },
                "--autoplay" => o with { Autoplay = true },
                "--levels" => o with { Levels = Positive(a, Value()) },
                "--screenshot-dir" => o with { ScreenshotDir = NotBlank(a, Value()) },
                "--no-ads" => o with { NoAds = true },
                "--fixed-step" => o with { FixedStep = true },
                "--step" => o with { Step = StepName(a, Value()) },
                "--help" or "-h" => o with { Help = true },
                _ => throw new OptionException($"unknown option '{a}'"),
            };
        }
        if (o.Levels != null && !o.Autoplay) throw new OptionException("--levels needs --autoplay");
        if (o.Headless && (o.Screenshot != null || o.ScreenshotDir != null)) throw new OptionException("screenshots need a window, not --headless");
        return o;
    }

    // An empty path would quietly mean "the default" or "here": the save of the real player, or the working folder.
    private static string NotBlank(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new OptionException($"{name} wants a path, not '{value}'") : value;

    private static string StepName(string name, string value) =>
        StepSandbox.IsStep(value) ? value : throw new OptionException($"{name} wants the name of a screen step, not '{value}'");

    /// <summary>The step names wrapped at the width of the rest of the text.</summary>
    private static string StepNames()
    {
        var text = new StringBuilder("Steps:");
        int lineStart = 0;
        foreach (var name in StepSandbox.Names)
        {
            // The 1 is the space before the name. After "Steps:" (6 characters) a name of 93 makes
            // exactly 100 and stays; one of 94 wraps.
            if (text.Length - lineStart + name.Length + 1 > 100)
            {
                text.AppendLine();
                // Taken after the line break, so the break does not count towards the width; the
                // six spaces below do, and line up with "Steps:".
                lineStart = text.Length;
                text.Append("      ");
            }
            text.Append(' ').Append(name);
        }
        return text.ToString();
    }

    private static DesktopOptions WithWindow(DesktopOptions o, string name, string value)
    {
        var parts = value.Split('x', 'X');
        // "540x" splits into "540" and an empty part, which TryPositive refuses; "1x2x3" fails on
        // the count. A side of 16384 is still accepted.
        if (parts.Length != 2 || !TryPositive(parts[0], out int w) || !TryPositive(parts[1], out int h) || w > 16384 || h > 16384)
            throw new OptionException($"{name} wants WIDTHxHEIGHT in pixels, like 540x960, not '{value}'");
        return o with { WindowWidth = w, WindowHeight = h };
    }

    private static string Endpoint(string name, string value)
    {
        if (Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return value;
        throw new OptionException($"{name} wants an http or https address, not '{value}'");
    }

    private static int Positive(string name, string value) =>
        TryPositive(value, out int n) ? n : throw new OptionException($"{name} wants a positive whole number, not '{value}'");

    /// <summary>
    /// Takes a leading sign and zero, unlike Positive; a number beyond the int range is refused.
    /// </summary>
    private static int Integer(string name, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new OptionException($"{name} wants a whole number, not '{value}'");

    /// <summary>
    /// NumberStyles.None allows digits alone: "+5", " 5" and "1,000" fail, as does overflow. "0"
    /// parses but is stopped by the comparison.
    /// </summary>
    private static bool TryPositive(string s, out int n) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0;
}
