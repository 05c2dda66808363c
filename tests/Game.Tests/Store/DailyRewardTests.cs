/*
 * Runs CoinsRewardInternet against a local time server and checks what it credits, stores and
 * announces. The constructor builds the managers and panels, adds two jerseys and follows the
 * first request to its end, so each test begins with s_Start recorded and no money. A test then
 * changes the server's answer or the device clock and calls Check, which flips the focus and steps
 * frames until the request is over. Money, events, panels and PrefStore entries show the outcome.
 */
using System.Globalization;
using Enums;
using Kitroom.Content.Catalogue;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Kitroom.Engine.UI;
using Kitroom.Game.Tests.Host;
using Management;

namespace Kitroom.Game.Tests.Store;

/// <summary>
/// Offline earnings measured with the time endpoint's clock, against a server on this machine: the first start
/// records the time, a check later credits the time between at half the jerseys' earning rate.
/// </summary>
public sealed class DailyRewardTests : GameWorld
{
    // Two star replicas earn 0.2 each per second: 0.2 coins a second while away.
    private const float AwayRate = 0.2f;
    /// <summary>
    /// Day and month differ and several parts have one digit, so swapped fields or missing zeros
    /// would show in the stored text.
    /// </summary>
    private static readonly DateTime s_Start = new(2024, 3, 5, 14, 7, 9);
    private static readonly string[] s_DailyKeys =
        ["firstDate", "currentDate", "endDate", "currentTimeHours", "endTimeHours", "endTimeMinuts", "endTimeSecond", "Total", "Total0", "totalHours", "Money", "MoneyExact", "SportCategoryUnlockLevel"];

    private readonly TimeServer m_Server = new();
    private readonly CoinsRewardInternet m_Reward;
    private readonly OfflineRewards m_Panel;
    private readonly NewStoreUnlocked m_Popup;
    private int m_MoneyEvents;
    private int m_SportUnlocks;

    public DailyRewardTests()
    {
        // The managers come first, because the jerseys and the money event below are reached
        // through their instances.
        ProgressionManagers.Build();
        var overlays = new SceneObject("Overlays").AddComponent<UIManager>();
        var panel = new SceneObject("Offline earnings");
        panel.SetActive(false);
        m_Panel = panel.AddComponent<OfflineRewards>();
        m_Panel.m_Text = panel.AddComponent<Label>();
        overlays.OfflineRewards = m_Panel;
        var popup = new SceneObject("New store");
        popup.SetActive(false);
        overlays.NewStoreUnlocked = m_Popup = popup.AddComponent<NewStoreUnlocked>();
        Step();
        // Stored after the collection woke, so these jerseys count for offline earnings without earning meanwhile.
        JerseyCollectionManager.Instance.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar, eShirt.Valdrenzo);
        JerseyCollectionManager.Instance.AddJerseyToCollection(null, JerseySportCategory.soccer, JerseyShapeCategory.shortSleeveNoCollar, eShirt.Okerundi);
        JerseyProgressManager.Instance.OnUpdateMoney += () => m_MoneyEvents++;
        CoinsRewardInternet.OnNewSportUnlock += CountSportUnlock;

        // The answer and the address are both in place before Settle steps the first frame.
        m_Server.Answers(s_Start);
        var daily = new SceneObject("Daily reward");
        m_Reward = daily.AddComponent<CoinsRewardInternet>();
        m_Reward._url = m_Server.Url;
        m_Reward.requestTimeout = 10f;
        Settle();
    }

    public override void Dispose()
    {
        // The handler was added through the type, not the component, so it is taken off
        // explicitly.
        CoinsRewardInternet.OnNewSportUnlock -= CountSportUnlock;
        m_Server.Dispose();
        base.Dispose();
    }

    private float Money => (float)JerseyProgressManager.Instance.money;

    [Fact]
    public void The_first_start_records_the_install_time_and_credits_nothing()
    {
        Assert.Equal("05/03/2024-14:07:09", PrefStore.GetString("firstDate", ""));
        Assert.Equal("05/03/2024-14:07:09", PrefStore.GetString("currentDate", ""));
        Assert.Equal(1, PrefStore.GetInt("firstTime", 0));
        Assert.Equal(0f, Money);
    }

    /// <summary>
    /// 30 seconds give 30 · 0.2 = 6 coins and no panel. A week is 604800 seconds, worth 120960
    /// coins, but the credit stops at 1500. A clock an hour back credits nothing.
    /// </summary>
    [Theory]
    [InlineData("30 seconds", "05/03/2024-14:07:39", 6f, false)]
    [InlineData("a week", "12/03/2024-14:07:09", 1500f, true)]
    [InlineData("a clock gone back", "05/03/2024-13:07:09", 0f, false)]
    public void A_check_credits_the_time_away_at_half_the_earning_rate(string away, string now, float credited, bool panel)
    {
        m_Server.Body = now;

        Check();

        Assert.True(Math.Abs(credited - Money) < 1e-3f, $"{away}: credited {Money}");
        Assert.Equal(panel, m_Panel.SceneObject.ActiveSelf);
        if (panel) Assert.Equal(credited, m_Panel.m_Ammount);
        // The answer is stored even when it lies before the last one, so the next absence counts
        // from there.
        Assert.Equal(now, PrefStore.GetString("currentDate", ""));
    }

    [Fact]
    public void An_absence_across_midnight_counts_its_twenty_minutes()
    {
        m_Server.Body = "05/03/2024-23:50:00";
        Check();
        // The check at 23:50 credits the hours since the install, so only the difference from here
        // on belongs to the twenty minutes.
        float before = Money;
        m_Server.Body = "06/03/2024-00:10:00";

        Check();

        Assert.Equal(1200f, PrefStore.GetFloat("Total0", 0f));
        // 1200 seconds at 0.2 make 240 coins.
        Assert.Equal(1200f * AwayRate, Money - before, 3);
        Assert.Equal("+$240.00", m_Panel.m_Text!.Text);
    }

    [Fact]
    public void Coins_credited_while_away_are_stored_and_announced_at_once()
    {
        m_Server.Answers(s_Start.AddSeconds(30));
        int events = m_MoneyEvents;

        Check();

        // Read from the store rather than the manager, which shows the credit was written without
        // waiting for a later save.
        Assert.Equal(6f, PrefStore.GetFloat("Money", 0f), 3);
        Assert.Equal(events + 1, m_MoneyEvents);
    }

    [Fact]
    public void A_day_after_the_install_opens_a_further_sport_once()
    {
        m_Server.Answers(s_Start.AddDays(2));
        Check();
        Assert.Equal(3, ProgressManager.Instance.SportsCategoryUnlockLevel);
        Assert.Equal(1, m_SportUnlocks);
        Assert.True(m_Popup.SceneObject.ActiveSelf, "the new store is announced");
        // Dismissed here, so a popup seen after the second check would be a new announcement.
        m_Popup.OnContinue();

        m_Server.Answers(s_Start.AddDays(2).AddMinutes(5));
        Check();

        Assert.Equal(3, ProgressManager.Instance.SportsCategoryUnlockLevel);
        Assert.Equal(1, m_SportUnlocks);
        Assert.False(m_Popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_focus_change_while_a_check_is_in_flight_does_not_credit_the_absence_twice()
    {
        m_Server.Answers(s_Start.AddSeconds(30));
        // The delay keeps the first request open while the focus comes back.
        m_Server.Delay = TimeSpan.FromMilliseconds(300);
        int requests = m_Server.Requests;

        GameLoop.SetFocus(false);
        GameLoop.SetFocus(true);
        Settle();

        // Two focus changes, one request: the second finds a check in flight and starts none.
        Assert.Equal(requests + 1, m_Server.Requests);
        Assert.Equal(30f * AwayRate, Money, 3);
    }

    public static TheoryData<string> Faults => ["not a time", "too large", "redirect loop", "too slow", "not a web address"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_answer_credits_and_writes_nothing_and_says_so(string fault)
    {
        // The snapshot is taken after the first start, so it holds real times that a faulty answer
        // could overwrite.
        var before = Stored();
        switch (fault)
        {
            // A valid time in another layout than day/month/year-hour:minute:second.
            case "not a time": m_Server.Body = "2024-03-05T14:08:09Z"; break;
            case "too large": m_Server.Body = new string('9', 64 * 1024); break;
            case "redirect loop": m_Server.RedirectToItself = true; break;
            case "too slow":
                // The limit drops from 10 seconds to 0.5, well under the server's 3.
                m_Reward.requestTimeout = 0.5f;
                m_Server.Delay = TimeSpan.FromSeconds(3);
                break;
            default: m_Reward._url = "ftp://127.0.0.1/_functions/Datetxt"; break;
        }

        Check();

        Assert.False(m_Reward.IsBusy);
        Assert.Equal(before, Stored());
        Assert.Equal(0f, Money);
        Assert.Contains(Logged.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void With_no_endpoint_set_the_device_clock_answers()
    {
        var now = s_Start;
        m_Reward._url = GameSettingsFile.DeviceClockEndpoint;
        // The lambda captures the variable, not its value, so assigning now later moves the clock.
        m_Reward.deviceClock = () => now;
        // The clock still stands at s_Start, the time already recorded, so this check credits
        // nothing.
        Check();
        now = now.AddSeconds(45);

        Check();

        Assert.Equal(45f * AwayRate, Money, 3);
        Assert.Equal(now.ToString("dd/MM/yyyy-HH:mm:ss", CultureInfo.InvariantCulture), PrefStore.GetString("currentDate", ""));
    }

    [Fact]
    public void Quitting_starts_the_next_absence_at_the_time_of_quitting()
    {
        var now = s_Start;
        m_Reward._url = GameSettingsFile.DeviceClockEndpoint;
        m_Reward.deviceClock = () => now;
        now = now.AddMinutes(10);

        // There is no Settle after this, so the time has to be stored by the time Quit returns.
        GameLoop.Quit();

        Assert.Equal("05/03/2024-14:17:09", PrefStore.GetString("currentDate", ""));
    }

    /// <summary>A focus change: a check, followed to its end.</summary>
    private void Check()
    {
        // Flipping the flag makes every call a real change; losing and gaining focus both start a
        // check.
        GameLoop.SetFocus(!GameLoop.HasFocus);
        Settle();
    }

    /// <summary>Steps frames, in real time too, until no request is in flight.</summary>
    private void Settle()
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        do
        {
            // At least one frame runs before IsBusy is tested, since a request may not have begun
            // yet and would look finished.
            Step();
            if (m_Reward.IsBusy) Thread.Sleep(5);
        } while (m_Reward.IsBusy && DateTime.UtcNow < until);
        Assert.False(m_Reward.IsBusy, "the request never ended");
    }

    /// <summary>
    /// Each key is read as text, float and integer, so a change is seen whichever type it was
    /// stored as. A missing Money reads "Money=-1-1".
    /// </summary>
    private string Stored() => string.Join("|", s_DailyKeys.Select(key =>
        key + "=" + PrefStore.GetString(key, "") + PrefStore.GetFloat(key, -1f).ToString(CultureInfo.InvariantCulture) + PrefStore.GetInt(key, -1)));

    private void CountSportUnlock() => m_SportUnlocks++;
}
