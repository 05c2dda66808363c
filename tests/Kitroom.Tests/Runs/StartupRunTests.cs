using Xunit.Abstractions;

namespace Kitroom.Kitroom.Tests.Runs;

public class StartupRunTests(ITestOutputHelper output)
{
    [Fact]
    public void A_data_folder_where_nothing_can_be_cached_still_starts_and_says_so_once()
    {
        using var run = new ProgramRun();
        // A file where the cache folder would go.
        File.WriteAllText(Path.Combine(run.DataDir, "cache"), "in the way");

        int code = run.Run(TimeSpan.FromMinutes(2), "--headless", "--frames", "30");
        output.WriteLine(run.Output);

        Assert.Equal(0, code);
        Assert.Contains("Ready for input", run.Output);
        Assert.Single(run.Output.Split('\n'), line => line.Contains("Cannot keep drawn pictures and models", StringComparison.Ordinal));
    }
}
