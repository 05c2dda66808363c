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

        if (options.Headless) return new HeadlessRunner(new GameSession(options)).Run();
        // The save, the settings and the content get going while the window opens, most of a quarter of a second.
        return new WindowRunner(Task.Run(() => new GameSession(options)), options).Run();
    }
}
