/*
 * Checks the home panel's contents and what taps and drags on it do. OpenHome prepares the save,
 * loads the game, shows step 0 and waits for the panel to settle; each test then reads the panel,
 * taps its buttons or sends pointer moves frame by frame.
 */
using System.Numerics;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Screens;

/// <summary>The home panel: its basketball goal, its buttons, and the store panned by a drag.</summary>
public sealed class HomePanelTests : GameHost
{
    private UIScreenStepIntro Home => (UIScreenStepIntro)Panel("Home");

    /// <summary>
    /// A loaded game need not open on the home: with a counter of 1 or 3 it opens on the sport
    /// choice, so step 0 is shown by hand. The save must come before the load, and the wait before
    /// a test's first tap.
    /// </summary>
    private void OpenHome(int levelCounter)
    {
        GivenSave(firstTime: false, levelCounter);
        LoadGame();
        Sequencer.ShowScreenStep(0);
        StepSeconds(UIScreenStep.SettleSeconds);
    }

    [Theory]
    [InlineData(1, "1/3 To Unlock Basketball", 1f / 3f, true)]
    [InlineData(3, "3/3 To Unlock Basketball", 1f, false)]
    public void The_goal_counts_the_levels_to_basketball_and_goes_once_they_are_done(int levelCounter, string text, float target, bool shown)
    {
        OpenHome(levelCounter);

        Assert.Equal(text, Home.m_ProgressText!.Text);
        // Compared to five decimals, because a third has no exact float value. With a counter of 3
        // the text and bar are still filled in, though both are hidden.
        Assert.Equal(target, Home.LevelCountProgressBar!.m_fCurrentFillAmount, 5);
        Assert.Equal(shown, Home.LevelCountProgressBar.SceneObject.ActiveInHierarchy);
        Assert.Equal(shown, Home.m_ProgressText.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Star_cards_replace_the_new_jersey_button_while_stars_are_locked()
    {
        OpenHome(levelCounter: 0);
        Assert.True(Home.btnCard!.SceneObject.ActiveSelf);
        Assert.False(Home.btnJersey!.SceneObject.ActiveSelf);

        foreach (var star in Management.JerseyProgressManager.Instance.jerseyStarPlayers) star.UnlockPlayer();
        // Showing the step again makes the panel choose between its two buttons with the stars now
        // unlocked.
        Sequencer.ShowScreenStep(0);

        Assert.False(Home.btnCard.SceneObject.ActiveSelf);
        Assert.True(Home.btnJersey.SceneObject.ActiveSelf);
        StepSeconds(UIScreenStep.SettleSeconds);
        Tap(Home.btnJersey.SceneObject);
        Assert.Equal("SportChoice", ShownStep);
        Assert.False(Panel("SportChoice").GetComponent<UIScreenStepCategory>()!.m_CloseButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_shop_and_card_buttons_open_their_screens()
    {
        OpenHome(levelCounter: 0);

        Tap(Home.btnShop!.SceneObject);
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "OPEN SHOP"));
        Assert.True(Home.ShopScreen!.SceneObject.ActiveSelf);
        Tap(Home.ShopScreen.m_CloseButton!.SceneObject);

        Tap(Home.btnCard!.SceneObject);
        Assert.True(Home.CardScreen!.SceneObject.ActiveSelf);
        Assert.Equal("Home", ShownStep);
    }

    [Fact]
    public void A_drag_to_the_left_pans_the_store_to_its_far_end_and_back_to_the_right()
    {
        OpenHome(levelCounter: 0);
        var store = Objects.Find("Store")!.Transform;
        var intro = (GameStep_Intro)Sequencer.screenSteps[0].gameScreenStep!;
        var start = store.Position;

        // The kit room is several screens long: two swipes across reach its far end.
        for (int swipe = 0; swipe < 2; swipe++)
        {
            // Each swipe covers 800 pixels in twenty moves of 40, with a frame after each so that
            // every move is read.
            Input.PointerDown(900, 900);
            Step();
            for (int x = 860; x >= 100; x -= 40)
            {
                Input.DragTo(x, 900);
                Step();
            }
            Input.PointerUp();
            Step();
        }
        // Exact equality, since the pan has to stop at its end however far the swipes go.
        Assert.Equal(1f, intro.m_fPercentDrag);
        Assert.Equal(intro.locationPositionEnd, store.Position);
        Assert.True(store.Position.X < start.X);

        Input.PointerDown(100, 900);
        Step();
        Input.DragTo(300, 900);
        Step();
        Input.PointerUp();
        Step();
        // A 200-pixel drag back must leave the store between its ends, so 0 and 1 are both shut
        // out; the next check then ties its position to that fraction.
        Assert.InRange(intro.m_fPercentDrag, 0.01f, 0.99f);
        Assert.Equal(Vector3.Lerp(intro.locationPositionStart, intro.locationPositionEnd, intro.m_fPercentDrag), store.Position);
        Assert.Equal("Home", ShownStep);
    }
}
