/*
 * Exercises the counters JerseyProgressManager keeps for coins, chest keys and completed levels,
 * its unlocking of star players, and the text format of coin amounts. CreateWallet wakes a manager
 * with two logos and three stars and records its money and key events in m_Heard. The manager
 * loads its counters as it wakes, so a test stores them before calling CreateWallet, and clears
 * m_Heard afterwards if the balance announced at load is not wanted. NextScene swaps the manager
 * for a new one, to show what survives in storage.
 */
using Enums;
using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Storage;
using Management;
using static Management.JerseyProgressManager;

namespace Kitroom.Game.Tests.Progression;

/// <summary>Coins, chest keys, the level counter and the star players, with their keys and events.</summary>
public sealed class WalletTests : ProgressionWorld
{
    private readonly List<string> m_Heard = new();

    private JerseyProgressManager CreateWallet(Action<JerseyProgressManager>? configure = null)
    {
        // With "cf", logo 0 costs 100 coins and logo 1 is free.
        var manager = CreateProgress(new() { [JerseyProgressCatergories.logo] = "cf" }, m =>
        {
            // Attached before the manager wakes, so the announcement made at load is heard too.
            // The text is built when the event fires, which also proves that the balance was
            // updated before the event.
            m.OnUpdateMoney += () => m_Heard.Add("money " + m.money);
            m.OnKeyUpdate += () => m_Heard.Add("keys " + m.chestKeys);
            // Stars puts the house entry at 0, so Valdrenzo is at 1, Okerundi at 2 and HarborHawks
            // at 3.
            m.jerseyStarPlayers = Stars((eShirt.Valdrenzo, JerseySportCategory.soccer), (eShirt.Okerundi, JerseySportCategory.soccer),
                (eShirt.HarborHawks, JerseySportCategory.basketball));
            configure?.Invoke(m);
        });
        return manager;
    }

    [Fact]
    public void The_wallet_loads_the_stored_counters_and_announces_the_balance()
    {
        PrefStore.SetFloat("Money", 12.5f);
        PrefStore.SetInt("ChestKeys", 2);
        PrefStore.SetInt("LevelCounter", 4);

        var manager = CreateWallet();

        Assert.Equal((12.5m, 2, 4), (manager.money, manager.chestKeys, manager.levelCounter));
        Assert.Equal(["money 12.5"], m_Heard);
    }

    [Fact]
    public void Coins_are_added_and_removed_down_to_zero_stored_without_a_flush()
    {
        var manager = CreateWallet();
        m_Heard.Clear();
        // Taken after loading, so the comparison covers just the changes below.
        int flushes = Store.WriteCount;

        manager.AddMoney(30);
        Assert.True(manager.HadEnoughMoney(30));
        Assert.False(manager.HadEnoughMoney(30.01m));
        // Removing 50 from 30 stops at 0 instead of going to -20.
        manager.RemoveMoney(50);

        Assert.Equal(["money 30", "money 0"], m_Heard);
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0f, PrefStore.GetFloat("Money", -1));
        Assert.Equal(flushes, Store.WriteCount);
    }

    /// <summary>
    /// Neighbouring floats are 0.125 apart at 1,048,576 and 64 apart at a billion, so a float
    /// balance would lose every 0.04 added to it. The decimal one must gain 1000 x 0.04 = 40.
    /// </summary>
    [Theory]
    [InlineData(1_048_576)]
    [InlineData(1_000_000_000)]
    public void A_large_balance_still_counts_every_cent_and_comes_back_exact(int start)
    {
        PrefStore.SetFloat("Money", start);
        var manager = CreateWallet();
        Assert.Equal(start, manager.money);

        // What a jersey earns per tick is a float in its record; it is credited as the amount it was written as.
        for (int i = 0; i < 1000; i++) manager.AddMoney((decimal)0.04f);
        Assert.Equal(start + 40m, manager.money);
        // "Money" itself holds the balance rounded to a float, so the exact amount checked after
        // the restart cannot come from this key alone.
        Assert.Equal((float)(start + 40m), PrefStore.GetFloat("Money"));

        RestartStore();
        Assert.Equal(start + 40m, NextScene(manager).money);
    }

    [Fact]
    public void A_money_value_written_without_the_exact_one_wins_over_a_stale_exact_one()
    {
        var manager = CreateWallet();
        manager.AddMoney(10.37m);
        // Something else (an older build, a tool) changes "Money" alone.
        PrefStore.SetFloat("Money", 25f);
        // The stored exact 10.37 no longer matches "Money", so the manager takes the 25.
        Assert.Equal(25m, NextScene(manager).money);
    }

    /// <summary>The wallet of the next level's scene: the old manager goes, a new one loads what is stored.</summary>
    private JerseyProgressManager NextScene(JerseyProgressManager old)
    {
        // Destroyed immediately, so that the old manager is gone before the new one wakes.
        Kitroom.Engine.Scene.Objects.DestroyImmediate(old.SceneObject);
        return CreateWallet();
    }

    [Fact]
    public void Coins_read_the_same_in_every_locale_even_beyond_a_billion()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so its separators can be changed only on a clone.
        var commas = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        commas.NumberFormat.NumberDecimalSeparator = ",";
        commas.NumberFormat.NumberGroupSeparator = ".";
        System.Globalization.CultureInfo.CurrentCulture = commas;
        try
        {
            Assert.Equal("$0.00", Coins.Format(0m));
            Assert.Equal("$9.99", Coins.Format(9.994m));
            // The nearest float to this amount is 1000000064, so the text is right only if the
            // value stays decimal throughout.
            Assert.Equal("$1000000040.00", Coins.Format(1_000_000_040m));
            Assert.Equal("$120.50", Coins.Format(120.5f));
        }
        finally
        {
            // Restored even if an assert fails, or the comma culture would stay on for whatever
            // runs next in this context.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Buying_an_item_pays_its_price_then_unlocks_it()
    {
        var manager = CreateWallet(m => m.money = 0);
        manager.AddMoney(150);
        var logo = manager.GetObjectById(JerseyProgressCatergories.logo, 0)!;

        manager.UnlockObjectWithMoney(logo);

        // 150 minus the price of 100.
        Assert.Equal(50, manager.money);
        Assert.True(logo.unlock);
        Assert.Equal(50f, Store.Entries["Money"].Float);
    }

    [Fact]
    public void With_debug_money_the_balance_starts_full_and_replaces_the_stored_one_at_the_first_change()
    {
        PrefStore.SetFloat("Money", 3);
        var manager = CreateWallet(m => m.debugFullMoney = true);
        Assert.Equal(99999m, manager.money);

        manager.AddMoney(1);
        // 99999 + 1; a result of 4 would mean that the stored 3 had been used.
        Assert.Equal(100000f, PrefStore.GetFloat("Money"));
    }

    [Fact]
    public void Keys_are_counted_down_to_zero_flushed_each_time_and_announced()
    {
        var manager = CreateWallet();
        m_Heard.Clear();

        manager.AddChestKey(1);
        Assert.Equal(1, Store.Entries["ChestKeys"].Int);
        Assert.True(manager.HadEnoughKeys(1));
        // Taking two keys from one stops at zero and is still announced.
        manager.RemoveChestKey(2);

        Assert.Equal(["keys 1", "keys 0"], m_Heard);
        Assert.Equal(0, Store.Entries["ChestKeys"].Int);
        Assert.Equal(0, manager.ChestKeys);
        Assert.True(Logged.ContainsExactly(LogLevel.Info, "Add chest key to progress"));
    }

    [Fact]
    public void Only_the_third_completed_level_announces_basketball()
    {
        var manager = CreateWallet();
        var announced = new List<int>();
        for (int level = 1; level <= 5; level++)
        {
            // Cleared before each level, so a 1 read afterwards was written by that very call.
            PrefStore.DeleteKey("DisplayBasketBallUnlock");
            manager.IncreaseLevelCounter();
            if (PrefStore.GetInt("DisplayBasketBallUnlock") == 1) announced.Add(level);
            Assert.Equal(level, Store.Entries["LevelCounter"].Int);
        }
        Assert.Equal([3], announced);
    }

    [Fact]
    public void The_second_jersey_of_a_sport_unlocks_its_first_star_after_the_house_entry_every_time()
    {
        var manager = CreateWallet();

        // The second soccer call picks Valdrenzo again and does not move on to Okerundi. No star
        // plays baseball except the house entry, which is skipped, so that call unlocks nobody.
        manager.UnlockedNewJerseyStar(JerseySportCategory.soccer);
        manager.UnlockedNewJerseyStar(JerseySportCategory.soccer);
        manager.UnlockedNewJerseyStar(JerseySportCategory.basketball);
        manager.UnlockedNewJerseyStar(JerseySportCategory.baseball);

        Assert.Equal(1, PrefStore.GetInt("Valdrenzo_Unlocked"));
        Assert.False(PrefStore.HasKey("Okerundi_Unlocked"));
        Assert.Equal(1, PrefStore.GetInt("HarborHawks_Unlocked"));
        Assert.False(PrefStore.HasKey("Custom_Unlocked"));
    }

    [Fact]
    public void Stars_in_sequence_move_the_stored_index_on()
    {
        var manager = CreateWallet();

        manager.UnlockedNewJerseyStar();
        manager.UnlockedNewJerseyStar();

        // Two calls move the index from 0, the house entry, to 2, which is the position of the
        // star unlocked last.
        Assert.Equal(2, manager.JerseyStarPlayerUnlockIndex);
        Assert.Equal(eShirt.Okerundi, manager.JerstayerPlayerUnlockName);
        Assert.True(manager.GetJerseyByName(eShirt.Valdrenzo)!.Unlock);
        Assert.True(manager.GetJerseyByName(eShirt.Okerundi)!.Unlock);
        // The house entry holds all four sports, so it is listed under each of them.
        Assert.Equal([eShirt.Custom, eShirt.HarborHawks], manager.GetJerseyStarPlayersByCategory(JerseySportCategory.basketball).Select(s => s.PlayerShirt));
        Assert.Null(manager.GetJerseyByName(eShirt.CanyonSuns));
    }

    [Fact]
    public void A_star_reads_its_default_until_something_is_stored()
    {
        var star = new JerseyStarPlayer { PlayerShirt = eShirt.Kaminoru, DefaultState = true };
        // The key is built from the enum member's name, so renaming a member would lose touch with
        // unlocks already stored.
        Assert.Equal("Kaminoru_Unlocked", star.m_PrefStoreKey);
        Assert.True(star.Unlock);

        // A stored 0 wins over DefaultState, which counts only while the key is missing.
        PrefStore.SetInt("Kaminoru_Unlocked", 0);
        Assert.False(star.Unlock);
        star.UnlockPlayer();
        Assert.True(star.Unlock);
    }
}
