/*
 * Loads settings from a file in the test's temporary folder and checks three things: the values
 * returned, the text left on disk and what was logged. A file that cannot be used as a whole is
 * moved aside and replaced by defaults with an error, while a single impossible value falls back
 * by itself with a warning. Command-line overrides are laid over the loaded settings without
 * reaching the file. The last test passes settings to GameSettingsFile.Use, which puts them in
 * force for the services.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;

namespace Kitroom.Game.Tests.Services;

public sealed class SettingsFileTests : ServicesFixture
{
    private string SettingsPath => DataFolder.SettingsPath(Folder);

    [Fact]
    public void An_absent_file_is_created_with_the_defaults()
    {
        var settings = GameSettingsFile.Load(SettingsPath);

        Assert.Equal(GameSettingsFile.DeviceClockEndpoint, settings.TimeEndpoint);
        Assert.Equal((540, 960, true, ""), (settings.WindowWidth, settings.WindowHeight, settings.AdsEnabled, settings.AttributionKey));
        // Load itself wrote this file; loading it again must give the same text, so the defaults
        // survive a round trip.
        string written = File.ReadAllText(SettingsPath);
        Assert.Contains("\"timeEndpoint\": \"device-clock\"", written);
        Assert.Contains("\"adsEnabled\": true", written);
        Assert.Equal(written, GameSettingsFile.Load(SettingsPath).ToJson());
    }

    [Fact]
    public void A_file_is_read_and_what_it_leaves_out_keeps_its_default()
    {
        // The comment line and the comma after the last member are both accepted.
        // socialClientToken is left out on purpose and must come back as the empty default.
        File.WriteAllText(SettingsPath, """
            {
              // edited by hand
              "timeEndpoint": "https://time.example.test/now",
              "attributionKey": "K1TR00MATTR1BUT10NKEY0123456789A",
              "socialAppId": "4815162342",
              "adsEnabled": false,
              "windowWidth": 720,
              "windowHeight": 1280,
            }
            """);

        var settings = GameSettingsFile.Load(SettingsPath);

        Assert.Equal("https://time.example.test/now", settings.TimeEndpoint);
        Assert.Equal("K1TR00MATTR1BUT10NKEY0123456789A", settings.AttributionKey);
        Assert.Equal(("4815162342", ""), (settings.SocialAppId, settings.SocialClientToken));
        Assert.False(settings.AdsEnabled);
        Assert.Equal((720, 1280), (settings.WindowWidth, settings.WindowHeight));
    }

    /// <summary>
    /// The four cases are cut-off JSON, a null root, an array as the root, and a well-formed object
    /// whose member has the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{ \"timeEndpoint\": ")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"windowWidth\": \"wide\" }")]
    public void A_malformed_file_is_kept_aside_and_replaced_by_the_defaults_without_touching_the_save(string content)
    {
        string prefs = DataFolder.PrefsPath(Folder);
        // These bytes play the save that lies in the same folder; replacing the settings must
        // leave them as they are.
        byte[] save = [1, 2, 3, 4];
        File.WriteAllBytes(prefs, save);
        File.WriteAllText(SettingsPath, content);

        var settings = GameSettingsFile.Load(SettingsPath);

        Assert.Equal(new GameSettingsFile().ToJson(), settings.ToJson());
        // The player's text is kept under the added .malformed suffix, so a hand edit with a typo
        // is not lost.
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".malformed"));
        Assert.Equal(settings.ToJson(), File.ReadAllText(SettingsPath));
        Assert.Equal(save, File.ReadAllBytes(prefs));
        Assert.Equal(1, Logged.Count(LogLevel.Error));
    }

    [Fact]
    public void A_file_too_large_to_be_settings_is_treated_as_malformed_without_being_read()
    {
        // Valid settings in form, padded past the bound by a member nobody reads.
        string padding = new('x', (int)GameSettingsFile.MaximumFileBytes);
        // The padding alone is MaximumFileBytes one-byte characters, so the members around it push
        // the file over the bound.
        File.WriteAllText(SettingsPath, $$"""{ "adsEnabled": false, "notes": "{{padding}}" }""");

        var settings = GameSettingsFile.Load(SettingsPath);

        // The file says false, so true can only be the default: the content was not used although
        // its JSON is valid.
        Assert.True(settings.AdsEnabled);
        Assert.True(File.Exists(SettingsPath + ".malformed"));
        Assert.Equal(settings.ToJson(), File.ReadAllText(SettingsPath));
        Assert.True(Logged.Contains(LogLevel.Error, "more than the"));
    }

    [Theory]
    [InlineData(0, 960)]
    [InlineData(540, -5)]
    [InlineData(100000, 960)]
    public void An_impossible_window_size_falls_back_to_the_default_alone(int width, int height)
    {
        // Zero, negative and far too large are each tried in one dimension while the other holds
        // its default, so 540 by 960 is expected every time. The app id 42 shows that the rest of
        // the file still counts.
        File.WriteAllText(SettingsPath, $$"""{ "windowWidth": {{width}}, "windowHeight": {{height}}, "socialAppId": "42" }""");

        var settings = GameSettingsFile.Load(SettingsPath);

        Assert.Equal((540, 960, "42"), (settings.WindowWidth, settings.WindowHeight, settings.SocialAppId));
        Assert.True(Logged.Contains(LogLevel.Warning, "Window size"));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://time.example.test/now")]
    [InlineData("time.example.test")]
    public void A_time_endpoint_that_is_not_a_web_address_falls_back_to_the_device_clock_alone(string endpoint)
    {
        // Refused are a file scheme, an ftp scheme and an address with no scheme at all.
        File.WriteAllText(SettingsPath, $$"""{ "timeEndpoint": "{{endpoint}}", "socialAppId": "42" }""");

        var settings = GameSettingsFile.Load(SettingsPath);

        Assert.Equal((GameSettingsFile.DeviceClockEndpoint, "42"), (settings.TimeEndpoint, settings.SocialAppId));
        Assert.True(Logged.Contains(LogLevel.Warning, "Time endpoint"));
    }

    [Fact]
    public void Command_line_overrides_win_for_the_run_and_leave_the_file_alone()
    {
        var settings = GameSettingsFile.Load(SettingsPath);
        string before = File.ReadAllText(SettingsPath);

        // WithOverrides returns settings for this run and leaves the loaded object unchanged, as
        // the check on settings.TimeEndpoint below shows. Members not set here keep the loaded
        // value.
        var run = settings.WithOverrides(new SettingsOverrides
        {
            TimeEndpoint = "http://localhost:8080/time",
            AdsEnabled = false,
            WindowWidth = 1080,
            WindowHeight = 1920,
        });

        Assert.Equal(("http://localhost:8080/time", false, 1080, 1920), (run.TimeEndpoint, run.AdsEnabled, run.WindowWidth, run.WindowHeight));
        Assert.Equal(("", ""), (run.SocialAppId, run.AttributionKey));
        Assert.Equal(GameSettingsFile.DeviceClockEndpoint, settings.TimeEndpoint);
        Assert.Equal(before, File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void The_settings_in_use_decide_whether_adverts_can_load()
    {
        GameSettingsFile.Use(GameSettingsFile.Load(SettingsPath).WithOverrides(new SettingsOverrides { AdsEnabled = false }));
        var statuses = new List<string>();

        AdMediation.ShowRewardedVideo(statuses.Collect(), "money", "", 0);
        // The frame gives the status time to arrive before the list is compared.
        Step();

        Assert.Equal(["unavailable"], statuses);
    }
}
