/*
 * Plays the game scene to its end screen under different unlock states and checks that the
 * progression record and the catalogue agree. UnlockAllBut sets the state through the catalogue,
 * either before a relaunch, so that it is read back from the store, or in the running session, so
 * that the record has to follow live unlocks. A second test checks how one unlock moves its
 * counter and reaches the store.
 */
using Kitroom.Game.Tests.Host;
using Management;
using static Management.JerseyProgressManager;

namespace Kitroom.Game.Tests.Progression;

/// <summary>
/// The end screen asks the progression record whether to offer Next; the sequencer asks the catalogue whether
/// to move on by itself. The two must agree, or a player owning everything waits on the end screen for ever, or
/// a Next tapped before the move-on skips the unlock screen.
/// </summary>
public sealed class ProgressItemsTests : GameHost
{
    [Theory]
    [InlineData("first level", false, false)]
    [InlineData("nothing", true, false)]
    [InlineData("nothing", true, true)]
    [InlineData("one cut", false, true)]
    [InlineData("one font", false, false)]
    [InlineData("one sticker of the last strip", true, true)]
    public void The_end_screen_offers_Next_exactly_when_the_sequencer_stays_on_it(string keptLocked, bool everything, bool unlockedWhilePlaying)
    {
        // A brand new player ("first level") needs no preparation, and a live unlock has to wait
        // until the step is open. The other rows unlock first and relaunch, so the end screen
        // works from stored state.
        if (keptLocked != "first level" && !unlockedWhilePlaying)
        {
            LoadGame();
            UnlockAllBut(keptLocked);
            Relaunch();
        }
        OpenStep("Folding");
        if (unlockedWhilePlaying) UnlockAllBut(keptLocked);
        // The loop stops at the first frame that shows End, because the delay before the automatic
        // move-on is measured from there. If End never comes within 600 steps, the assertions
        // below fail instead of the test hanging.
        for (int i = 0; i < 600 && ShownStep != "End"; i++) Step();

        var end = (UIScreenStepEnd)Panel("End");
        Assert.Equal(everything, ProgressManager.Instance.progressItems.All(item => item.IsAllItemsUnlock()));
        Assert.Equal(everything, end.Next!.ActiveSelf);
        StepSeconds(Sequencer.timeToUnlockScreen + 0.5);
        Assert.Equal(everything ? "End" : "Unlock", ShownStep);
        if (!everything) return;
        Tap(end.Next);
        Assert.Equal("Unlock", ShownStep);
    }

    [Fact]
    public void Each_counter_counts_the_items_had_in_its_categories_and_is_stored()
    {
        LoadGame();
        var record = ProgressManager.Instance;
        var colour = record.progressItems.Single(item => item.category == ProgressCategories.color);
        int before = colour.currentItemUnlock;
        var paint = JerseyProgressManager.Instance.jerseyColorCatCCollection.First(item => !item.unlock);

        JerseyProgressManager.Instance.UnlockObject(paint);

        Assert.Equal(before + 1, colour.currentItemUnlock);
        Assert.Equal(before + 1, Store.Entries[colour.prefStoreKey].Int);
        // The counter holds the last item had, one below the first locked one: a startItemLock of
        // 4 means a counter of 3.
        Assert.Equal(colour.startItemLock - 1, before);
    }

    /// <summary>
    /// For "nothing" the switch gives null, so no item is held back. One locked sticker of the last
    /// strip still counts as owning everything, which is why its row expects true.
    /// </summary>
    private static void UnlockAllBut(string keptLocked)
    {
        var catalogue = JerseyProgressManager.Instance;
        JerseyObject? kept = keptLocked switch
        {
            "one cut" => catalogue.jerseyShapesCollection.Last(),
            "one font" => catalogue.jerseyFontsCollection.Last(),
            "one sticker of the last strip" => catalogue.jerseyStickersCatECollection.Last(),
            _ => null,
        };
        foreach (var category in Enum.GetValues<JerseyProgressCatergories>().Where(c => c != JerseyProgressCatergories.undefined))
            foreach (var item in catalogue.GetCollection(category))
                if (!item.unlock && item != kept) catalogue.UnlockObject(item);
    }
}
