/*
 * Exercises web requests against a server on the loopback address, so that no outside network is
 * needed. Http.Get reports to a callback that runs when MainThread.Drain is called, and Request
 * turns this into a plain return value by draining until the callback has run. The tests that go
 * through Request start a LoopbackServer first; it answers a single connection, so a second
 * request needs a server of its own. Reachability is checked separately, on made-up network
 * interfaces.
 */
using System.Net.NetworkInformation;
using System.Text;
using Kitroom.Engine.Timing;
using Kitroom.Engine.Web;
using Http = Kitroom.Engine.Web.Web;

namespace Kitroom.Engine.Tests.Web;

public sealed class WebTests : WorldFixture
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/time")]
    [InlineData("/_functions/Datetxt")]
    [InlineData("")]
    public void Only_http_and_https_addresses_are_requested(string url)
    {
        WebResult? result = null;
        Http.Get(url, r => result = r);
        Assert.Null(result); // results only ever arrive with the next frame

        // Even an address refused outright reports through the queue, so a caller meets one order
        // of events for failure and success alike.
        MainThread.Drain();
        Assert.NotNull(result);
        Assert.False(result.Success);
        Assert.Contains("http", result.Error);
    }

    [Fact]
    public void An_answer_arrives_whole_on_the_thread_that_drains_the_queue()
    {
        // The é takes two bytes in UTF-8, so 21 characters travel as 22 bytes: a wrong decoding or
        // a length counted in characters would show.
        byte[] body = Encoding.UTF8.GetBytes("05/03/2024-14:07:09 é");
        using var server = new LoopbackServer(LoopbackServer.Answer("200 OK", body));

        var (result, thread) = Request(server.Url);

        Assert.True(result.Success, result.Error);
        Assert.Equal(200, result.StatusCode);
        Assert.Equal("05/03/2024-14:07:09 é", result.Text);
        Assert.Equal(body, result.Bytes);
        Assert.Equal("", result.Error);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_refused_status_is_an_error_that_keeps_its_code_and_body()
    {
        using var server = new LoopbackServer(LoopbackServer.Answer("404 Not Found", "missing"u8.ToArray()));

        var (result, _) = Request(server.Url);

        Assert.False(result.Success);
        Assert.Equal(404, result.StatusCode);
        Assert.Equal("missing", result.Text);
        Assert.Equal("HTTP 404 Not Found", result.Error);
    }

    [Fact]
    public void A_server_that_never_answers_gives_a_timeout_error()
    {
        using var server = new LoopbackServer(null);

        // The 200 ms limit comes back in the error text as seconds, hence "0.2 s" below.
        var (result, _) = Request(server.Url, TimeSpan.FromMilliseconds(200));

        Assert.False(result.Success);
        Assert.Equal(0, result.StatusCode);
        Assert.Contains("No answer within 0.2 s", result.Error);
    }

    /// <summary>
    /// The limit is inclusive: 1000 bytes pass a limit of 1000 and 1001 do not. Without an
    /// announced length the size is known only by reading, which the 100,000 byte row tries with a
    /// body well past its limit.
    /// </summary>
    [Theory]
    [InlineData(true, 1000, 1001, false)]
    [InlineData(false, 1000, 1001, false)]
    [InlineData(false, 40_000, 100_000, false)]
    [InlineData(true, 1000, 1000, true)]
    [InlineData(false, 1000, 1000, true)]
    public void A_body_is_bounded_whether_or_not_its_length_is_announced(bool withLength, int maxBytes, int size, bool accepted)
    {
        using var server = new LoopbackServer(LoopbackServer.Answer("200 OK", new byte[size], withLength));

        var (result, _) = Request(server.Url, maxBytes: maxBytes);

        Assert.Equal(accepted, result.Success);
        Assert.Equal(accepted ? size : 0, result.Bytes.Length);
        if (!accepted) Assert.Contains($"larger than {maxBytes} bytes", result.Error);
    }

    [Fact]
    public void Reachability_counts_only_interfaces_that_are_up_and_not_loopback()
    {
        static NetworkReachability Of(params (NetworkInterfaceType type, OperationalStatus status)[] interfaces) =>
            Http.ReachabilityOf(interfaces.Select(i => new FakeInterface(i.type, i.status)));

        Assert.Equal(NetworkReachability.NotReachable, Of());
        Assert.Equal(NetworkReachability.NotReachable, Of((NetworkInterfaceType.Loopback, OperationalStatus.Up), (NetworkInterfaceType.Ethernet, OperationalStatus.Down)));
        Assert.Equal(NetworkReachability.NotReachable, Of((NetworkInterfaceType.Tunnel, OperationalStatus.Up)));
        Assert.Equal(NetworkReachability.Reachable, Of((NetworkInterfaceType.Loopback, OperationalStatus.Up), (NetworkInterfaceType.Wireless80211, OperationalStatus.Up)));
    }

    private static (WebResult result, int thread) Request(string url, TimeSpan? timeout = null, int maxBytes = 1 << 20)
    {
        WebResult? result = null;
        int thread = -1;
        // The callback stores the thread it runs on together with the result, so a test can tell
        // that it ran inside Drain on the test's own thread.
        Http.Get(url, r => (result, thread) = (r, Environment.CurrentManagedThreadId), timeout, maxBytes);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Draining is what lets the callback run, so a plain wait here would end at the deadline.
        // The ten seconds only bound a request that gets lost; they lie far above the 200 ms
        // timeout under test.
        while (result == null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            MainThread.Drain();
        }
        return (result ?? throw new TimeoutException("the request never reported back"), thread);
    }

    /// <summary>
    /// Overrides just the two properties that the reachability rule is tested on; the base class
    /// throws for members left without an override.
    /// </summary>
    private sealed class FakeInterface(NetworkInterfaceType type, OperationalStatus status) : NetworkInterface
    {
        public override NetworkInterfaceType NetworkInterfaceType => type;
        public override OperationalStatus OperationalStatus => status;
    }
}
