using Kitroom.Content;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Services;

/// <summary>
/// The game world with the outside services as at launch and analytics written to a temporary folder.
/// <see cref="Restart"/> ends the run and starts the next one on the same save, as quitting and launching
/// the game again would.
/// </summary>
public abstract class ServicesFixture : GameWorld
{
    protected static readonly DateTime Today = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "kitroom-services-" + Guid.NewGuid().ToString("N"));

    protected ServicesFixture() => Directory.CreateDirectory(Folder);

    /// <summary>Each world writes its analytics to the test's folder, dated <see cref="Today"/>.</summary>
    protected override void StartWorld()
    {
        base.StartWorld();
        // The adverts' look is content, loaded as at launch.
        ContentRegistry.Register();
        AnalyticsJournal.Clock = static () => Today;
        AnalyticsJournal.Open(AnalyticsFolder);
    }

    protected string AnalyticsFolder => Path.Combine(Folder, "analytics");

    /// <summary>Quits the run (store flushed, journal closed) and launches the next in a fresh world: every object gone, services forgotten.</summary>
    protected void Restart()
    {
        GameLoop.Quit();
        AnalyticsJournal.Close();
        StartWorld();
    }

    /// <summary>Every analytics line written so far, in order.</summary>
    protected List<AnalyticsLine> Lines()
    {
        string path = AnalyticsJournal.FilePath(AnalyticsFolder, Today);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(AnalyticsLine.Parse).ToList();
    }

    protected List<AnalyticsLine> Lines(string service) => Lines().Where(l => l.Service == service).ToList();

    public override void Dispose()
    {
        AnalyticsJournal.Close();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        base.Dispose();
    }
}
