namespace Kitroom.Desktop.Host;

/// <summary>No window: the frame loop with a fixed step, as fast as it goes, until the run is over or a stop signal comes.</summary>
internal sealed class HeadlessRunner
{
    public const double Step = 1.0 / 60.0;

    private readonly GameSession m_Session;
    private readonly StopSignals m_Signals;

    public HeadlessRunner(GameSession session, StopSignals signals)
    {
        m_Session = session;
        m_Signals = signals;
    }

    public int Run()
    {
        try
        {
            // Nothing to keep on screen meanwhile, and every frame run is then a frame of play.
            m_Session.Preparation?.Completion.Wait();
            m_Session.Start();
            int code = ExitCodes.Ok;
            while (!m_Signals.Requested && !m_Session.IsFinished(out code))
            {
                m_Session.Tick(Step);
                m_Session.FrameShown();
            }
            return m_Signals.Requested ? m_Session.StoppedBy(m_Signals) : code;
        }
        finally
        {
            m_Session.Dispose();
        }
    }
}
