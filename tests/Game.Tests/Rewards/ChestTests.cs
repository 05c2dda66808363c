/*
 * Checks the chest screen by tapping it as a player does and reading back the stored balance, the
 * stored keys and the visible objects. OpenChests seeds the store, loads the game, opens the
 * screen and steps one frame, so a test starts from a known number of keys. Tests that must change
 * something between loading and opening, or that need another screen, call LoadWith themselves.
 * The taps then act on the live screen, which Chests looks up afresh at each use.
 */
using System.Numerics;
using Kitroom.Engine.Storage;

namespace Kitroom.Game.Tests.Rewards;

/// <summary>Chests and keys: spending keys, the rewards, the refill, and the key display.</summary>
public sealed class ChestTests : RewardsHost
{
    private static ChestScreen Chests => UIManager.Instance.ChestScreen!;

    private ChestScreen OpenChests(int keys, float money = 0f)
    {
        // Balance and keys go into the store before the game loads, so the screen opens on them.
        LoadWith(money, keys: keys);
        Chests.OpenChest();
        Step();
        return Chests;
    }

    [Fact]
    public void Each_key_opens_one_chest_whose_coins_are_stored_at_once_and_the_last_key_brings_the_refill()
    {
        // Two keys allow two openings: the first shows that a key is left, the second that none
        // is.
        OpenChests(keys: 2, money: 10f);
        int heard = 0;
        // Subscribed after the screen is open, so only events raised by the taps are counted.
        Wallet.OnUpdateMoney += () => heard++;
        // Coin chests are picked from both ends of the list so that the two differ; a chest
        // holding an item would add nothing to the balance.
        var first = Chests.m_ChestItems.First(c => !c.m_RewardedObject);
        var second = Chests.m_ChestItems.Last(c => !c.m_RewardedObject);

        Tap(first.SceneObject);
        Assert.Equal(10f + first.m_MoneyAmmount, StoredMoney);
        Assert.Equal(1, heard);
        // Tapping the chest already open must not take the second key: 2 - 1 stays 1.
        Tap(first.SceneObject);
        Assert.Equal(1, PrefStore.GetInt("ChestKeys"));
        Assert.True(Chests.m_KeyHolder!.ActiveSelf);

        // The last key goes, 1 - 1 = 0, and the refill button takes the place of the key holder.
        Tap(second.SceneObject);
        Assert.Equal(10f + first.m_MoneyAmmount + second.m_MoneyAmmount, StoredMoney);
        Assert.Equal(0, PrefStore.GetInt("ChestKeys"));
        Assert.False(Chests.m_KeyHolder.ActiveSelf);
        Assert.True(Chests.m_RefillButtonObject!.ActiveSelf);
        Assert.Contains(first.m_MoneyAmmount, new[] { 25f, 50f, 75f, 100f, 125f });

        // The opening plays out: the open chest shrinks away and the reward grows in.
        StepSeconds(1.6);
        Assert.Equal(Vector3.Zero, first.m_OpenChestTransform!.LocalScale);
        Assert.Equal(Vector3.One, first.m_RewardTransform!.LocalScale);

        // With no key left, a tap on a closed chest must leave it closed.
        var third = Chests.m_ChestItems.First(c => !c.m_IsChestOpened);
        Tap(third.SceneObject);
        Assert.False(third.m_IsChestOpened);
    }

    [Fact]
    public void At_most_one_chest_holds_an_item_whose_opening_unlocks_it_and_raises_the_event_once()
    {
        OpenChests(keys: 1);
        int raised = 0;
        // Kept in a variable so that the very same delegate can be removed in the finally block.
        Action count = () => raised++;
        // The event is static, so a handler left on it would outlive this test and go on counting
        // in others.
        ChestItem.ChestElementUnlock += count;
        try
        {
            // Assert.Single fails on none as well as on two, so this draw must hold exactly one
            // item.
            var holding = Assert.Single(Chests.m_ChestItems, c => c.m_RewardedObject);
            var item = holding.m_JerseyObject!;
            Assert.False(item.unlock);

            Tap(holding.SceneObject);
            Tap(holding.SceneObject);

            Assert.True(item.unlock);
            Assert.Equal(1, raised);
            Assert.Equal(0f, StoredMoney);
        }
        finally
        {
            ChestItem.ChestElementUnlock -= count;
        }
    }

    [Fact]
    public void With_no_locked_premium_item_left_every_chest_holds_coins()
    {
        LoadWith(0f, keys: 3);
        // Unlocked after loading but before opening, since the rewards are drawn from what is
        // still locked when the screen opens.
        foreach (var item in Wallet.GetPremiumObjects()) item.unlock = true;

        Chests.OpenChest();
        Step();

        Assert.All(Chests.m_ChestItems, c => Assert.False(c.m_RewardedObject));
    }

    [Fact]
    public void The_refill_video_gives_exactly_three_keys_and_a_skipped_one_none()
    {
        OpenChests(keys: 0);
        Assert.True(Chests.m_RefillButtonObject!.ActiveSelf);
        Tap(Chests.m_ChestItems[0].SceneObject);
        Assert.False(Chests.m_ChestItems[0].m_IsChestOpened);

        // Skipping must leave the refill button usable, because the same button is tapped again
        // for the watched video.
        Tap(Chests.m_RefillButton!.SceneObject);
        SkipVideo();
        Assert.Equal(0, PrefStore.GetInt("ChestKeys"));

        Tap(Chests.m_RefillButton.SceneObject);
        WatchVideo();
        Assert.Equal(3, PrefStore.GetInt("ChestKeys"));
        Assert.True(Chests.m_KeyHolder!.ActiveSelf);
        Assert.All(Chests.m_KeyItem, k => Assert.True(k.m_FilledSprite!.ActiveSelf));
    }

    [Fact]
    public void A_chest_screen_shown_again_has_its_chests_closed_and_its_rewards_drawn_again()
    {
        OpenChests(keys: 3);
        // One of three keys is spent here, which is why two icons are filled after reopening.
        Tap(Chests.m_ChestItems[4].SceneObject);
        Tap(Chests.m_NoThanksContinue!.SceneObject);
        Assert.False(Chests.SceneObject.ActiveSelf);

        Chests.OpenChest();
        Step();

        Assert.All(Chests.m_ChestItems, c => Assert.False(c.m_IsChestOpened));
        Assert.True(Chests.m_ChestItems[4].m_ChestClosed!.ActiveSelf);
        Assert.Equal(2, Chests.m_KeyItem.Count(k => k.m_FilledSprite!.ActiveSelf));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_key_display_shows_the_keys_held_filled(int keys)
    {
        LoadWith(0f, keys: keys);
        Sequencer.ShowScreenStep(IndexOf("Texture"));
        var hud = Overlay<KeyHUD>();

        Assert.Equal(keys, hud.m_Images.Count(i => i.Sprite == hud.m_FilledSprite));
        // The count alone would accept any arrangement; this loop pins the order. With 2 keys,
        // images 0 and 1 are filled and image 2 is empty.
        for (int i = 0; i < hud.m_Images.Length; i++) Assert.Same(i < keys ? hud.m_FilledSprite : hud.m_EmptySprite, hud.m_Images[i].Sprite);

        // The open display must follow the new key without being shown again. From 3 keys the
        // expected count stays at Math.Min(4, 3) = 3.
        Wallet.AddChestKey(1);
        Assert.Equal(Math.Min(keys + 1, 3), hud.m_Images.Count(i => i.Sprite == hud.m_FilledSprite));
    }
}
