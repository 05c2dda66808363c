using System.Diagnostics;

namespace Kitroom.Kitroom.Tests;

/// <summary>
/// A virtual display of one test's own, for a test that works a window with the pointer and the keyboard: the
/// other tests' windows, open meanwhile on the run's display, can neither take the keyboard focus from it nor lie
/// over the point it clicks. The server picks a free display number itself. It is smaller than the run's display,
/// still larger than the usual window: a window made full screen on it costs the software renderer less. It does
/// not reset when its last client leaves, so a window opened right after another closed always finds it.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    public const int Width = 720, Height = 1280;

    private readonly Process m_Server;

    public PrivateDisplay()
    {
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The number of the display it opened comes on standard output once it takes clients.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-noreset" }) psi.ArgumentList.Add(a);
        m_Server = Process.Start(psi)!;
        m_Server.ErrorDataReceived += (_, _) => { };
        m_Server.BeginErrorReadLine();
        var number = m_Server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            m_Server.WaitForExit();
            throw new InvalidOperationException($"Xvfb could not open a display (exit code {m_Server.ExitCode})");
        }
        Name = ":" + number.Trim();
        Xdo = new XdoTool(Name);
    }

    public static bool IsInstalled => XdoTool.OnPath("Xvfb");

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Name { get; }

    /// <summary>The display's mouse and keyboard.</summary>
    public XdoTool Xdo { get; }

    public void Dispose()
    {
        m_Server.Kill();
        m_Server.WaitForExit();
        m_Server.Dispose();
    }
}
