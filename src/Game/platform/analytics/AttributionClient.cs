using System.Text.RegularExpressions;
using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;

/// <summary>
/// The attribution SDK: a client for the game's key, connected at start and again after each resume,
/// that takes named events with an optional text value. The key is never written anywhere; a missing or
/// malformed key leaves the client unconnected and its events dropped.
/// </summary>
public sealed partial class AttributionClient
{
    public const string ServiceName = "attribution";

    private readonly string m_Key;

    private AttributionClient(string key) => m_Key = key;

    public bool IsConnected { get; private set; }

    /// <summary>The one client of <paramref name="key"/> in the current world.</summary>
    public static AttributionClient GetInstance(string key)
    {
        key ??= "";
        var clients = World.Current.Get<Clients>().ByKey;
        if (!clients.TryGetValue(key, out var client)) clients[key] = client = new AttributionClient(key);
        return client;
    }

    public void Connect()
    {
        if (!KeyPattern().IsMatch(m_Key))
        {
            Log.Warning("Attribution key is missing or not 32 capital letters and digits; attribution stays off.");
            return;
        }
        IsConnected = true;
        AnalyticsJournal.Append(ServiceName, "connect", "", (string?)null);
    }

    public void TrackEvent(string name)
    {
        if (IsConnected) AnalyticsJournal.Append(ServiceName, "event", name, (string?)null);
    }

    public void TrackEvent(string name, string value)
    {
        if (IsConnected) AnalyticsJournal.Append(ServiceName, "event", name, value);
    }

    [GeneratedRegex("^[A-Z0-9]{32}$")]
    private static partial Regex KeyPattern();

    private sealed class Clients
    {
        public readonly Dictionary<string, AttributionClient> ByKey = new(StringComparer.Ordinal);
    }
}
