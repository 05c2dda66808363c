/*
 * Checks IOManager, which writes objects to named files in a "Scriptables" folder under its data
 * path, and StorageManager, which keeps the level, the best level and the money in PrefStore. The
 * file tests point a new IOManager at a folder of their own and look at the loaded object, the
 * disk and the log. The money test listens to a static event and has to detach its handler itself.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;

namespace Kitroom.Game.Tests.Progression;

/// <summary>The two general storage helpers: files of objects, and three stored values.</summary>
public sealed class StorageHelpersTests : ProgressionWorld
{
    public class Settings
    {
        /// <summary>
        /// The default of 3 differs from the 1, 5 and 7 used in the tests, so a value reset to its
        /// default would show.
        /// </summary>
        public int volume = 3;
        public string name = "";
        public List<int> levels = new();
    }

    /// <summary>
    /// xUnit creates one instance per test, so the Guid gives each test its own folder.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "kitroom-io-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test that saves no file may not have
        // created it.
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void A_saved_object_loads_back_over_an_existing_one()
    {
        var io = Create<IOManager>(m => m.persistentDataPath = m_Folder);
        Assert.False(io.IsSaveDirectory("options"));

        io.Save("options", new Settings { volume = 7, name = "Kit", levels = [1, 2] });
        // Starts at 1, not the stored 7, and the same instance is checked afterwards: Load must
        // write into the object it is given.
        var loaded = new Settings { volume = 1 };
        io.Load("options", loaded);

        Assert.True(io.IsSaveDirectory("options"));
        Assert.True(File.Exists(Path.Combine(m_Folder, "Scriptables", "options")));
        Assert.Equal((7, "Kit"), (loaded.volume, loaded.name));
        Assert.Equal([1, 2], loaded.levels);

        io.Delete("options");
        Assert.False(File.Exists(Path.Combine(m_Folder, "Scriptables", "options")));
    }

    [Fact]
    public void Missing_saves_warn_and_names_that_leave_the_folder_are_refused()
    {
        var io = Create<IOManager>(m => m.persistentDataPath = m_Folder);
        var settings = new Settings { volume = 5 };

        io.Load("nothing", settings);
        io.Delete("nothing");
        io.Save("../escape", settings);

        // One warning comes from Load and one from Delete; the refused Save logs an error instead.
        Assert.Equal(2, Logged.Entries.Count(e => e.Level == LogLevel.Warning && e.Text == "Le nom de sauvegarde n'existe pas"));
        Assert.True(Logged.ContainsExactly(LogLevel.Error, "Save name '../escape' is not a plain file name"));
        // From "Scriptables", "../escape" resolves to the data folder itself, so that is where no
        // file may appear.
        Assert.False(File.Exists(Path.Combine(m_Folder, "escape")));
        Assert.Equal(5, settings.volume);
    }

    [Fact]
    public void A_damaged_save_loads_nothing()
    {
        var io = Create<IOManager>(m => m.persistentDataPath = m_Folder);
        // Creates the folder first, because WriteAllText does not create missing directories.
        io.CheckDirectory("options");
        File.WriteAllText(Path.Combine(m_Folder, "Scriptables", "options"), "\"{not json\"");
        var settings = new Settings { volume = 5 };

        io.Load("options", settings);

        Assert.Equal(5, settings.volume);
        Assert.Contains(Logged.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("Save options cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_above_the_best_becomes_the_best_and_money_changes_are_announced()
    {
        var storage = Create<StorageManager>();
        var announced = new List<float>();
        StorageManager.OnMoneyAmountChanged += announced.Add;
        try
        {
            storage.CurrentLevel = 4;
            storage.CurrentLevel = 2;
            storage.PlayerMoney = 12.5f;
            // Announces 3 without storing it: PlayerMoney must still read 12.5 below.
            StorageManager.MoneyAmountChanged(3);
        }
        finally
        {
            // The event is static and outlives the test, so a handler left behind would go on
            // hearing later tests.
            StorageManager.OnMoneyAmountChanged -= announced.Add;
        }

        Assert.Equal((2, 4), (PrefStore.GetInt("CurrentLevel"), PrefStore.GetInt("HighScoreLevel")));
        Assert.Equal(12.5f, PrefStore.GetFloat("PlayerMoney"));
        Assert.Equal([12.5f, 3f], announced);
    }
}
