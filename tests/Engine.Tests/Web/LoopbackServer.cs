using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kitroom.Engine.Tests.Web;

/// <summary>
/// Answers one request on 127.0.0.1 with fixed bytes, or, given none, accepts it and never answers.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Task m_Serving;

    public LoopbackServer(byte[]? response)
    {
        m_Listener.Start();
        m_Serving = Serve(response);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)m_Listener.LocalEndpoint).Port}/_functions/Datetxt";

    /// <summary>A complete answer; without a length the body runs until the connection closes.</summary>
    public static byte[] Answer(string statusLine, byte[] body, bool withLength = true) =>
        [.. Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {statusLine}\r\nContent-Type: text/plain; charset=utf-8\r\n" +
            (withLength ? $"Content-Length: {body.Length}\r\n" : "") +
            "Connection: close\r\n\r\n"),
         .. body];

    public void Dispose()
    {
        m_Stop.Cancel();
        m_Listener.Stop();
        m_Serving.Wait(TimeSpan.FromSeconds(5));
        m_Stop.Dispose();
    }

    private async Task Serve(byte[]? response)
    {
        try
        {
            using var client = await m_Listener.AcceptTcpClientAsync(m_Stop.Token);
            var stream = client.GetStream();
            await ReadRequestHead(stream);
            if (response == null) await Task.Delay(Timeout.Infinite, m_Stop.Token);
            else await stream.WriteAsync(response, m_Stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
        {
            // The test is over or the client gave up: either way this server is done.
        }
    }

    private async Task ReadRequestHead(NetworkStream stream)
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
