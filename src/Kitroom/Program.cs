using Kitroom.Desktop.Host;
using Kitroom.Desktop.Options;
using Kitroom.Desktop.Window;

namespace Kitroom.Desktop;

public static class Program
{
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = OptionParser.Parse(args);
            if (options.Headless && options.Screenshot != null) throw new OptionException("--screenshot needs a window, not --headless");
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine($"Kitroom: {e.Message}");
            Console.Error.WriteLine(OptionParser.Usage);
            return UsageError;
        }
        if (options.Help)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }

        var session = new GameSession(options);
        const int firstScene = 0;
        return options.Headless ? new HeadlessRunner(session).Run(firstScene) : new WindowRunner(session).Run(firstScene);
    }
}
