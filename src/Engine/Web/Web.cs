using System.Net.NetworkInformation;
using System.Text;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Web;

/// <summary>
/// Plain GET requests for the game. The request runs in the background and its result is handed to the
/// callback at the start of a later frame, on the main thread; every failure (bad address, no answer in
/// time, a body too large, a refused status) arrives as an error result, never as an exception.
/// </summary>
public static class Web
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    // One client for the whole run: a client per request would leak sockets. Timeouts are per request.
    private static readonly HttpClient s_Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Whether any network interface other than loopback is up.</summary>
    public static NetworkReachability Reachability
    {
        get
        {
            try
            {
                return ReachabilityOf(NetworkInterface.GetAllNetworkInterfaces());
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }

    internal static NetworkReachability ReachabilityOf(IEnumerable<NetworkInterface> interfaces) =>
        interfaces.Any(i => i.OperationalStatus == OperationalStatus.Up
                            && i.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel))
            ? NetworkReachability.Reachable
            : NetworkReachability.NotReachable;

    public static void Get(string url, Action<WebResult> onDone, TimeSpan? timeout = null, int maxBytes = 1 << 20)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            MainThread.Post(() => onDone(WebResult.Failed($"Only http and https addresses can be requested: '{url}'")));
            return;
        }
        var limit = timeout ?? DefaultTimeout;
        _ = Task.Run(async () =>
        {
            var result = await Fetch(uri, limit, maxBytes).ConfigureAwait(false);
            MainThread.Post(() => onDone(result));
        });
    }

    private static async Task<WebResult> Fetch(Uri uri, TimeSpan timeout, int maxBytes)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await s_Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > maxBytes)
                return WebResult.Failed(TooLarge(maxBytes), status);
            var bytes = await ReadBounded(response.Content, maxBytes, cancel.Token).ConfigureAwait(false);
            if (bytes == null) return WebResult.Failed(TooLarge(maxBytes), status);
            string text = Decode(bytes, response.Content.Headers.ContentType?.CharSet);
            string error = response.IsSuccessStatusCode ? "" : $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
            return new WebResult(response.IsSuccessStatusCode, status, bytes, text, error);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return WebResult.Failed($"No answer within {timeout.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            // Whatever went wrong, the caller is waiting for its callback.
            return WebResult.Failed(e.Message);
        }
    }

    /// <summary>The body, or null once it passes <paramref name="maxBytes"/> (a missing or lying length header is no protection).</summary>
    private static async Task<byte[]?> ReadBounded(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxBytes) return null;
            body.Write(buffer, 0, read);
        }
        return body.ToArray();
    }

    private static string Decode(byte[] bytes, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset: UTF-8 is the best guess for a text endpoint.
            }
        }
        return encoding.GetString(bytes);
    }

    private static string TooLarge(int maxBytes) => $"The answer is larger than {maxBytes} bytes";
}
