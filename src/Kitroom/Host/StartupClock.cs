using System.Diagnostics;
using Kitroom.Engine.Diagnostics;

namespace Kitroom.Desktop.Host;

/// <summary>
/// How long the player waited: from the start of the process to the first frame on screen and to the first
/// frame that takes input, each logged once, and the most memory the process held, logged at quit. The
/// cold-start benchmark reads these lines.
/// </summary>
internal sealed class StartupClock
{
    public const string FirstFrameLine = "First frame shown {0} ms after start";
    public const string ReadyLine = "Ready for input {0} ms after start";
    public const string PeakMemoryLine = "Peak memory {0} MiB";

    private readonly DateTime m_ProcessStart = Process.GetCurrentProcess().StartTime;
    private bool m_FirstFrameSeen;
    private bool m_ReadySeen;

    public double SinceStartMs => (DateTime.Now - m_ProcessStart).TotalMilliseconds;

    /// <summary>Notes a frame on screen; true for the first one that takes input.</summary>
    public bool FrameShown(bool takesInput)
    {
        if (!m_FirstFrameSeen)
        {
            m_FirstFrameSeen = true;
            Log.Info(FirstFrameLine, Math.Round(SinceStartMs));
        }
        if (!takesInput || m_ReadySeen) return false;
        m_ReadySeen = true;
        Log.Info(ReadyLine, Math.Round(SinceStartMs));
        return true;
    }

    public static void LogPeakMemory()
    {
        using var self = Process.GetCurrentProcess();
        Log.Info(PeakMemoryLine, self.PeakWorkingSet64 / (1024 * 1024));
    }
}
