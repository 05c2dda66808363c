/*
 * Drives JerseyProgressManager against small made-up catalogues and reads the result from the
 * store, the log and the manager's events. CreateProgress builds a catalogue from a text per
 * category, and Owned reports the flags of one category as ones and zeros. Tests about restoring
 * run a first session to fill the store, then call RestartWith, which relaunches over the same
 * store with the same or a changed catalogue.
 */
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;
using Management;
using static Management.JerseyProgressManager;

namespace Kitroom.Game.Tests.Progression;

/// <summary>The unlock state of the catalogue in the store: its exact form, restoring it, and damaged records.</summary>
public sealed class ProgressManagerStoreTests : ProgressionWorld
{
    /// <summary>
    /// Each letter is one item and its position is the id: "o" starts owned, "f" starts locked. So
    /// "of" is saved as id 0 true and id 1 false. Categories left out get an empty list.
    /// </summary>
    private static readonly Dictionary<JerseyProgressCatergories, string> TwoShapes = new()
    {
        [JerseyProgressCatergories.shape] = "of",
        [JerseyProgressCatergories.logo] = "ff",
        [JerseyProgressCatergories.font] = "ff",
    };

    [Fact]
    public void First_run_writes_every_category_in_its_exact_form_and_owns_the_first_font()
    {
        var manager = CreateProgress(TwoShapes);

        Assert.Equal("""{"name":"jersey_save_collection_shape","category":"shape","objects":[{"id":0,"unlock":true},{"id":1,"unlock":false}]}""",
            Store.Entries["jersey_shape_collection"].String);
        Assert.Equal("""{"name":"jersey_save_collection_colorCatB","category":"colorCatB","objects":[]}""",
            Store.Entries["jersey_colorCatB_collection"].String);
        // Enum.GetValues sorts by number, so Skip(1) leaves out only the lowest value. The key of
        // every other category has to exist, even when its list is empty.
        Assert.All(Enum.GetValues<JerseyProgressCatergories>().Skip(1), c => Assert.True(Store.Entries.ContainsKey($"jersey_{c}_collection"), c.ToString()));
        // The first font is owned in memory and reaches the store with the next save of the fonts.
        Assert.Equal("10", Owned(manager, JerseyProgressCatergories.font));
        Assert.Contains("\"unlock\":false", Store.Entries["jersey_font_collection"].String);
        // An unlock writes the whole list of its category, so this save of id 1 also carries the
        // ownership of id 0, which until now was held in memory only.
        manager.UnlockObject(JerseyProgressCatergories.font, 1);
        Assert.Contains("""[{"id":0,"unlock":true},{"id":1,"unlock":true}]""", Store.Entries["jersey_font_collection"].String);
    }

    [Fact]
    public void A_restart_restores_what_was_unlocked_and_items_missing_from_the_record_keep_their_editor_flag()
    {
        // The record then holds id 0 locked and id 1 unlocked. After the restart the first two
        // flags come from it and id 2 from its "o", giving "011". A record shorter than the
        // catalogue is not treated as damage, hence no warning.
        CreateProgress(TwoShapes).UnlockObject(JerseyProgressCatergories.logo, 1);
        // The catalogue grew by one logo, owned from the start, since the record was written.
        RestartWith(new() { [JerseyProgressCatergories.shape] = "of", [JerseyProgressCatergories.logo] = "ffo", [JerseyProgressCatergories.font] = "ff" });

        Assert.Equal("011", Owned(JerseyProgressManager.Instance, JerseyProgressCatergories.logo));
        Assert.DoesNotContain(Logged.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void With_debug_items_everything_stored_comes_back_unlocked()
    {
        // The first session is needed to put records in the store, since the debug flag acts on
        // the entries found there. Ids 0 and 1 of both categories come back unlocked although they
        // were saved locked.
        CreateProgress(TwoShapes);
        RestartWith(new() { [JerseyProgressCatergories.shape] = "off", [JerseyProgressCatergories.logo] = "ff" }, debugFullItems: true);

        // Shape 2 is not in the stored record, so it keeps its editor flag.
        Assert.Equal("110", Owned(JerseyProgressManager.Instance, JerseyProgressCatergories.shape));
        Assert.Equal("11", Owned(JerseyProgressManager.Instance, JerseyProgressCatergories.logo));
    }

    /// <summary>
    /// Each row pairs a stored text with the flags expected for a catalogue of two locked logos. In
    /// the last row the quoted id and the "yes" are malformed, so id 0 stays locked, while the
    /// later good entry for id 1 still unlocks it: "01".
    /// </summary>
    public static TheoryData<string, string> DamagedLogos => new()
    {
        { "not json at all", "00" },
        { """{"name":"x","category":"logo","objects":"none"}""", "00" },
        // The readable entries still count; the unknown id and the malformed entries are dropped.
        { """{"objects":[{"id":1,"unlock":true},{"id":7,"unlock":true}]}""", "01" },
        { """{"objects":[{"id":"0","unlock":true},{"id":1,"unlock":"yes"},{"id":1,"unlock":true}]}""", "01" },
    };

    [Theory]
    [MemberData(nameof(DamagedLogos))]
    public void A_damaged_category_is_restored_as_far_as_it_reads_and_saved_again_while_the_others_restore(string stored, string owned)
    {
        // Unlocking a shape first gives another category something to lose. Its "11" after the
        // restart shows that the damage stays within the logos.
        CreateProgress(TwoShapes).UnlockObject(JerseyProgressCatergories.shape, 1);
        PrefStore.SetString("jersey_logo_collection", stored);
        RestartWith(TwoShapes);

        var manager = JerseyProgressManager.Instance;
        Assert.Equal("11", Owned(manager, JerseyProgressCatergories.shape));
        Assert.Equal(owned, Owned(manager, JerseyProgressCatergories.logo));
        Assert.True(Logged.ContainsExactly(LogLevel.Warning, "Stored unlock state of category logo is damaged; saved again from the current state"));
        // The repaired record is built from the flags in memory, so "01" must give false then
        // true. Name and category are written in full again even where the damaged text had lost
        // them.
        string expected = "{\"name\":\"jersey_save_collection_logo\",\"category\":\"logo\",\"objects\":[{\"id\":0,\"unlock\":" +
            (owned[0] == '1' ? "true" : "false") + "},{\"id\":1,\"unlock\":" + (owned[1] == '1' ? "true" : "false") + "}]}";
        Assert.Equal(expected, Store.Entries["jersey_logo_collection"].String);
    }

    [Fact]
    public void Unlocking_an_id_that_is_not_in_the_list_logs_and_changes_nothing()
    {
        var manager = CreateProgress(TwoShapes);
        string before = Store.Entries["jersey_logo_collection"].String;
        int raised = 0;
        manager.OnUnlockObject += (_, _) => raised++;
        // The balance covers the price of 100, so the only thing that can stop the purchase is the
        // unknown id. Money must still be 500 afterwards: nothing is charged for an item that was
        // not granted.
        manager.money = 500;

        manager.UnlockObject(JerseyProgressCatergories.logo, 9);
        manager.UnlockObjectWithMoney(JerseyProgressCatergories.logo, 9, 100);

        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Unlock item 9 of category logo"));
        Assert.True(Logged.ContainsExactly(LogLevel.Warning, "Item 9 of category logo is not in the catalogue; nothing unlocked"));
        Assert.Equal(before, Store.Entries["jersey_logo_collection"].String);
        Assert.Equal(0, raised);
        Assert.Equal(500, manager.money);
    }

    [Fact]
    public void An_unlock_saves_its_category_flushed_then_tells_the_scroller_cells()
    {
        var manager = CreateProgress(TwoShapes);
        var heard = new List<(JerseyProgressCatergories, int, bool)>();
        // The handler looks at the store at the moment it is called. A true in the list therefore
        // proves that the save came before the event; reading the store after the unlock could not
        // show that order.
        manager.OnUnlockObject += (c, id) => heard.Add((c, id, Store.Entries["jersey_logo_collection"].String.Contains("{\"id\":0,\"unlock\":true}")));

        manager.UnlockObjectWithAds(JerseyProgressCatergories.logo, 0);

        Assert.Equal([(JerseyProgressCatergories.logo, 0, true)], heard);
        // The manager also keeps the category and id of the unlock it handled, and they remain
        // readable once the call has returned.
        Assert.Equal((JerseyProgressCatergories.logo, 0), (manager.m_jerseyCategoryInUnlockProcess, manager.m_jerseyIDInUnlockProcess));
    }

    [Fact]
    public void The_all_unlocked_answer_ignores_the_last_sticker_set_and_stays_once_given()
    {
        // The locked shape 1 is what makes the first answer false. Once it is unlocked the answer
        // turns true, although the only item of stickerE is still locked. That answer is stored as
        // 1 under its own key, and the restart below relies on it.
        var manager = CreateProgress(new() { [JerseyProgressCatergories.shape] = "of", [JerseyProgressCatergories.stickerE] = "f" });
        Assert.False(manager.IsAllColletionTotalUnlock());

        manager.UnlockObject(JerseyProgressCatergories.shape, 1);
        Assert.True(manager.IsAllColletionTotalUnlock());
        Assert.Equal(1, Store.Entries["JerseyProgress_TotalUnlock"].Int);

        // A new locked cut in a later version does not take the answer back.
        RestartWith(new() { [JerseyProgressCatergories.shape] = "off" });
        Assert.True(JerseyProgressManager.Instance.IsAllColletionTotalUnlock());
    }

    /// <summary>
    /// The store outlives the relaunch, which is what makes this a restart and not a first run. The
    /// debug flag goes in through the callback because the stored state has already been restored
    /// when CreateProgress returns, too late for setting it on the result.
    /// </summary>
    private void RestartWith(Dictionary<JerseyProgressCatergories, string> lists, bool debugFullItems = false)
    {
        Relaunch();
        CreateProgress(lists, manager => manager.debugFullItems = debugFullItems);
    }
}
