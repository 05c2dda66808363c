namespace Kitroom.Desktop.Host;

/// <summary>No window: the frame loop with a fixed step, as fast as it goes.</summary>
internal sealed class HeadlessRunner
{
    public const double Step = 1.0 / 60.0;

    private readonly GameSession m_Session;
    private volatile bool m_Stop;

    public HeadlessRunner(GameSession session) => m_Session = session;

    public int Run(int firstScene)
    {
        Console.CancelKeyPress += OnCancel;
        try
        {
            m_Session.Start(firstScene);
            var o = m_Session.Options;
            while (!m_Stop && (o.Frames is not int n || m_Session.FramesRun < n))
                m_Session.Tick(Step);
            return 0;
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
