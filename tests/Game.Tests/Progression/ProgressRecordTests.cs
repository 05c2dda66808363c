/*
 * Tests ProgressManager with hand-made counters, from loading them to advancing them in turn. Item
 * describes one counter and CreateRecord hands a list of them to a new manager and runs a step,
 * after which the values are loaded. Anything a test wants found in the store must therefore be
 * written before CreateRecord. A counter starts at startItemLock minus one and is complete when
 * the next number reaches endItemLock.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Storage;

namespace Kitroom.Game.Tests.Progression;

/// <summary>The persisted unlock counters of the progression record, advanced in turn.</summary>
public sealed class ProgressRecordTests : ProgressionWorld
{
    private static ProgressItem Item(ProgressCategories category, int start, int end) =>
        new() { category = category, prefStoreKey = "P_" + category, startItemLock = start, endItemLock = end };

    /// <summary>
    /// The items are assigned during creation and the step comes after, so the counters are ready
    /// when the record is returned.
    /// </summary>
    private ProgressManager CreateRecord(params ProgressItem[] items)
    {
        var record = Create<ProgressManager>(m => m.progressItems = [.. items]);
        Step();
        return record;
    }

    [Fact]
    public void At_start_the_counters_load_with_their_defaults()
    {
        // Only logo has a stored value, so it loads as 4, while shape falls back to 2 - 1 = 1.
        // Color has no counter in this record and answers 999.
        PrefStore.SetInt("P_logo", 4);
        var record = CreateRecord(Item(ProgressCategories.shape, 2, 5), Item(ProgressCategories.logo, 1, 9));

        Assert.Equal((1, "", 0), (record.currentLevel, record.lastCatUnlock, record.allItemsAreUnlocked));
        Assert.Equal([1, 4], record.progressItems.Select(i => i.currentItemUnlock));
        Assert.Equal(999, record.GetCurrentItem(ProgressCategories.color));
        Assert.Equal(1, record.SportsCategoryUnlockLevel);
    }

    [Fact]
    public void The_counter_after_the_last_one_unlocked_moves_on_skipping_complete_ones()
    {
        // Color is the last in the list, so the walk wraps round to shape, passes over it and
        // stops at texture, which goes from 0 to 1. Item 1 then counts as unlocked and item 2 does
        // not.
        PrefStore.SetString("LAST_CAT_UNLOCK", "color");
        // Shape is already complete (its end is one past its counter).
        var record = CreateRecord(Item(ProgressCategories.shape, 4, 4), Item(ProgressCategories.texture, 1, 5), Item(ProgressCategories.color, 1, 5));

        record.UnlockNextItem();

        Assert.Equal("texture", record.lastCatUnlock);
        Assert.Equal(1, Store.Entries["P_texture"].Int);
        Assert.Equal("texture", Store.Entries["LAST_CAT_UNLOCK"].String);
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Unlock P_texture| Value = 1"));
        Assert.Equal(1, record.GetCurrentItemToUnlock());
        Assert.True(record.IsItemIsUnlocked(1, ProgressCategories.texture));
        Assert.False(record.IsItemIsUnlocked(2, ProgressCategories.texture));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_every_counter_is_complete_or_there_is_none_nothing_moves_and_the_answer_is_stored(bool withCounters)
    {
        // Both counters start complete: shape at 2 with end 3, logo at 1 with end 2. The missing
        // P_shape key below shows that loading a default writes nothing and that the walk left the
        // counter alone.
        var record = withCounters ? CreateRecord(Item(ProgressCategories.shape, 3, 3), Item(ProgressCategories.logo, 2, 2)) : CreateRecord();

        record.UnlockNextItem();

        Assert.True(record.IsAllItemsAreUnlocked());
        Assert.Equal(1, Store.Entries["KEY_UNLOCK_ALL_ITEMS"].Int);
        Assert.False(PrefStore.HasKey("P_shape"));
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Progress Complete"));
    }

    [Fact]
    public void An_empty_record_counts_as_complete_and_unknown_categories_warn()
    {
        var record = CreateRecord();
        // With no counter there is none left incomplete, so the check answers true. Asking about a
        // single item of an absent category answers false instead.
        Assert.True(record.CheckIfAllItemsAreUnlock());
        Assert.False(record.IsItemIsUnlocked(0, ProgressCategories.sticker_catB));
        Assert.False(record.IsItemIsUnlocked(0, ProgressCategories.undefined));
        Assert.Single(Logged.Entries, e => e.Level == LogLevel.Warning && e.Text == "Catergoy sticker_catB is not reference in progress manager");
        Assert.Null(record.GetCurrentItemUnlock());
    }

    [Fact]
    public void Two_counters_of_one_category_cannot_make_the_walk_go_round_for_ever()
    {
        // Both logo counters are complete and share a category, so the category alone cannot tell
        // the walk which of them it stands on. The call has to return all the same, and shape gets
        // no stored value.
        PrefStore.SetString("LAST_CAT_UNLOCK", "logo");
        var record = CreateRecord(Item(ProgressCategories.logo, 2, 2), Item(ProgressCategories.logo, 2, 2), Item(ProgressCategories.shape, 1, 3));

        record.UnlockNextItem();

        Assert.False(PrefStore.HasKey("P_shape"));
    }

    [Fact]
    public void Space_advances_the_record()
    {
        var record = CreateRecord(Item(ProgressCategories.shape, 1, 3));
        // The key press is only seen when the next step runs. The counter then goes from 0 to 1.
        Input.PressKey(Key.Space);
        Step();
        Assert.Equal(1, record.progressItems[0].currentItemUnlock);
    }
}
