using Kitroom.Desktop.Host;
using Kitroom.Desktop.Options;
using Kitroom.Desktop.Window;

namespace Kitroom.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = OptionParser.Parse(args);
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine($"Kitroom: {e.Message}");
            Console.Error.WriteLine(OptionParser.Usage);
            return ExitCodes.Usage;
        }
        if (options.Help)
        {
            Console.WriteLine(OptionParser.Usage);
            return ExitCodes.Ok;
        }

        if (!options.Headless && DisplayCheck.WhyNoWindow() is { } why)
        {
            Console.Error.WriteLine($"Kitroom: cannot open the window: {why}.");
            Console.Error.WriteLine("Run it with --headless to play without a window, or under a virtual display (xvfb-run -a dotnet run --project src/Kitroom).");
            return ExitCodes.NoWindow;
        }

        var session = new GameSession(options);
        return options.Headless ? new HeadlessRunner(session).Run() : new WindowRunner(session).Run();
    }
}
