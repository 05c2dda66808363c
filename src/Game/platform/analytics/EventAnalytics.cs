using Kitroom.Engine;

/// <summary>
/// The second outside analytics service: named events with optional text parameters, held in a buffer
/// until <see cref="Send"/> delivers them (in order, each stamped with the time it was logged).
/// </summary>
public static class EventAnalytics
{
    public const string ServiceName = "analytics2";

    private static List<PendingEvent> s_Buffer => World.Current.Get<List<PendingEvent>>();

    public static int PendingCount => s_Buffer.Count;

    public static void LogEvent(string name) => s_Buffer.Add(new PendingEvent(AnalyticsJournal.Clock(), name, null));

    /// <summary>The parameters are copied: the caller may go on changing its dictionary.</summary>
    public static void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        s_Buffer.Add(new PendingEvent(AnalyticsJournal.Clock(), name, [.. parameters]));

    public static void Send()
    {
        foreach (var e in s_Buffer) AnalyticsJournal.Append(e.Time, ServiceName, "event", e.Name, null, null, e.Parameters);
        s_Buffer.Clear();
    }

    /// <summary>Forgets what was never sent, as a restart would.</summary>
    private readonly record struct PendingEvent(DateTime Time, string Name, KeyValuePair<string, string>[]? Parameters);
}
