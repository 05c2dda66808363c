/*
 * Checks how the strip of cuts shows, sells and selects its items. Money and save data are written
 * to the store before LoadGame, since the strip is to be tested against that state from the start.
 * Taps then go through the real cells, and results are read from the cell's lock icons, the
 * strip's selection event, the stored balance and the stored unlock record. Later tests rebuild,
 * hide and show the strip again to check that its contents and selection follow the game's state.
 */
using System.Numerics;
using System.Text.Json;
using Kitroom.Engine.Storage;
using Kitroom.Engine.UI;

namespace Kitroom.Game.Tests.Design;

/// <summary>The item strip of the design screens, on the cut step of a first level (cut 0 owned, 1 free to earn, 3 for 200 coins, 6 for a video, 7 for 400 coins or a video).</summary>
public sealed class ScrollerTests : DesignHost
{
    public enum Look { Unlocked, FreeLock, VideoLock, CoinLock }

    /// <summary>
    /// The two rows for cut 7 sit on either side of its price: at 399 coins the video lock shows,
    /// at 400 the coin lock does.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, Look.Unlocked, true)]
    [InlineData(1, 0f, Look.FreeLock, false)]
    [InlineData(3, 0f, Look.CoinLock, true)]
    [InlineData(6, 1000f, Look.VideoLock, true)]
    [InlineData(7, 399f, Look.VideoLock, true)]
    [InlineData(7, 400f, Look.CoinLock, true)]
    public void A_cell_shows_how_its_item_can_be_had(int cut, float balance, Look look, bool interactable)
    {
        PrefStore.SetFloat("Money", balance);
        LoadGame();

        var cell = Cell("Shape", cut);

        Assert.Equal(look, LookOf(cell));
        Assert.Equal(interactable, cell.interactable);
        // A free lock is the one look that wears the locked background; coin and video locks keep
        // the normal one, as they can be tapped.
        Assert.Same(look == Look.FreeLock ? cell.colorsLocked : cell.colorsUnselected, cell.uiGradient!.Sprite);
        if (look == Look.CoinLock) Assert.Equal(cut == 3 ? "200" : "400", cell.moneyText!.Text);
    }

    [Fact]
    public void A_coin_purchase_stores_the_unlock_and_the_balance_and_the_cell_then_selects()
    {
        PrefStore.SetFloat("Money", 250f);
        LoadGame();
        var strip = StripOf(Panel("Shape"));
        var picked = new List<int>();
        strip.OnItemIsSelected += picked.Add;

        // The first tap only buys: 250 less 200 leaves 50, and no selection event is raised.
        TapCell("Shape", 3);

        Assert.Equal(50f, PrefStore.GetFloat("Money", -1f));
        Assert.Contains(StoredCuts(), e => e.Id == 3 && e.Unlock);
        Assert.Equal(Look.Unlocked, LookOf(Cell("Shape", 3)));
        Assert.Empty(picked);

        // The cut is owned now, so the same tap selects it and must not charge again.
        TapCell("Shape", 3);

        Assert.Equal([3], picked);
        Assert.Equal(50f, PrefStore.GetFloat("Money", -1f));
        Assert.Same(GameManager.Instance.jerseySelected, Sequencer.screenSteps[IndexOf("Shape")].gameScreenStep!.GetComponent<GameStep_Shape>()!.Jerseys[3]);
    }

    [Fact]
    public void A_coin_tap_short_of_the_price_changes_nothing()
    {
        PrefStore.SetFloat("Money", 150f);
        LoadGame();

        TapCell("Shape", 3);

        Assert.Equal(150f, PrefStore.GetFloat("Money", -1f));
        Assert.DoesNotContain(StoredCuts(), e => e.Id == 3 && e.Unlock);
        Assert.Equal(Look.CoinLock, LookOf(Cell("Shape", 3)));
    }

    [Fact]
    public void Three_picks_then_validate_complete_the_step_once()
    {
        PrefStore.SetFloat("Money", 1000f);
        LoadGame();
        var panel = (UIScreenStepScroller)Panel("Shape");
        int completions = 0;
        panel.OnCompleteStep += _ => completions++;
        Assert.False(panel.btnValidate!.SceneObject.ActiveSelf);

        TapCell("Shape", 0);
        TapCell("Shape", 3);
        // The tap before this one bought cut 3; this one picks it.
        TapCell("Shape", 3);
        Assert.True(panel.btnValidate.SceneObject.ActiveSelf);
        Tap(panel.btnValidate.SceneObject);
        // A second tap on validate must not complete the step again, hence a count of exactly 1.
        Tap(panel.btnValidate.SceneObject);

        Assert.Equal(1, completions);
        Assert.Equal("Texture", ShownStep);
    }

    [Fact]
    public void A_drag_that_starts_on_a_cell_and_ends_off_the_strip_selects_nothing()
    {
        LoadGame();
        var strip = StripOf(Panel("Shape"));
        var picked = new List<int>();
        strip.OnItemIsSelected += picked.Add;
        var cell = Cell("Shape", 0);
        var from = UIEvents.ScreenRectOf(cell.RectTransform!).Center;

        Drag(from, from + new Vector2(0f, 700f));
        // The first drag leaves the strip upwards, this one moves 400 pixels sideways. Neither may
        // count as a tap, although both begin on the cell.
        Drag(from, from + new Vector2(-400f, 0f));

        Assert.Empty(picked);
        Assert.False(cell.m_bIsSelected);
    }

    [Fact]
    public void A_rebuilt_strip_forgets_its_selection_and_the_next_pick_selects_once()
    {
        LoadGame();
        var strip = StripOf(Panel("Shape"));
        TapCell("Shape", 0);
        var before = strip.m_currentItemSelected;
        Assert.NotNull(before);

        // Rebuilding destroys the old cells, so the strip must drop its reference to the selected
        // one.
        strip.InitScroller();
        Step();

        Assert.Null(strip.m_currentItemSelected);
        Assert.True(before!.IsDestroyed);
        var picked = new List<int>();
        strip.OnItemIsSelected += picked.Add;
        TapCell("Shape", 0);
        Assert.Equal([0], picked);
        // The old cell was selected when it was destroyed. If the next pick still tried to
        // deselect it, this flag would have turned false.
        Assert.True(before.m_bIsSelected, "the removed cell was touched by the next pick");
        Assert.Same(Cell("Shape", 0), strip.m_currentItemSelected);
    }

    [Fact]
    public void A_strip_built_before_the_sport_choice_offers_the_chosen_sport_once_shown()
    {
        // A save past the first level opens on the sport choice, so the sport is set only after
        // the game has loaded.
        GivenSave(firstTime: false, levelCounter: 3);
        LoadGame();
        Assert.Equal("SportChoice", ShownStep);

        GameManager.Instance.JerseySportCategory = Enums.JerseySportCategory.basketball;
        Sequencer.ShowScreenStep(IndexOf("Shape"));

        Assert.Equal([8, 9, 10], StripOf(Panel("Shape")).items.Select(cell => cell.itemIndex));
    }

    [Fact]
    public void An_item_unlocked_while_its_strip_was_hidden_shows_unlocked_when_the_strip_shows()
    {
        LoadGame();
        Panel("Shape").CompleteStep();
        // Taken before the unlock, to show that the change below comes from showing the strip
        // again.
        Assert.Equal(Look.FreeLock, LookOf(Cell("Shape", 1)));

        Management.JerseyProgressManager.Instance.UnlockObject(Management.JerseyProgressManager.JerseyProgressCatergories.shape, 1);
        // A step of -1 goes back to the cut step that was just completed.
        Sequencer.ShowNextScreenStep(-1);

        Assert.Equal(Look.Unlocked, LookOf(Cell("Shape", 1)));
        Assert.True(Cell("Shape", 1).interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cut_step_opens_on_the_sports_first_cut_except_in_the_first_level_where_the_player_picks(bool firstLevel)
    {
        GivenSave(firstTime: firstLevel, levelCounter: firstLevel ? 0 : 3);
        LoadGame();
        // A later level needs a sport before the cut step can open on that sport's first cut,
        // which for basketball is 8.
        if (!firstLevel)
        {
            GameManager.Instance.JerseySportCategory = Enums.JerseySportCategory.basketball;
            Sequencer.ShowScreenStep(IndexOf("Shape"));
        }
        Step(2);

        var panel = (UIScreenStepScroller)Panel("Shape");
        var shape = Sequencer.screenSteps[IndexOf("Shape")].gameScreenStep!.GetComponent<GameStep_Shape>()!;
        Assert.Equal("Shape", ShownStep);
        Assert.Equal(!firstLevel, panel.btnValidate!.SceneObject.ActiveSelf);
        if (firstLevel)
        {
            // Nothing is chosen for the player in the first level, so there is no jersey yet and
            // the checks below do not apply.
            Assert.Null(GameManager.Instance.jerseySelected);
            return;
        }
        Assert.Same(shape.Jerseys[8], GameManager.Instance.jerseySelected);
        Assert.True(shape.Jerseys[8].SceneObject.ActiveInHierarchy);
        Assert.True(Cell("Shape", 8).m_bIsSelected);
    }

    /// <summary>
    /// The icons are tested in a fixed order, coin, video, then free, and the first active one
    /// decides the look.
    /// </summary>
    private static Look LookOf(ScrollItem cell) =>
        cell.moneyLock!.ActiveSelf ? Look.CoinLock
        : cell.adsLock!.ActiveSelf ? Look.VideoLock
        : cell.normalLock!.ActiveSelf ? Look.FreeLock
        : Look.Unlocked;

    private static IEnumerable<(int Id, bool Unlock)> StoredCuts()
    {
        using var record = JsonDocument.Parse(PrefStore.GetString("jersey_shape_collection", "{}"));
        // ToList reads the entries out before the using declaration disposes the document. If no
        // record is stored, the "{}" default has no "objects" and GetProperty throws.
        return record.RootElement.GetProperty("objects").EnumerateArray()
            .Select(e => (e.GetProperty("id").GetInt32(), e.GetProperty("unlock").GetBoolean())).ToList();
    }
}
