/*
 * Checks which sport tiles are open and what tapping them or the close button does. Two stored
 * values decide the open tiles: the level counter in the save and the number of sports opened by
 * the daily reward. Tests set these before loading, then read the tiles through Open, or tap once
 * the panel has settled and look at the step and sport that result.
 */
using Enums;
using Kitroom.Engine.Storage;
using Kitroom.Engine.Timing;
using Kitroom.Game.Tests.Host;

namespace Kitroom.Game.Tests.Screens;

/// <summary>The sport choice: which sports are open, what a tile tap does, and its close button.</summary>
public sealed class SportChoiceTests : GameHost
{
    private UIScreenStepCategory Choice => (UIScreenStepCategory)Panel("SportChoice");

    /// <summary>Open sports as a string in sport order: soccer, basketball, american football, baseball.</summary>
    private string Open() => string.Concat(Choice.m_Elements.Select(e => e.m_Button!.Interactable ? 'o' : '-'));

    /// <summary>
    /// The two values work separately: a counter of 1 with 3 sports opens soccer and american
    /// football but leaves basketball shut, while a counter of 3 opens basketball with only 1
    /// sport.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "o---")]
    [InlineData(2, 1, "o---")]
    [InlineData(3, 1, "oo--")]
    [InlineData(1, 3, "o-o-")]
    [InlineData(4, 3, "ooo-")]
    [InlineData(6, 4, "oooo")]
    public void Sports_open_with_the_levels_done_and_the_sports_the_daily_reward_opened(int levelCounter, int sportsOpen, string expected)
    {
        GivenSave(firstTime: false, levelCounter);
        PrefStore.SetInt("SportCategoryUnlockLevel", sportsOpen);
        LoadGame();
        Sequencer.ShowScreenStep(1);

        Assert.Equal(expected, Open());
        foreach (var element in Choice.m_Elements)
        {
            // The button, the lock mark and the picture must agree on each tile.
            bool open = element.m_Button!.Interactable;
            Assert.Equal(!open, element.Locked!.ActiveSelf);
            Assert.Same(open ? element.UnlockedSprite : element.LockedSprite, element.MainImage!.Sprite);
        }
    }

    [Fact]
    public void Tapping_an_open_tile_sets_its_sport_before_the_next_step_shows()
    {
        GivenSave(firstTime: false, levelCounter: 3);
        LoadGame();
        Assert.Equal("SportChoice", ShownStep);
        // -1 is none of the sports, so the check fails if the event is never raised. The handler
        // reads the sport at the moment the screen changes, which proves the order; reading it
        // after the tap would not.
        var sportAtNextStep = (JerseySportCategory)(-1);
        Sequencer.OnChangeScreen += (_, _) => sportAtNextStep = GameManager.Instance.JerseySportCategory;

        StepSeconds(UIScreenStep.SettleSeconds);
        Tap(Choice.m_Elements[1].SceneObject);

        Assert.Equal("Premium", ShownStep);
        Assert.Equal(JerseySportCategory.basketball, sportAtNextStep);
    }

    [Fact]
    public void A_locked_tile_does_nothing_when_tapped()
    {
        GivenSave(firstTime: false, levelCounter: 1);
        LoadGame();
        // Without this wait the test could pass merely because the tap came too early, not because
        // the tile is locked.
        StepSeconds(UIScreenStep.SettleSeconds);

        Tap(Choice.m_Elements[2].SceneObject);

        Assert.Equal("SportChoice", ShownStep);
        Assert.Equal(JerseySportCategory.soccer, GameManager.Instance.JerseySportCategory);
    }

    [Fact]
    public void The_close_button_shows_only_on_the_way_from_the_home_store_button_and_leaves_the_sport_as_it_was()
    {
        GivenSave(firstTime: false, levelCounter: 1);
        LoadGame();
        Assert.False(Choice.m_CloseButton!.SceneObject.ActiveSelf);

        Sequencer.ShowScreenStep(0);
        StepSeconds(UIScreenStep.SettleSeconds);
        Tap(((UIScreenStepIntro)Panel("Home")).btnStores!.SceneObject);
        Assert.Equal("SportChoice", ShownStep);
        // The store button sets this static flag, which brings up the close button. Closing goes
        // on to the premium step and clears the flag, so the choice shown again has no close
        // button.
        Assert.True(UIScreenStepIntro.FromUI);
        Assert.True(Choice.m_CloseButton.SceneObject.ActiveSelf);

        StepSeconds(UIScreenStep.SettleSeconds);
        Tap(Choice.m_CloseButton.SceneObject);
        Assert.Equal("Premium", ShownStep);
        Assert.False(UIScreenStepIntro.FromUI);
        Assert.Equal(JerseySportCategory.soccer, GameManager.Instance.JerseySportCategory);

        Sequencer.ShowScreenStep(1);
        Assert.False(Choice.m_CloseButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_sport_the_daily_reward_opens_while_the_choice_shows_opens_its_tile_at_once()
    {
        var now = new DateTime(2024, 3, 5, 14, 7, 9);
        GivenSave(firstTime: false, levelCounter: 1);
        PrefStore.SetString("firstDate", "05/03/2024-14:07:09");
        PrefStore.SetString("currentDate", "05/03/2024-14:07:09");
        LoadGame();
        var reward = CoinsRewardInternet.Instance;
        reward._url = GameSettingsFile.DeviceClockEndpoint;
        // The lambda captures the variable, so changing now later moves the device clock. The
        // stored dates, written day first, equal its starting value, so no time has passed at
        // loading.
        reward.deviceClock = () => now;
        Assert.Equal("SportChoice", ShownStep);
        Assert.Equal("o---", Open());

        now = now.AddDays(2);
        // Setting the opposite of the present focus guarantees a change, whichever state the loop
        // is in. The reward works over several frames, so the test waits until it is idle and the
        // tiles have changed.
        GameLoop.SetFocus(!GameLoop.HasFocus);
        StepUntil(() => !reward.IsBusy && Open() != "o---");

        Assert.Equal("o-o-", Open());
    }
}
