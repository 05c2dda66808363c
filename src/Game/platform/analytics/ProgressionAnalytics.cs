using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;

/// <summary>
/// The first outside analytics service: progression events (start, complete, fail with a score), design
/// events with an optional value, and advert events. Like the service it stands for, it drops what it is
/// given before it was started.
/// </summary>
public static class ProgressionAnalytics
{
    public const string ServiceName = "analytics1";

    public static bool IsInitialized => World.Current.Find<Service>()?.Initialized ?? false;

    private static Service Current => World.Current.Get<Service>();

    public static void Initialize()
    {
        if (IsInitialized) return;
        Current.Initialized = true;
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
    private static bool Started()
    {
        var service = Current;
        if (service.Initialized) return true;
        if (!service.ToldNotStarted) Log.Info("Analytics service 1 is not started; its events are dropped.");
        service.ToldNotStarted = true;
        return false;
    }

    private static string Kind(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => "progression_start",
        ProgressionStatus.Complete => "progression_complete",
        _ => "progression_fail",
    };

    private sealed class Service
    {
        public bool Initialized;
        public bool ToldNotStarted;
    }
}
