using System.Runtime.InteropServices;

namespace Kitroom.Desktop.Window;

/// <summary>
/// Whether a window can be opened here, asked before raylib tries: raylib's window library loads X and GL
/// itself, and without them it stops the process rather than report the failure.
/// </summary>
internal static unsafe class DisplayCheck
{
    private const int OpenAttempts = 4, RetryDelayMs = 150;

    /// <summary>
    /// Null when a window can be opened, with <paramref name="hold"/> the connection that found the display, to be
    /// kept open while the game runs (see <see cref="DisplayHold"/>); otherwise what is missing, in a few words.
    /// </summary>
    public static string? WhyNoWindow(out DisplayHold? hold)
    {
        hold = null;
        // Elsewhere the window system is always there.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "there is no display (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return "the OpenGL library (libGL.so.1) is not installed";
        NativeLibrary.Free(gl);
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X library (libX11.so.6) is not installed";
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        // A display busy with other clients at that instant can turn one connection away: ask a few times
        // over about a second before telling the player there is none.
        for (int attempt = 1; ; attempt++)
        {
            nint connection = open(0);
            if (connection != 0)
            {
                hold = new DisplayHold(x11, connection, close);
                return null;
            }
            if (attempt == OpenAttempts)
            {
                NativeLibrary.Free(x11);
                return $"the display {display} cannot be opened";
            }
            Thread.Sleep(RetryDelayMs * attempt);
        }
    }
}
