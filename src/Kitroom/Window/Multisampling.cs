namespace Kitroom.Desktop.Window;

/// <summary>
/// Whether the window asks for 4× multisampled edges. A graphics card keeps the extra samples in its own memory
/// and resolves them for next to nothing. With no card (no graphics device under /dev, or Mesa told to draw in
/// software), Mesa draws on the processor: the samples of a 540×960 window then take 18 MiB of the game's own
/// memory, every one of them is shaded by the processor, and the frames it shows gain next to nothing from them.
/// </summary>
public static class Multisampling
{
    /// <summary>Whether to ask for it here, from the environment of this process and its graphics devices.</summary>
    public static bool Wanted() =>
        Wanted(Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE"), Environment.GetEnvironmentVariable("GALLIUM_DRIVER"), "/dev");

    /// <summary>
    /// False when Mesa is told to draw in software (<paramref name="alwaysSoftware"/> set and not "0" or "false",
    /// or a software <paramref name="galliumDriver"/>) or, on Linux, when <paramref name="devices"/> holds no
    /// graphics device to draw with instead: a DRM card or render node under dri/, an NVIDIA device, or the
    /// GPU device of a Linux running under Windows.
    /// </summary>
    public static bool Wanted(string? alwaysSoftware, string? galliumDriver, string devices)
    {
        if (alwaysSoftware is { Length: > 0 } a && a != "0" && !a.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        if (galliumDriver is "llvmpipe" or "softpipe" or "swr") return false;
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            return Names(Path.Combine(devices, "dri")).Any(n => n.StartsWith("card", StringComparison.Ordinal) || n.StartsWith("renderD", StringComparison.Ordinal))
                || Names(devices).Any(n => n.StartsWith("nvidia", StringComparison.Ordinal) || n == "dxg");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable: a card may well be there.
            return true;
        }
    }

    private static IEnumerable<string> Names(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).OfType<string>() : [];
}
