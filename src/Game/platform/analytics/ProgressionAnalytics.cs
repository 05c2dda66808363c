using Kitroom.Engine.Diagnostics;

/// <summary>
/// The first outside analytics service: progression events (start, complete, fail with a score), design
/// events with an optional value, and advert events. Like the service it stands for, it drops what it is
/// given before it was started.
/// </summary>
public static class ProgressionAnalytics
{
    public const string ServiceName = "analytics1";

    private static bool s_ToldNotStarted;

    public static bool IsInitialized { get; private set; }

    public static void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        AnalyticsJournal.Append(ServiceName, "initialize", "", (string?)null);
    }

    public static void AddProgressionEvent(ProgressionStatus status, string progression)
    {
        if (Started()) AnalyticsJournal.Append(ServiceName, Kind(status), progression, (float?)null);
    }

    public static void AddProgressionEvent(ProgressionStatus status, string progression, int score)
    {
        if (Started()) AnalyticsJournal.Append(ServiceName, Kind(status), progression, score);
    }

    public static void AddDesignEvent(string eventId)
    {
        if (Started()) AnalyticsJournal.Append(ServiceName, "design", eventId, (float?)null);
    }

    public static void AddDesignEvent(string eventId, float value)
    {
        if (Started()) AnalyticsJournal.Append(ServiceName, "design", eventId, value);
    }

    public static void AddAdEvent(string action, string type, string adSdkName, string placement)
    {
        if (!Started()) return;
        KeyValuePair<string, string>[] parameters =
        [
            new("action", action), new("type", type), new("adSdkName", adSdkName), new("placement", placement),
        ];
        AnalyticsJournal.Append(ServiceName, "ad", action, (string?)null, parameters);
    }

    /// <summary>Back to a service that was never started, as at launch.</summary>
    internal static void Reset()
    {
        IsInitialized = false;
        s_ToldNotStarted = false;
    }

    private static bool Started()
    {
        if (IsInitialized) return true;
        if (!s_ToldNotStarted) Log.Info("Analytics service 1 is not started; its events are dropped.");
        s_ToldNotStarted = true;
        return false;
    }

    private static string Kind(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => "progression_start",
        ProgressionStatus.Complete => "progression_complete",
        _ => "progression_fail",
    };
}
