using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kitroom.Game.Tests.Store;

/// <summary>
/// A time endpoint on 127.0.0.1 that answers every request as the test says: a time text, anything else, a
/// body too large, a redirect to itself, or an answer that comes late. It counts the requests it was sent.
/// </summary>
internal sealed class TimeServer : IDisposable
{
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Task m_Serving;
    private int m_Requests;

    public TimeServer()
    {
        m_Listener.Start();
        m_Serving = Serve();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)m_Listener.LocalEndpoint).Port}/_functions/Datetxt";

    /// <summary>The body of the next answers.</summary>
    public string Body { get; set; } = "";

    /// <summary>Answer each request with a redirect to this same address.</summary>
    public bool RedirectToItself { get; set; }

    /// <summary>How long each answer waits.</summary>
    public TimeSpan Delay { get; set; }

    public int Requests => Volatile.Read(ref m_Requests);

    /// <summary>Answers with the time written as the endpoint writes it.</summary>
    public void Answers(DateTime time) => Body = time.ToString(TimeEndpoint.Format, System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose()
    {
        m_Stop.Cancel();
        m_Listener.Stop();
        m_Serving.Wait(TimeSpan.FromSeconds(5));
        m_Stop.Dispose();
    }

    private async Task Serve()
    {
        var answering = new List<Task>();
        try
        {
            while (true)
            {
                var client = await m_Listener.AcceptTcpClientAsync(m_Stop.Token);
                answering.Add(Answer(client));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
        {
            // The test is over.
        }
        await Task.WhenAll(answering).WaitAsync(TimeSpan.FromSeconds(5)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadHead(stream);
                Interlocked.Increment(ref m_Requests);
                if (Delay > TimeSpan.Zero) await Task.Delay(Delay, m_Stop.Token);
                string head = RedirectToItself
                    ? $"HTTP/1.1 302 Found\r\nLocation: {Url}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"
                    : $"HTTP/1.1 200 OK\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {Encoding.UTF8.GetByteCount(Body)}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.UTF8.GetBytes(RedirectToItself ? head : head + Body), m_Stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
            {
                // The client gave up or the test is over.
            }
        }
    }

    private async Task ReadHead(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one, m_Stop.Token) == 0) return;
            head.Add(one[0]);
        }
    }
}
