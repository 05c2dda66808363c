/*
 * Runs a level's start and completion with the services and progression managers in place, and
 * checks what reaches them. The constructor builds everything and steps one frame before taking
 * the GameManager instance. Analytics is checked through the event lines read back by EventNames,
 * the rest through the managers and PrefStore.
 */
using Kitroom.Content.Catalogue;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Services;
using Management;

namespace Kitroom.Game.Tests.Level;

/// <summary>What starting and completing a level tells the other managers: analytics, adverts, the wallet, the collection.</summary>
public sealed class LevelReportsTests : AnalyticsFixture
{
    private readonly GameManager m_Game;

    public LevelReportsTests()
    {
        StartServices();
        new SceneObject("GameManager").AddComponent<GameManager>();
        ProgressionManagers.Build();
        Step();
        m_Game = GameManager.Instance;
    }

    /// <summary>
    /// Keeps the order of the lines and every event name, so an extra or misplaced event fails the
    /// comparisons.
    /// </summary>
    private List<string> EventNames() => Lines("analytics2").Where(l => l.Kind == "event").Select(l => l.Name).ToList();

    [Fact]
    public void Starting_a_level_reports_it_and_asks_for_the_banner()
    {
        m_Game.StartLevel();

        Assert.Equal(["level_start"], EventNames());
        Assert.NotEqual(BannerState.Hidden, AdMediation.BannerState);
    }

    [Fact]
    public void The_second_jersey_of_a_sport_is_stored_counted_reported_and_unlocks_a_star()
    {
        PrefStore.SetInt(JerseyProgressManager.LevelCounterKey, 4);
        PrefStore.SetInt("soccer_Done", 1);
        var progress = JerseyProgressManager.Instance;
        // The manager was built before the 4 was stored, so it has to read the counter again;
        // completion then makes it 5.
        progress.InitLevelCounter();
        // Compared as a difference, since some stars may be unlocked already.
        var starsBefore = progress.GetJerseyStarPlayersByCategory(Enums.JerseySportCategory.soccer).Count(s => s.Unlock);

        m_Game.LevelCompleted();
        // The jersey's record waits for its maps to be encoded; this finishes it now, without
        // stepping frames.
        PrefStore.CompleteWaitingUnits();

        Assert.Equal(["JerseyDone", "Jersey_Number_5", "soccer_Jersey_2"], EventNames());
        Assert.Equal(5, progress.levelCounter);
        Assert.True(PrefStore.HasKey("JerseyTexturesPf_" + PrefStore.GetInt("JerseyLastId")));
        var starsAfter = progress.GetJerseyStarPlayersByCategory(Enums.JerseySportCategory.soccer).Count(s => s.Unlock);
        Assert.Equal(starsBefore + 1, starsAfter);
    }
}
