namespace Kitroom.Desktop.Options;

/// <summary>
/// The paths of the command line checked before the run starts, so that a bad one is a usage error that
/// names it rather than a failure halfway through. The data folder is checked where it is chosen.
/// </summary>
public static class OptionPaths
{
    public static void Check(DesktopOptions options)
    {
        if (options.ScreenshotDir is { } dir) CheckShotFolder(dir);
        if (options.Screenshot is { } shot) CheckShotFile(shot);
    }

    private static void CheckShotFolder(string dir)
    {
        string full = FullPath("--screenshot-dir", dir);
        if (File.Exists(full)) throw new OptionException($"--screenshot-dir {dir} is a file, not a folder");
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionException($"--screenshot-dir {dir} cannot be made ({e.Message})");
        }
    }

    private static void CheckShotFile(string shot)
    {
        string full = FullPath("--screenshot", shot);
        if (Directory.Exists(full)) throw new OptionException($"--screenshot {shot} is a folder, not a file");
        string? folder = Path.GetDirectoryName(full);
        if (folder != null && !Directory.Exists(folder))
            throw new OptionException($"--screenshot {shot}: the folder {folder} does not exist");
    }

    private static string FullPath(string option, string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionException($"{option} {path} is not a usable path ({e.Message})");
        }
    }
}
