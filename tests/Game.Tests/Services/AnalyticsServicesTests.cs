/*
 * Checks how the analytics services start, connect and fail, and how the journal keeps its files.
 * Tests start from the fixture's running services, change a setting, the clock or the folder, then
 * read the written lines or the log. The journal writes one file a day and takes its time from
 * AnalyticsJournal.Clock, which tests can replace. A failing service or folder must end in a
 * logged warning while the game carries on.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Timing;

namespace Kitroom.Game.Tests.Services;

public sealed class AnalyticsServicesTests : AnalyticsFixture
{
    [Fact]
    public void Started_services_record_their_start_and_keep_the_secrets_out_of_the_file()
    {
        var analytics = StartServices();
        analytics.useSocialSdk = true;
        analytics.socialAppId = "4815162342";
        analytics.socialClientToken = "a-client-token-that-stays-private";
        // The social options are set after the services have started, so the SDK has to be
        // initialised by hand here.
        analytics.SocialSdkInit();
        Step();

        Assert.Equal(["analytics1 initialize", "attribution connect", "social initialize", "social activate"],
            Lines().Select(l => $"{l.Service} {l.Kind}"));
        Assert.Equal("ok", Lines("social")[0].Text);
        Assert.Equal("en_US", Lines("social")[0].Parameters!["locale"]);
        // Searches the raw text and not the parsed lines, so that a secret in any field would be
        // found.
        string file = File.ReadAllText(AnalyticsJournal.FilePath(AnalyticsFolder, Today));
        Assert.DoesNotContain(AttributionKey, file);
        Assert.DoesNotContain("a-client-token-that-stays-private", file);
    }

    [Fact]
    public void A_later_init_of_an_initialised_social_sdk_only_activates_the_app()
    {
        var analytics = StartServices();
        analytics.socialAppId = "4815162342";
        analytics.socialClientToken = "token";
        analytics.SocialSdkInit();
        Step();
        // The frame stepped before this call lets the first one finish, so this one finds the SDK
        // initialised and writes only an activate line.
        analytics.SocialSdkInit();

        Assert.Equal(["initialize", "activate", "activate"], Lines("social").Select(l => l.Kind));
    }

    /// <summary>
    /// Each case breaks one thing: an empty id, an id that isn't a number, an empty token. A single
    /// failed line is expected, so no activate may follow.
    /// </summary>
    [Theory]
    [InlineData("", "token")]
    [InlineData("not-a-number", "token")]
    [InlineData("4815162342", "")]
    public void A_social_sdk_that_fails_to_initialise_is_only_logged(string appId, string token)
    {
        var analytics = StartServices();
        analytics.socialAppId = appId;
        analytics.socialClientToken = token;

        analytics.SocialSdkInit();
        Step();

        Assert.Equal("failed", Assert.Single(Lines("social")).Text);
        Assert.True(Logged.Contains(LogLevel.Warning, "social SDK"));
    }

    /// <summary>
    /// The three keys are empty, long enough but in lower case, and too short.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("k1tr00mattr1but10nkey0123456789a")]
    [InlineData("K1TR00M")]
    public void An_attribution_key_that_is_not_32_capitals_and_digits_leaves_attribution_off(string key)
    {
        StartServices();
        GameSettingsFile.Use(new GameSettingsFile { AttributionKey = key });
        // StartServices has already connected with a good key. Clearing the instance makes
        // AttributionConnect build a new one from the changed settings.
        BrannicAnalytics.attributionInstance = null;
        BrannicAnalytics.Instance.AttributionConnect();

        BrannicAnalytics.OnLevelStart();

        Assert.False(BrannicAnalytics.attributionInstance!.IsConnected);
        // The one connect line comes from the first, good start; the refused key writes none, nor
        // does the level start after it.
        Assert.Equal(["connect"], Lines("attribution").Select(l => l.Kind));
        Assert.True(Logged.Contains(LogLevel.Warning, "Attribution key"));
    }

    [Fact]
    public void Attribution_connects_again_when_the_game_resumes()
    {
        StartServices();

        GameLoop.SetPaused(true);
        GameLoop.SetPaused(false);

        // One connect comes from the start and one from the resume; pausing adds none.
        Assert.Equal(2, Lines("attribution").Count(l => l.Kind == "connect"));
    }

    [Fact]
    public void An_analytics_folder_that_cannot_be_written_is_logged_once_and_the_game_goes_on()
    {
        StartServices();
        AnalyticsJournal.Close();
        string blocked = Path.Combine(Folder, "blocked");
        // A plain file at the folder's path makes creating the folder fail.
        File.WriteAllText(blocked, "a file where the folder should be");
        AnalyticsJournal.Open(blocked);

        BrannicAnalytics.OnLevelStart();
        BrannicAnalytics.OnLevelComplete(true);
        Step(10);

        // The two level calls try to write several events, yet one warning is logged. The win
        // still moves the stored level from 1 to 2.
        Assert.Equal(1, Logged.Count(LogLevel.Warning));
        Assert.True(Logged.Contains(LogLevel.Warning, "Analytics events cannot be written"));
        Assert.Equal(2, Kitroom.Engine.Storage.PrefStore.GetInt("level_progress"));

        File.Delete(blocked);
        BrannicAnalytics.CustomEvent("JerseyDone");
        // Once the path is free, the next event is written without opening the journal again.
        // Three lines, one for each service, show that the events lost before are not written
        // later.
        Assert.Equal(3, File.ReadAllLines(AnalyticsJournal.FilePath(blocked, Today)).Length);
        Assert.True(Logged.Contains(LogLevel.Info, "written to"));
    }

    [Fact]
    public void Each_day_has_its_file_and_each_line_its_time()
    {
        StartServices();
        var tomorrow = Today.AddDays(1).AddSeconds(5);
        // Moves the clock of a running journal a day and five seconds ahead, so both the file name
        // and the time in each line must change without a restart.
        AnalyticsJournal.Clock = () => tomorrow;

        BrannicAnalytics.CustomEvent("JerseyDone");

        string path = Path.Combine(AnalyticsFolder, "events-20260315.jsonl");
        var lines = File.ReadAllLines(path).Select(AnalyticsLine.Parse).ToList();
        Assert.Equal(3, lines.Count);
        Assert.All(lines, l => Assert.Equal("2026-03-15T09:30:05.000Z", l.Time));
        Assert.DoesNotContain(Lines(), l => l.Name == "JerseyDone");
    }

    [Fact]
    public void Only_the_last_fourteen_days_of_event_files_are_kept()
    {
        Directory.CreateDirectory(AnalyticsFolder);
        // Makes twenty old files, one for each day before today. With today's file, thirteen of
        // them stay and the seven oldest go.
        for (int back = 1; back <= 20; back++) File.WriteAllText(AnalyticsJournal.FilePath(AnalyticsFolder, Today.AddDays(-back)), "{}\n");

        StartServices();
        BrannicAnalytics.CustomEvent("JerseyDone");

        var days = Directory.GetFiles(AnalyticsFolder).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(Enumerable.Range(0, 14).Select(back => Path.GetFileName(AnalyticsJournal.FilePath(AnalyticsFolder, Today.AddDays(-back)))).Order(), days);
    }

    [Fact]
    public void Events_of_the_second_service_wait_in_its_buffer_until_sent()
    {
        StartServices();

        EventAnalytics.LogEvent("a");
        EventAnalytics.LogEvent("b", new Dictionary<string, string> { ["k"] = "v" });
        // Nothing reaches the file until Send, which writes the events in the order they were
        // logged and empties the buffer.
        Assert.Empty(Lines("analytics2"));
        Assert.Equal(2, EventAnalytics.PendingCount);
        EventAnalytics.Send();

        Assert.Equal(["a", "b"], Lines("analytics2").Select(l => l.Name));
        Assert.Equal(0, EventAnalytics.PendingCount);
    }
}
