namespace Kitroom.Desktop.Window;

/// <summary>
/// Whether the window asks for 4× multisampled edges. A graphics card keeps the extra samples in its own memory
/// and resolves them for next to nothing. With no card (no device under /dev/dri, or Mesa told to draw in
/// software), Mesa draws on the processor: the samples of a 540×960 window then take 18 MiB of the game's own
/// memory, every one of them is shaded by the processor, and the frames it shows gain next to nothing from them.
/// </summary>
public static class Multisampling
{
    public const string DeviceFolder = "/dev/dri";

    /// <summary>Whether to ask for it here, from the environment of this process and its graphics devices.</summary>
    public static bool Wanted() =>
        Wanted(Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE"), Environment.GetEnvironmentVariable("GALLIUM_DRIVER"), DeviceFolder);

    /// <summary>
    /// False when Mesa is told to draw in software (<paramref name="alwaysSoftware"/> set and not "0" or "false",
    /// or a software <paramref name="galliumDriver"/>) or, on Linux, when <paramref name="deviceFolder"/> holds no
    /// graphics device for it to draw with instead.
    /// </summary>
    public static bool Wanted(string? alwaysSoftware, string? galliumDriver, string deviceFolder)
    {
        if (alwaysSoftware is { Length: > 0 } a && a != "0" && !a.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        if (galliumDriver is "llvmpipe" or "softpipe" or "swr" or "lavapipe") return false;
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            return Directory.Exists(deviceFolder) && Directory.EnumerateFileSystemEntries(deviceFolder)
                .Any(path => Path.GetFileName(path) is var name && (name.StartsWith("renderD", StringComparison.Ordinal) || name.StartsWith("card", StringComparison.Ordinal)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable: a card may well be there.
            return true;
        }
    }
}
