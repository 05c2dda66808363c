using Kitroom.Desktop.Host;
using Kitroom.Desktop.Options;
using Kitroom.Desktop.Window;
using Kitroom.Engine.Storage;

namespace Kitroom.Desktop;

/// <summary>
/// The command line, then what the run needs before anything starts (a window if one is asked for, a data
/// folder of its own), then the run. Whatever is missing is said in one line with its exit code (see
/// <see cref="ExitCodes"/>).
/// </summary>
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

        string dataDir;
        DisplayHold? display = null;
        try
        {
            OptionPaths.Check(options);
            if (!options.Headless && DisplayCheck.WhyNoWindow(out display) is { } why)
            {
                Console.Error.WriteLine($"Kitroom: cannot open the window: {why}.");
                Console.Error.WriteLine("Run it with --headless to play without a window, or under a virtual display (xvfb-run -a dotnet run --project src/Kitroom).");
                return ExitCodes.NoWindow;
            }
            dataDir = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is OptionException or DataFolderException)
        {
            display?.Dispose();
            return BadPath(e.Message);
        }

        using var displayHeld = display;
        DataFolderLock? folderLock;
        try
        {
            folderLock = DataFolderLock.TryTake(dataDir);
        }
        catch (DataFolderException e)
        {
            return BadPath(e.Message);
        }
        if (folderLock == null)
        {
            Console.Error.WriteLine($"Kitroom: the data folder {dataDir} is in use by another copy of Kitroom; close that one first, or give this one a folder of its own with --data-dir.");
            return ExitCodes.DataFolderInUse;
        }

        using (folderLock)
        using (var signals = new StopSignals())
        {
            var run = options with { DataDir = dataDir };
            if (options.Headless) return new HeadlessRunner(new GameSession(run), signals).Run();
            // The settings, the save and the content get going while the window opens, most of a quarter of a second.
            return new WindowRunner(Task.Run(() => new GameSession(run)), run, signals).Run();
        }
    }

    private static int BadPath(string message)
    {
        Console.Error.WriteLine($"Kitroom: {message}.");
        Console.Error.WriteLine("Kitroom --help lists the options.");
        return ExitCodes.Usage;
    }
}
