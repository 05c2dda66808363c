/*
 * Checks the GameManager's level states, its events, the jersey counts per sport and what it keeps
 * in the store. The constructor creates the manager and subscribes four handlers that append to
 * one list, so a test can compare which events came and in what order. PrefStore answers with the
 * current values, while Store.Entries shows only what has been written out, and the tests use the
 * difference to tell a set value from a flushed one.
 */
using Enums;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Level;

public sealed class GameManagerTests : GameWorld
{
    private readonly GameManager m_Manager;
    private readonly List<string> m_Events = new();
    private readonly GameManager.GameEvent m_StateChanged, m_Completed, m_Started, m_StoreChanged;

    public GameManagerTests()
    {
        // Cleared first, so the 60 checked later can only come from creating the manager.
        GameLoop.TargetFrameRate = 0;
        m_Manager = new SceneObject("GameManager").AddComponent<GameManager>();
        // Reads the state while the event is being raised, so the entry also proves that the new
        // state is set before the handlers run.
        m_StateChanged = () => m_Events.Add("state " + m_Manager.GameState);
        m_Completed = () => m_Events.Add("complete");
        m_Started = () => m_Events.Add("started");
        m_StoreChanged = () => m_Events.Add("store");
        GameManager.OnGameStateChange += m_StateChanged;
        GameManager.OnLevelComplete += m_Completed;
        GameManager.OnLevelStarted += m_Started;
        GameManager.OnStoreChanged += m_StoreChanged;
    }

    [Fact]
    public void Creation_registers_the_manager_and_asks_for_sixty_frames_a_second()
    {
        Assert.Same(m_Manager, GameManager.Instance);
        Assert.Equal(60, GameLoop.TargetFrameRate);
        Assert.Equal(GameStates.Idle, m_Manager.GameState);
    }

    /// <summary>
    /// Setting Playing again adds nothing, so four steps' worth of calls leave one state entry for
    /// Playing and one for GameOver.
    /// </summary>
    [Fact]
    public void The_state_event_is_raised_only_on_a_change()
    {
        m_Manager.StartLevel();
        m_Manager.GameState = GameStates.Playing;
        m_Manager.LevelFailed();

        Assert.Equal(["state Playing", "started", "state GameOver"], m_Events);
    }

    /// <summary>
    /// The second call finds the level already complete and must neither count, log nor raise
    /// anything again.
    /// </summary>
    [Fact]
    public void A_level_is_completed_once_however_often_the_end_step_is_hidden()
    {
        m_Manager.StartLevel();
        m_Manager.LevelCompleted();
        m_Manager.LevelCompleted();

        Assert.Equal(1, PrefStore.GetInt("soccer_Done"));
        Assert.Equal(["state Playing", "started", "state GameComplete", "complete"], m_Events);
        Assert.Equal(1, Logged.Entries.Count(e => e.Text == "LevelComplete"));
    }

    /// <summary>
    /// With no sport stored, soccer is counted. The log line comes only when the count arrives at
    /// exactly 2: 1 to 2 logs "heresoccer", while 2 to 3 and 5 to 6 log nothing.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "soccer_Done", 1, false)]
    [InlineData(0, 1, "soccer_Done", 2, true)]
    [InlineData(0, 2, "soccer_Done", 3, false)]
    [InlineData(1, 1, "basketball_Done", 2, true)]
    [InlineData(2, 0, "americanfootball_Done", 1, false)]
    [InlineData(3, 5, "baseball_Done", 6, false)]
    public void Completion_counts_the_jersey_for_the_selected_sport(int? storedSport, int doneBefore, string key, int doneAfter, bool secondOfSport)
    {
        if (storedSport is int sport) PrefStore.SetInt("_JerseySportCategory", sport);
        PrefStore.SetInt(key, doneBefore);

        m_Manager.LevelCompleted();

        Assert.Equal(doneAfter, PrefStore.GetInt(key));
        string sportName = key[..key.IndexOf('_')];
        Assert.Equal(secondOfSport, Logged.ContainsExactly(LogLevel.Info, "here" + sportName));
    }

    [Fact]
    public void Counters_survive_a_restart_of_the_game()
    {
        m_Manager.LevelCompleted();
        RestartStore();

        Assert.Equal(1, PrefStore.GetInt("soccer_Done"));
    }

    /// <summary>
    /// Soccer is what an empty store reads as, so choosing it returns without an event or a key.
    /// Baseball is 3: PrefStore has it at once, but the backend does not until a flush.
    /// </summary>
    [Fact]
    public void Choosing_the_sport_already_stored_changes_nothing_and_another_is_written_without_a_flush()
    {
        m_Manager.JerseySportCategory = JerseySportCategory.soccer;
        Assert.Empty(m_Events);
        Assert.False(PrefStore.HasKey("_JerseySportCategory"));

        m_Manager.JerseySportCategory = JerseySportCategory.baseball;

        Assert.Equal(["store"], m_Events);
        Assert.Equal(JerseySportCategory.baseball, m_Manager.JerseySportCategory);
        Assert.Equal(3, PrefStore.GetInt("_JerseySportCategory"));
        Assert.False(Store.Entries.ContainsKey("_JerseySportCategory"));
    }

    [Fact]
    public void First_time_holds_until_cleared_and_clearing_it_is_flushed_at_once()
    {
        Assert.True(GameManager.FirstTime);

        GameManager.FirstTime = false;

        Assert.False(GameManager.FirstTime);
        // Read from the backend with no Save in between, so the setter itself has flushed.
        Assert.Equal(0, Store.Entries["FirstTime"].Int);
    }

    [Fact]
    public void Reloading_the_game_loads_the_game_scene_at_the_end_of_the_frame()
    {
        int built = 0;
        SceneManager.Register(1, () => built++);

        // The call only requests the load; the scene is built during the following Step.
        m_Manager.ReloadGame();
        Assert.Equal(0, built);
        Step();

        Assert.Equal(1, built);
        Assert.Equal(1, SceneManager.ActiveScene);
    }
}
