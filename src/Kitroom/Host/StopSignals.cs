using System.Runtime.InteropServices;

namespace Kitroom.Desktop.Host;

/// <summary>
/// Ctrl+C, the system asking the program to end (SIGTERM) and a closed terminal (SIGHUP) stop the run the
/// way closing the window does: the loop ends after its frame, components hear of the quit and the store
/// is flushed. The run then exits with 128 + the signal's number, as a shell reports a program it stopped.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> m_Registrations = new();
    private volatile int m_Number;

    public StopSignals()
    {
        foreach (var (signal, number) in new[] { (PosixSignal.SIGINT, 2), (PosixSignal.SIGTERM, 15), (PosixSignal.SIGHUP, 1) })
        {
            try
            {
                m_Registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    m_Number = number;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without this signal cannot send it either.
            }
        }
    }

    public bool Requested => m_Number != 0;

    /// <summary>The signal's name, for the log.</summary>
    public string Name => m_Number switch { 1 => "SIGHUP", 2 => "SIGINT", 15 => "SIGTERM", _ => "no signal" };

    public int ExitCode => 128 + m_Number;

    public void Dispose()
    {
        foreach (var registration in m_Registrations) registration.Dispose();
        m_Registrations.Clear();
    }
}
