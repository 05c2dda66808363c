using System.Globalization;
using Kitroom.Engine;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Management;

/// <summary>
/// Rewards the time spent away from the game, measured with the time endpoint's clock rather than the
/// device's: each save keeps the endpoint's time as the start of an interval; each check fetches the time again,
/// credits coins for the seconds in between at half the finished jerseys' earning rate (at most 1500), shows the
/// offline-earnings panel, opens a further sport store a full day after the first fetch, and starts the next
/// interval at the time it fetched.
/// <para>
/// One request at a time: a check or save asked for while another is in flight is let go, so two checks can
/// never credit the same absence. A failed request, or an answer that is not a time text, credits and writes
/// nothing and is logged; the next trigger tries again.
/// </para>
/// </summary>
public class CoinsRewardInternet : Singleton<CoinsRewardInternet>
{
    private const string NoInternet = "Error. Check internet connection!";
    private const float OfflineShare = 0.5f;
    private const float MaxOfflineCoins = 1500f;
    private const float PanelMinimumSeconds = 60f;
    private const int SportUnlockAfterADay = 3;

    // The listeners are the current world's: a new world (a test, a restart) starts with none.
    public static event Action? OnNewSportUnlock { add => Listeners.Current.OnNewSportUnlock += value; remove => Listeners.Current.OnNewSportUnlock -= value; }

    /// <summary>The time endpoint's address; when empty, the setting's (<see cref="GameSettingsFile.TimeEndpoint"/>).</summary>
    public string _url = "";

    public string _timeData = "";
    public string _currentTime = "";
    public string _currentDate = "";
    public int startDaily;
    public int currentDay;
    public int endDay;
    public float currentTimeHours;
    public float currentTimeMinuts;
    public float currentTimeSecond;
    public string currentDate = "";
    public float endTimeHours;
    public float endTimeMinuts;
    public float endTimeSecond;
    public string endDate = "";
    public float TotalTimeHours;
    public float TotalTimeMinuts;
    public float TotalTimeSecond;
    public float Total;

    /// <summary>Seconds a request may take before it counts as failed.</summary>
    public float requestTimeout = 8f;

    /// <summary>The device's clock, which answers when no endpoint is set.</summary>
    public Func<DateTime> deviceClock = () => DateTime.Now;

    private bool m_InFlight;
    // The last time fetched and when, on the run's real clock: what the endpoint would say now, without asking.
    private TimeText? m_LastFetched;
    private double m_LastFetchedAt;

    /// <summary>Whether a request is in flight.</summary>
    public bool IsBusy => m_InFlight;

    /// <summary>The overlays of the scene shown now: this reward outlives the scenes, their panels are each one's own.</summary>
    private static UIManager? Overlays => UIManager.Instance;

    private TimeEndpoint Endpoint => new(_url.Length > 0 ? _url : GameSettingsFile.Current.TimeEndpoint, deviceClock, TimeSpan.FromSeconds(requestTimeout));

    protected override void Start()
    {
        if (PrefStore.GetInt("firstTime", 0) == 1) TryCheck();
        else
        {
            Log.Info("SaveTime");
            SaveTime();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus) => TryCheck();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) PrefStore.SetInt("Retry", 0);
        else if (!Endpoint.CanReach) Log.Info(NoInternet);
    }

    /// <summary>
    /// Quitting starts the next interval now. No answer could arrive before the program ends, so the time is the
    /// device clock's when that is the source, else the last time fetched carried forward by the time since.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        var endpoint = Endpoint;
        if (endpoint.IsDeviceClock && TimeText.TryParse(endpoint.DeviceTimeText(), out var now)) Save(now);
        else if (m_LastFetched is { } fetched && TimeText.TryParse(fetched.Value.AddSeconds(Time.RealElapsed - m_LastFetchedAt).ToString(TimeEndpoint.Format, CultureInfo.InvariantCulture), out var carried))
            Save(carried);
    }

    public void SaveAfterReward() => SaveTime();

    public void SaveFirstDateString(string i_Date) => PrefStore.SetString("firstDate", i_Date);

    /// <summary>The check sequence, unless the endpoint cannot be reached or a request is in flight.</summary>
    private void TryCheck()
    {
        if (!Endpoint.CanReach)
        {
            Log.Info(NoInternet);
            return;
        }
        Log.Info("CalculTime");
        Request(OnChecked);
    }

    /// <summary>The save sequence: the time fetched now becomes the start of the next interval.</summary>
    private void SaveTime() => Request(OnSaved);

    private void Request(Action<TimeText> onTime)
    {
        if (m_InFlight)
        {
            Log.Info("A time request is already in flight; this one is let go");
            return;
        }
        m_InFlight = true;
        Endpoint.Get(answer =>
        {
            m_InFlight = false;
            if (IsDestroyed) return;
            if (!answer.Success)
            {
                Log.Warning(answer.Error);
                return;
            }
            if (!TimeText.TryParse(answer.Body, out var time))
            {
                Log.Warning("The time endpoint answered '{0}', which is not a time of the form {1}; nothing is credited", Shorten(answer.Body), TimeEndpoint.Format);
                return;
            }
            m_LastFetched = time;
            m_LastFetchedAt = Time.RealElapsed;
            onTime(time);
        });
    }

    private void OnSaved(TimeText time)
    {
        Log.Info(time.Text);
        Log.Info("RESULTS OF GETTING TIME : System.Byte[]");
        Log.Info("SaveTime");
        Log.Info("got the php information");
        Log.Info("WWText" + time.Text);
        Log.Info("TimeData" + _timeData);
        Log.Info("TimeData" + time.Text);
        Save(time);
    }

    /// <summary>Steps 3 to 6 of the save: the time becomes the start of the next interval, flushed.</summary>
    private void Save(TimeText time)
    {
        TakeTimeData(time);
        startDaily = PrefStore.GetInt("startDaily", 0);
        if (PrefStore.GetString("firstDate", "").Length == 0)
        {
            Log.Info("SavedFirstDate");
            SaveFirstDateString(time.Text);
        }
        currentDay = endDay = time.Day;
        if (startDaily == 0)
        {
            PrefStore.SetFloat("currentDay", currentDay);
            startDaily = 1;
            PrefStore.SetInt("startDaily", 1);
        }
        (currentTimeHours, currentTimeMinuts, currentTimeSecond) = (time.Hours, time.Minutes, time.Seconds);
        StoreIntervalEnd("current", time);
        PrefStore.SetInt("firstTime", 1);
        PrefStore.SetInt("SaveTime", 1);
        PrefStore.Save();
        Log.Info(TimeOfDay(time));
    }

    private void OnChecked(TimeText time)
    {
        Log.Info("got the php information");
        TakeTimeData(time);
        Log.Info("TimeData" + time.Text);
        startDaily = PrefStore.GetInt("startDaily", 0);
        endDay = time.Day;
        // A seed written as a float reads as none here, as it always has.
        int seen = PrefStore.GetInt("currentDay", 0);
        if (seen < endDay)
        {
            PrefStore.SetInt("currentDay", endDay);
            Log.Info("Inf");
        }
        else if (endDay < seen)
        {
            PrefStore.SetInt("DailyReward", PrefStore.GetInt("DailyReward", 0) + 1);
            PrefStore.SetInt("DailyAlert", 1);
            PrefStore.SetInt("currentDay", endDay);
            Log.Info("sup");
        }
        (endTimeHours, endTimeMinuts, endTimeSecond) = (time.Hours, time.Minutes, time.Seconds);
        StoreIntervalEnd("end", time);
        Log.Info(TimeOfDay(time));
        Reward(time);
    }

    /// <summary>
    /// Credits the interval that ends at <paramref name="end"/>, then starts the next one at that same time: a second
    /// request here could fail and leave the credited interval open, to be credited again by the next check.
    /// </summary>
    private void Reward(TimeText end)
    {
        currentTimeHours = PrefStore.GetFloat("currentTimeHours", 0f);
        currentTimeMinuts = PrefStore.GetFloat("currentTimeMinuts", 0f);
        currentTimeSecond = PrefStore.GetFloat("currentTimeSecond", 0f);
        currentDate = PrefStore.GetString("currentDate", "");
        endTimeHours = PrefStore.GetFloat("endTimeHours", 0f);
        endTimeMinuts = PrefStore.GetFloat("endTimeMinuts", 0f);
        endTimeSecond = PrefStore.GetFloat("endTimeSecond", 0f);
        endDate = PrefStore.GetString("endDate", "");
        string firstDate = PrefStore.GetString("firstDate", "");

        TotalTimeHours = currentTimeHours <= endTimeHours ? endTimeHours - currentTimeHours : endTimeHours + 24f - currentTimeHours;
        TotalTimeMinuts = endTimeMinuts - currentTimeMinuts;
        TotalTimeSecond = endTimeSecond - currentTimeSecond;
        Total = TotalTimeSecond + 60f * TotalTimeMinuts + 3600f * TotalTimeHours;
        foreach (string key in (ReadOnlySpan<string>)["Total0", "Total1", "Total2", "Total"]) PrefStore.SetFloat(key, Total);
        PrefStore.SetFloat("totalHours", TotalTimeHours);
        Log.Info(Invariant(Total));
        Log.Info("ATTENTION : REMOVE TIME FROM TIMER");

        var collection = JerseyCollectionManager.Instance;
        float revenue = collection.GetJerseysTotalRevenue();
        Log.Info("Daily Start :" + startDaily);
        Log.Info(currentDate);
        if (currentDate.Length > 0 && endDate.Length > 0 && firstDate.Length > 0
            && TimeText.TryParse(currentDate, out var start) && TimeText.TryParse(endDate, out var stop) && TimeText.TryParse(firstDate, out var first))
            Credit(start.Value, stop.Value, first.Value, revenue, collection.timeMoneyEarning);
        Save(end);
    }

    private void Credit(DateTime start, DateTime end, DateTime first, float revenue, float period)
    {
        Total = (float)(end - start).TotalSeconds;
        float earned = Total * revenue / period * OfflineShare;
        // A clock gone backwards earns nothing; a broken period earns nothing rather than a number that is none.
        earned = float.IsNaN(earned) ? 0f : Math.Clamp(earned, 0f, MaxOfflineCoins);
        if (earned > 0f) JerseyProgressManager.Instance.AddMoney((decimal)earned);
        Log.Info("While Offline you earned : " + Invariant(earned));
        if (earned >= 1f && Total > PanelMinimumSeconds) Overlays?.OfflineRewards?.SetAmmount(earned);

        int days = (int)Math.Floor((end - first).TotalDays);
        Log.Info("Days Since Install " + days);
        Log.Info(start.ToString(CultureInfo.InvariantCulture) + " Current Date Time Parsed \n");
        Log.Info(end.ToString(CultureInfo.InvariantCulture) + " End Date Time Parsed \n");
        Log.Info(first.ToString(CultureInfo.InvariantCulture) + " First Date Time Parsed");
        int target = days < 1 ? 1 : SportUnlockAfterADay;
        var progress = ProgressManager.Instance;
        if (target == progress.SportsCategoryUnlockLevel || target < SportUnlockAfterADay) return;
        Log.Info(target + " New Sports Category unlocked");
        progress.SportsCategoryUnlockLevel = target;
        Overlays?.NewStoreUnlocked?.SetUnlockCategory(target);
        Listeners.Current.OnNewSportUnlock?.Invoke();
    }

    /// <summary>The time of one end of the interval, "current" (its start) or "end": the three parts of its time of day and its text.</summary>
    private static void StoreIntervalEnd(string end, TimeText time)
    {
        PrefStore.SetFloat(end + "TimeHours", time.Hours);
        PrefStore.SetFloat(end + "TimeMinuts", time.Minutes);
        PrefStore.SetFloat(end + "TimeSecond", time.Seconds);
        PrefStore.SetString(end + "Date", time.Text);
    }

    private static string TimeOfDay(TimeText time) => Invariant(time.Hours) + ":" + Invariant(time.Minutes) + ":" + Invariant(time.Seconds);

    private void TakeTimeData(TimeText time)
    {
        _timeData = time.Text;
        _currentDate = time.Date;
        _currentTime = time.Time;
        Log.Info("The date is : " + _currentDate);
        Log.Info("The time is : " + _currentTime);
    }

    private static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private sealed class Listeners
    {
        public Action? OnNewSportUnlock;

        public static Listeners Current => World.Current.Get<Listeners>();
    }
}
