/*
 * Checks the start-up of headless runs through the lines they print: one with its cache folder
 * blocked, one opened at the home step. Both look at how often a line appears, and the second also
 * at the order of two lines.
 */
using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Runs;

public class StartupRunTests(ITestOutputHelper output)
{
    [Fact]
    public void A_data_folder_where_nothing_can_be_cached_still_starts_and_says_so_once()
    {
        // The constructor has already made the data folder. A file named like the cache folder
        // also stops ProgramRun from linking the warm cache there.
        using var run = new ProgramRun();
        // A file where the cache folder would go.
        File.WriteAllText(Path.Combine(run.DataDir, "cache"), "in the way");

        int code = run.Run(TimeSpan.FromMinutes(2), "--headless", "--frames", "30");
        output.WriteLine(run.Output);

        Assert.Equal(0, code);
        Assert.Contains("Ready for input", run.Output);
        Assert.Single(run.Output.Split('\n'), line => line.Contains("Cannot keep drawn pictures and models", StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_collects_what_building_the_game_scene_left_once_before_that_scene_s_first_frame()
    {
        using var run = new ProgramRun();

        int code = run.Run(TimeSpan.FromMinutes(2), "--headless", "--step", "Home", "--frames", "60");
        output.WriteLine(run.Output);

        Assert.Equal(0, code);
        var lines = run.Output.Split('\n');
        // FindIndex gives -1 for a line that is absent, so requiring collected >= 0 and ready >
        // collected proves both were printed.
        int collected = Array.FindIndex(lines, l => l.Contains("Start-up garbage collected in", StringComparison.Ordinal));
        int ready = Array.FindIndex(lines, l => l.Contains("Ready for input", StringComparison.Ordinal));
        Assert.True(collected >= 0 && ready > collected, "collected once the scene was built, before its first frame was shown");
        Assert.Single(lines, l => l.Contains("Start-up garbage collected in", StringComparison.Ordinal));
    }
}
