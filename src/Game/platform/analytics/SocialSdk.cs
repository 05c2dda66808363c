using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Timing;

/// <summary>
/// The social SDK: initialised once with the application id, the client token and its options, then told
/// each time the app is active. Initialisation needs a numeric application id and a client token; its
/// completion arrives on the main thread at the start of the next frame, as the real one would. The client
/// token is never written anywhere.
/// </summary>
public static class SocialSdk
{
    public const string ServiceName = "social";

    public static bool IsInitialized
    {
        get => World.Current.Find<Service>()?.Initialized ?? false;
        private set => World.Current.Get<Service>().Initialized = value;
    }

    public static void Init(string appId, string clientToken, bool cookie, bool logging, bool status, bool xfbml,
        bool frictionlessRequests, string? authResponse, string locale, Action? onInitComplete)
    {
        bool valid = !string.IsNullOrEmpty(appId) && appId.All(char.IsAsciiDigit) && !string.IsNullOrWhiteSpace(clientToken);
        IsInitialized = valid;
        KeyValuePair<string, string>[] parameters =
        [
            new("appId", appId ?? ""), new("locale", locale ?? ""), new("cookie", Flag(cookie)), new("logging", Flag(logging)),
            new("status", Flag(status)), new("xfbml", Flag(xfbml)), new("frictionlessRequests", Flag(frictionlessRequests)),
            new("authResponse", authResponse ?? ""),
        ];
        AnalyticsJournal.Append(ServiceName, "initialize", "", valid ? "ok" : "failed", parameters);
        if (onInitComplete != null) MainThread.Post(onInitComplete);
    }

    public static void ActivateApp()
    {
        if (!IsInitialized)
        {
            Log.Warning("Social SDK is not initialised; app activation is dropped.");
            return;
        }
        AnalyticsJournal.Append(ServiceName, "activate", "", (string?)null);
    }

    /// <summary>Back to an SDK that was never initialised, as at launch.</summary>
    private static string Flag(bool on) => on ? "true" : "false";

    private sealed class Service
    {
        public bool Initialized;
    }
}
