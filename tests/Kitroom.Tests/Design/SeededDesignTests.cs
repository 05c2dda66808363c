using Kitroom.Kitroom.Tests.Runs;
using Microsoft.Data.Sqlite;

namespace Kitroom.Kitroom.Tests.Design;

/// <summary>Autoplay designs for real: what it stores follows its seed.</summary>
public class SeededDesignTests
{
    [Fact]
    public async Task Two_runs_with_one_seed_store_the_same_jersey_and_another_seed_a_different_one()
    {
        using var first = new ProgramRun();
        using var again = new ProgramRun();
        using var other = new ProgramRun();
        // The three levels play side by side, each in its own program and data folder.
        var runs = new[] { (first, "5"), (again, "5"), (other, "6") }
            .Select(r => Task.Run(() => r.Item1.Run(TimeSpan.FromMinutes(3), "--headless", "--autoplay", "--levels", "1", "--seed", r.Item2)))
            .ToArray();
        Assert.All(await Task.WhenAll(runs), code => Assert.Equal(0, code));

        string a = StoredJersey(first), b = StoredJersey(again), c = StoredJersey(other);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    /// <summary>The record of the one jersey the run finished, as the save holds it.</summary>
    private static string StoredJersey(ProgramRun run)
    {
        using var db = new SqliteConnection($"Data Source={Path.Combine(run.DataDir, "prefs.db")};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var query = db.CreateCommand();
        query.CommandText = "SELECT value FROM prefs WHERE key LIKE 'JerseyTexturesPf_%'";
        var records = new List<string>();
        using var reader = query.ExecuteReader();
        while (reader.Read()) records.Add(reader.GetString(0));
        return Assert.Single(records);
    }
}
