namespace Kitroom.Desktop.Host;

/// <summary>No window: the frame loop with a fixed step, as fast as it goes.</summary>
internal sealed class HeadlessRunner
{
    public const double Step = 1.0 / 60.0;

    private readonly GameSession m_Session;
    private volatile bool m_Stop;

    public HeadlessRunner(GameSession session) => m_Session = session;

    public int Run()
    {
        Console.CancelKeyPress += OnCancel;
        try
        {
            // Nothing to keep on screen meanwhile, and every frame run is then a frame of play.
            m_Session.Content.Prepared.Wait();
            m_Session.Start();
            int code = ExitCodes.Ok;
            while (!m_Stop && !m_Session.IsFinished(out code))
            {
                m_Session.Tick(Step);
                m_Session.FrameShown();
            }
            return code;
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
            m_Session.Dispose();
        }
    }

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        m_Stop = true;
    }
}
