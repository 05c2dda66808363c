/*
 * Runs the autoplay driver against the game without a window and checks which steps it passes,
 * what it leaves in the save and how it reports being stuck. A test prepares the save, loads the
 * game and calls PlayUntil, which alternates a game frame with a driver update until a goal is
 * met, the driver gives up or game time runs out. The steps shown are logged in m_Shown as index
 * and name, and most checks read that log. Saves have to be set before LoadGame, as the tests here
 * do.
 */
using Kitroom.Content.Autoplay;
using Kitroom.Desktop.Host;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Autoplay;

/// <summary>The autoplay driver playing whole levels headless, through the same taps a player makes.</summary>
public sealed class AutoplayTests : GameHost
{
    private readonly AutoplayDriver m_Driver;
    private readonly List<string> m_Shown = new();

    public AutoplayTests()
    {
        m_Driver = new AutoplayDriver(Input);
        // Gives entries such as "4 Shape", the form in which the tests list the steps they expect.
        m_Driver.StepShown += (index, name) => m_Shown.Add(index + " " + name);
    }

    public override void Dispose()
    {
        // The driver goes first, since it works on the Input of the host that the base class then
        // takes down.
        m_Driver.Dispose();
        base.Dispose();
    }

    private void PlayUntil(Func<bool> done, double maxSeconds)
    {
        // The limit counts frames, so it is game time and does not depend on how fast the machine
        // is. The goal is tested before each frame, and running out of time raises nothing here:
        // the caller has to assert what was reached.
        for (int frame = 0; frame < maxSeconds / Frame && !done() && !m_Driver.IsStuck; frame++)
        {
            Step();
            m_Driver.Update();
        }
    }

    [Fact]
    public void Two_levels_are_clicked_through_from_the_first_run()
    {
        LoadGame();

        PlayUntil(() => m_Driver.CompletedLevels == 2, maxSeconds: 300);

        Assert.False(m_Driver.IsStuck, m_Driver.StuckStep);
        Assert.Equal(2, m_Driver.CompletedLevels);
        Assert.Equal(2, PrefStore.GetInt("soccer_Done"));
        Assert.False(GameManager.FirstTime);
        // The first run opens directly on the shape step. The sport choice and what follows it
        // appear from the second level on, so 15 entries cover one whole level and the start of
        // the next.
        Assert.Equal(
            ["4 Shape", "5 Texture", "6 Spray", "7 Stickers", "8 Logo", "9 Number", "10 Name", "11 Iron", "12 Folding", "13 End", "14 Unlock",
             "1 SportChoice", "2 Premium", "3 Ready", "4 Shape"],
            m_Shown.Take(15));
    }

    [Fact]
    public void A_level_that_opens_at_home_is_played_from_the_store_through_the_sport_choice()
    {
        GivenSave(firstTime: false, levelCounter: 5);
        LoadGame();
        var pan = (GameStep_Intro)Sequencer.screenSteps[0].gameScreenStep!;
        float furthest = 0f;
        // The drag is sampled when a step appears as well as before each frame, and the largest
        // value is kept, because the pan need not stay where the finger took it.
        m_Driver.StepShown += (_, _) => furthest = Math.Max(furthest, pan.m_fPercentDrag);

        PlayUntil(() =>
        {
            furthest = Math.Max(furthest, pan.m_fPercentDrag);
            return m_Driver.CompletedLevels == 1;
        }, maxSeconds: 300);

        Assert.False(m_Driver.IsStuck, m_Driver.StuckStep);
        // The star cards at home lead on to the sport choice; past the second level the premium choice passes over the ready step.
        Assert.Equal(["0 Home", "1 SportChoice", "3 Premium", "4 Shape", "5 Texture"], m_Shown.Take(5));
        Assert.True(furthest > 0.5f, $"the drag panned the store, to {furthest}");
        // The save began at level counter 5, and one completed level adds one.
        Assert.Equal(6, PrefStore.GetInt("LevelCounter"));
    }

    [Fact]
    public void With_every_star_owned_a_level_from_home_starts_by_touching_the_ghost_of_the_next_jersey()
    {
        GivenSave(firstTime: false, levelCounter: 5);
        // The keys are made from the enum names, so a shirt added to eShirt is unlocked here
        // without a change to the test.
        foreach (var shirt in Enum.GetValues<eShirt>()) PrefStore.SetInt(shirt + "_Unlocked", 1);
        // Ten jerseys: the next one's ghost hangs in the bay the browsing drag leaves in view.
        for (int i = 0; i < 10; i++)
            JerseyCollectionManager.Instance.AddJerseyToCollection(null, Enums.JerseySportCategory.soccer, Enums.JerseyShapeCategory.shortSleeveNoCollar);
        LoadGame();
        var home = (UIScreenStepIntro)Panel("Home");
        Assert.True(home.btnJersey!.SceneObject.ActiveSelf);
        // The new jersey button cannot be used: only the kit room can start the design.
        home.btnJersey.interactable = false;

        PlayUntil(() => m_Shown.Contains("4 Shape"), maxSeconds: 120);

        Assert.False(m_Driver.IsStuck, m_Driver.StuckStep);
        Assert.Equal(eShirt.Custom, GameManager.Instance.CurrentShirt);
    }

    [Fact]
    public void A_step_that_cannot_be_done_is_reported_stuck_after_a_minute_of_game_time()
    {
        LoadGame();
        ((UIScreenStepScroller)Panel("Texture")).btnValidate!.interactable = false;
        // If the texture step never appeared, this would stay NaN, which sorts below every number,
        // and the range check at the end would fail.
        double shownAt = double.NaN;
        m_Driver.StepShown += (index, _) => { if (index == 5) shownAt = Kitroom.Engine.Timing.Time.Elapsed; };

        // The goal is never met, so the loop ends when the driver reports itself stuck, or after
        // 120 s if it does not.
        PlayUntil(() => false, maxSeconds: 120);

        Assert.True(m_Driver.IsStuck);
        Assert.Equal("step 5 Texture (tap Validate)", m_Driver.StuckStep);
        // Adverts may come and go before the step; the minute counts from the step's own appearance.
        Assert.InRange(Kitroom.Engine.Timing.Time.Elapsed - shownAt, 60.0 - AutoplayDriver.ReactionSeconds, 60.5);
    }

    [Fact]
    public void A_panel_with_no_script_is_named_in_the_report()
    {
        LoadGame();
        // The driver from the constructor is retired so that two of them do not work the same
        // Input. Dispose runs on it again after the test, so it has to bear a second call.
        m_Driver.Dispose();
        using var driver = new AutoplayDriver(Input, new PanelScripts());

        // PlayUntil is tied to m_Driver, hence a loop for the local driver. 61 s leaves a second
        // beyond the minute after which a driver gives up.
        for (int frame = 0; frame < 61 / Frame && !driver.IsStuck; frame++)
        {
            Step();
            driver.Update();
        }

        Assert.Equal("step 4 Shape (no script for UIScreenStepScroller)", driver.StuckStep);
    }

    [Fact]
    public void A_game_that_never_shows_a_step_is_reported_stuck_too()
    {
        // A start-up that never hands over to the game scene.
        SceneManager.Register(9, () => new SceneObject("Limbo"));
        SceneManager.LoadImmediately(9);

        PlayUntil(() => false, maxSeconds: 61);

        Assert.True(m_Driver.IsStuck);
        Assert.Equal("no step shown (scene 9)", m_Driver.StuckStep);
    }
}
