/*
 * Checks what each analytics call writes for the three services, named analytics1, analytics2 and
 * attribution in the journal. A test starts the services through the fixture, makes one or more
 * BrannicAnalytics calls, then reads the lines back with Events, which leaves out the start-up
 * lines. The same event takes a different shape in each service: a number or a longer name in the
 * first, string parameters in the second, a text value in the third. Level calls also read and
 * advance the stored level_progress.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;

namespace Kitroom.Game.Tests.Services;

public sealed class AnalyticsEventTests : AnalyticsFixture
{
    /// <summary>
    /// Turns a flat list into a dictionary, taking even positions as keys and the odd ones after
    /// them as values: "level", "4" becomes level = 4. A last key without a value is dropped, and a
    /// repeated key throws.
    /// </summary>
    private static Dictionary<string, string> Parameters(params string[] pairs) =>
        Enumerable.Range(0, pairs.Length / 2).ToDictionary(i => pairs[2 * i], i => pairs[2 * i + 1]);

    [Fact]
    public void A_level_start_on_a_fresh_install_is_level_1_for_every_service()
    {
        StartServices();

        BrannicAnalytics.OnLevelStart();

        Assert.Equal(1, PrefStore.GetInt("level_progress"));
        var lines = Events();
        Assert.Equal(
            ["analytics1 progression_start 1", "analytics1 design level_start :1", "analytics2 event level_start", "attribution event level_start"],
            lines.Select(l => $"{l.Service} {l.Kind} {l.Name}"));
        // The first service carries the level in the event name alone, the second as a parameter
        // and the third as text.
        Assert.True(lines[0].HasNoValue && lines[1].HasNoValue);
        Assert.Equal(Parameters("level", "1"), lines[2].Parameters);
        Assert.Equal("1", lines[3].Text);
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Start! Level : 1"));
        Assert.True(BrannicAnalytics.countTime);
    }

    /// <summary>
    /// A win on level 4 stores 5 for the next start, while a loss keeps 4. Both report the level
    /// that was played, not the one stored afterwards.
    /// </summary>
    [Theory]
    [InlineData(true, "progression_complete", "Win! Level : 4", "win", "100%", 5)]
    [InlineData(false, "progression_fail", "Fail! Level : 4", "lose", "0%", 4)]
    public void A_finished_level_reports_its_result_and_whole_seconds(bool win, string kind, string logLine, string result, string progress, int nextLevel)
    {
        StartServices();
        PrefStore.SetInt("level_progress", 4);
        BrannicAnalytics.OnLevelStart();
        // 12.7 seconds must be sent as 12, so the time is cut and not rounded, which would give
        // 13.
        StepSeconds(12.7);

        BrannicAnalytics.OnLevelComplete(win);
        // These frames would add to timeSpend if the clock still ran after the finish; the range
        // checked at the end shows that it stopped.
        Step(60);

        // Skips the lines of the level start, which come first in the same file.
        var lines = Events().SkipWhile(l => l.Kind != kind).ToList();
        Assert.Equal([$"analytics1 {kind} 4", "analytics1 design level_finished :4", "analytics2 event level_finish", "attribution event level_finish"],
            lines.Select(l => $"{l.Service} {l.Kind} {l.Name}"));
        Assert.Equal(4f, lines[0].Number);
        Assert.Equal(Parameters("level", "4", "result", result, "time", "12", "progress", progress), lines[2].Parameters);
        Assert.Equal("4", lines[3].Text);
        Assert.True(Logged.ContainsExactly(LogLevel.Info, logLine));
        Assert.Equal(nextLevel, PrefStore.GetInt("level_progress"));
        Assert.False(BrannicAnalytics.countTime);
        Assert.InRange(BrannicAnalytics.timeSpend, 12.6f, 12.8f);
    }

    /// <summary>
    /// A value that can be read goes out as a number under the plain name, and other text is added
    /// after a colon. Empty text adds neither colon nor value. NaN counts as text, and 2,5 is read
    /// neither as 2.5 nor as 25.
    /// </summary>
    [Theory]
    [InlineData("abc", "Coins:abc", null)]
    [InlineData("2.5", "Coins", 2.5f)]
    [InlineData("-3", "Coins", -3f)]
    [InlineData("", "Coins", null)]
    [InlineData("NaN", "Coins:NaN", null)]
    [InlineData("2,5", "Coins:2,5", null)]
    public void A_design_value_that_is_not_a_number_is_folded_into_the_name(string value, string name, float? number)
    {
        StartServices();

        BrannicAnalytics.NewDesignEvent("Coins", value);

        var line = Assert.Single(Events());
        Assert.Equal(("analytics1", "design", name), (line.Service, line.Kind, line.Name));
        Assert.Equal(number, line.Number);
        Assert.Equal(number == null, line.HasNoValue);
    }

    [Fact]
    public void The_dictionary_form_of_a_design_event_sends_only_its_value()
    {
        StartServices();

        BrannicAnalytics.NewDesignEvent("Coins", Parameters("a", "b"), 3f);

        var line = Assert.Single(Events());
        Assert.Equal(("design", "Coins", 3f), (line.Kind, line.Name, line.Number));
        // The fields passed in are dropped without a trace in the line; only the name and the 3
        // remain.
        Assert.Null(line.Parameters);
    }

    [Fact]
    public void A_custom_event_goes_to_every_service()
    {
        StartServices();

        BrannicAnalytics.CustomEvent("JerseyDone");

        Assert.Equal(["analytics1 design JerseyDone", "analytics2 event JerseyDone", "attribution event JerseyDone"],
            Events().Select(l => $"{l.Service} {l.Kind} {l.Name}"));
        Assert.All(Events(), l => Assert.True(l.HasNoValue));
    }

    [Fact]
    public void A_custom_event_with_fields_and_a_value_carries_the_value_as_a_field()
    {
        StartServices();
        var fields = Parameters("sport", "soccer");

        BrannicAnalytics.CustomEvent("Coins", fields, 2.5f);

        var lines = Events();
        // With fields and a value, the second service gets the fixed name custom_event, and the
        // real name becomes a parameter key holding the value: Coins = 2.5. The others keep the
        // name and take the value as a number and as text, without the fields.
        Assert.Equal(["analytics1 design Coins", "analytics2 event custom_event", "attribution event Coins"],
            lines.Select(l => $"{l.Service} {l.Kind} {l.Name}"));
        Assert.Equal(2.5f, lines[0].Number);
        Assert.Equal(Parameters("sport", "soccer", "Coins", "2.5"), lines[1].Parameters);
        Assert.Equal("2.5", lines[2].Text);
    }

    [Fact]
    public void A_custom_event_with_fields_and_no_value_sends_the_plain_event()
    {
        StartServices();

        BrannicAnalytics.CustomEvent("Coins", Parameters("sport", "soccer"));

        var lines = Events();
        Assert.Equal(["analytics1 design Coins", "analytics2 event Coins", "attribution event Coins"],
            lines.Select(l => $"{l.Service} {l.Kind} {l.Name}"));
        // Leaving the value out sends 0 to the first service, not an empty value, and the fields
        // don't reach the second one.
        Assert.Equal(0f, lines[0].Number);
        Assert.Null(lines[1].Parameters);
    }

    [Fact]
    public void Fields_that_already_hold_the_event_name_keep_their_value_and_the_event_is_still_sent()
    {
        StartServices();

        // The event name is also the key under which the value would be added. As that key is
        // taken, the old entry stays, the 2 is left out of the parameters and a warning names the
        // key.
        BrannicAnalytics.CustomEvent("Coins", Parameters("Coins", "old"), 2f);

        Assert.Equal(Parameters("Coins", "old"), Events().Single(l => l.Name == "custom_event").Parameters);
        Assert.True(Logged.Contains(LogLevel.Warning, "Coins"));
    }

    // The second service writes its events when its buffer is sent, at the end of the call.
    [Theory]
    [InlineData(true, new[] { "analytics1 design Banner_Show", "attribution event Banner_Show", "analytics2 event Ads_Show", "analytics2 event Banner_Show" })]
    [InlineData(false, new[] { "analytics1 ad Show", "analytics2 event Ads_Event" })]
    public void An_advert_event_is_named_by_its_placement_kind(bool customPlacement, string[] expected)
    {
        StartServices();

        BrannicAnalytics.AdsEvent(AdAction.Show, AdType.Banner, "", "home", customPlacement);

        var lines = Events();
        // The order here is that of the file, not of the calls: the attribution line comes before
        // the second service's lines, which wait in the buffer.
        Assert.Equal(expected, lines.Select(l => $"{l.Service} {l.Kind} {l.Name}"));
        var parameters = Parameters("action", "Show", "type", "Banner", "adSdkName", "", "placement", "home");
        // Design and attribution lines have no room for the four parameters, so they are left out
        // of this check. The empty adSdkName is kept as an empty string and not removed.
        Assert.All(lines.Where(l => l.Service != "attribution" && l.Kind != "design"), l => Assert.Equal(parameters, l.Parameters));
        if (customPlacement)
        {
            // Index 0 is the design line and index 1 the attribution line, which carries the
            // placement as its text.
            Assert.Equal(0f, lines[0].Number);
            Assert.Equal("home", lines[1].Text);
        }
    }

    [Theory]
    [InlineData(AdType.RewardedVideo, "Reward_Show")]
    [InlineData(AdType.Interstitial, "Interstitial_Show")]
    [InlineData(AdType.Video, null)]
    public void Only_shown_rewarded_interstitial_and_banner_adverts_get_their_own_event(AdType type, string? name)
    {
        StartServices();

        BrannicAnalytics.AdsEvent(AdAction.Show, type, "house", "money", customPlacement: true);
        BrannicAnalytics.AdsEvent(AdAction.Clicked, type, "house", "money", customPlacement: true);

        var names = Events().Where(l => l.Service == "analytics2").Select(l => l.Name);
        // The Clicked call adds one more Ads_Show and no event of its own, so a kind without its
        // own event gives just two lines.
        Assert.Equal(name == null ? ["Ads_Show", "Ads_Show"] : ["Ads_Show", name, "Ads_Show"], names);
    }

    [Fact]
    public void Attribution_events_need_both_switches()
    {
        // Attribution itself stays on and only its events are switched off, so the connect line is
        // still written and neither call adds another.
        StartServices(attributionEvents: false);

        BrannicAnalytics.OnLevelStart();
        BrannicAnalytics.CustomEvent("JerseyDone");

        Assert.Single(Lines("attribution"));
        Assert.Equal("connect", Lines("attribution")[0].Kind);
    }
}
