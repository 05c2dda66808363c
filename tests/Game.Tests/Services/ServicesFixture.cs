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

    protected ServicesFixture()
    {
        // The adverts' look is content, loaded as at launch.
        ContentRegistry.Register();
        Directory.CreateDirectory(Folder);
        AnalyticsJournal.Clock = static () => Today;
        AnalyticsJournal.Open(AnalyticsFolder);
    }

    protected string AnalyticsFolder => Path.Combine(Folder, "analytics");

    /// <summary>Quits the run (store flushed, every object gone, services forgotten) and launches the next.</summary>
    protected void Restart()
    {
        GameLoop.Quit();
        GameLoop.Reset();
        SceneManager.ClearRegistrations();
        ResetServices();
        RestartStore();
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
        base.Dispose();
        AnalyticsJournal.Close();
        AnalyticsJournal.Clock = static () => DateTime.UtcNow;
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
