/*
 * Opens the shop from the home step and checks what its cells offer, what a tap on them does, and
 * how closing and reopening behave. OpenShop loads a balance, lets the home step settle and taps
 * the shop button. FirstCellAs then rewrites the first cell's item and reopens the shop, so a test
 * can choose locks and price freely. A cell's state follows from its item's locks and the balance,
 * and an item that is bought or won leaves the list.
 */
using Kitroom.Game.Tests.Host;
using static Management.JerseyProgressManager;

namespace Kitroom.Game.Tests.Rewards;

/// <summary>The shop: what each cell offers, buying with coins or a video, the coins for a video, and closing it.</summary>
public sealed class ShopTests : RewardsHost
{
    /// <summary>
    /// The shop belongs to the home step's panel, so it is reached through that panel.
    /// </summary>
    private ShopScreen Shop => ((UIScreenStepIntro)Panel("Home")).ShopScreen!;

    private ShopScreen OpenShop(float money)
    {
        LoadWith(money);
        Sequencer.ShowScreenStep(0);
        // The home step must settle first, or the tap on the shop button may not be taken.
        StepSeconds(UIScreenStep.SettleSeconds);
        Tap(((UIScreenStepIntro)Panel("Home")).btnShop!.SceneObject);
        Assert.True(Shop.SceneObject.ActiveInHierarchy);
        return Shop;
    }

    /// <summary>The first cell's item with the given locks and price; the shop lists it again as the player reopens it.</summary>
    private ShopItem FirstCellAs(bool coins, bool video, float price)
    {
        // The item itself is changed, not the cell, so closing and reopening is what makes the
        // cell read the new values.
        var item = Shop.ShopItems[0].JerseyObject!;
        (item.shopMoneyLock, item.shopAdsLock, item.shopMoneyValue) = (coins, video, price);
        Tap(Shop.m_CloseButton!.SceneObject);
        Shop.OpenShop();
        Step();
        // Guards the tests below: had the new locks moved the item to another cell, they would be
        // tapping the wrong one.
        Assert.Same(item, Shop.ShopItems[0].JerseyObject);
        return Shop.ShopItems[0];
    }

    /// <summary>
    /// The balance is 50 in each row. Coins win whenever they cover the price; an item sold both
    /// ways falls back to the video at 100, while a coins-only item keeps its price and the tap
    /// does nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, 100f, eShopItemState.BuyMoney, "nothing")]
    [InlineData(true, false, 10f, eShopItemState.BuyMoney, "bought")]
    [InlineData(true, true, 100f, eShopItemState.Ads, "video")]
    [InlineData(true, true, 10f, eShopItemState.BuyMoney, "bought")]
    [InlineData(false, true, 10f, eShopItemState.Ads, "video")]
    public void A_cell_offers_its_item_by_its_locks_and_the_balance_and_a_tap_does_what_it_offers(bool coins, bool video, float price, eShopItemState state, string outcome)
    {
        OpenShop(money: 50f);
        var cell = FirstCellAs(coins, video, price);
        var item = cell.JerseyObject!;
        Assert.Equal(state, cell.ShopItemState);
        // Badges are indexed by the state's number, so their order must match the enum.
        Assert.True(cell.Badges[(int)state].ActiveSelf);
        Assert.Single(cell.Badges, b => b.ActiveSelf);

        Tap(cell.SceneObject);

        Assert.Equal(outcome == "bought", item.unlock);
        // A purchase at 10 leaves 40; the other outcomes must leave the 50 untouched, a video
        // merely asked for included.
        Assert.Equal(outcome == "bought" ? 50f - price : 50f, StoredMoney);
        Assert.Equal(outcome == "bought", Shop.claimScreen!.SceneObject.ActiveSelf);
        // With no advert showing, the comparison is with null and gives false, as the rows without
        // a video expect.
        Assert.Equal(outcome == "video", AdMediation.Showing?.Placement == "premiumItem");
        // Hidden cells are ignored, since only what the player can see has to be free of the
        // bought item.
        if (outcome == "bought") Assert.DoesNotContain(Shop.ShopItems, c => c.SceneObject.ActiveSelf && c.JerseyObject == item);
    }

    [Fact]
    public void An_item_sold_both_ways_shows_its_price_once_the_balance_covers_it_while_the_shop_is_open_and_a_tap_buys_it()
    {
        OpenShop(money: 50f);
        var cell = FirstCellAs(coins: true, video: true, price: 100f);
        var item = cell.JerseyObject!;
        Assert.Equal(eShopItemState.Ads, cell.ShopItemState);

        // The video adds 250, so 50 becomes 300 and covers the price of 100. The cell must switch
        // to coins without the shop being reopened.
        Tap(Shop.m_AdsButton!.SceneObject);
        WatchVideo();
        Assert.Equal(eShopItemState.BuyMoney, cell.ShopItemState);
        Assert.True(cell.Badges[(int)eShopItemState.BuyMoney].ActiveSelf);

        Tap(cell.SceneObject);
        Assert.True(item.unlock);
        // 300 - 100 = 200 shows that the tap was paid in coins.
        Assert.Equal(200f, StoredMoney);
        Assert.Null(AdMediation.Showing);
    }

    [Fact]
    public void A_watched_video_gives_the_item_and_it_leaves_the_shop_a_skipped_one_gives_nothing()
    {
        OpenShop(money: 0f);
        var cell = FirstCellAs(coins: false, video: true, price: 0f);
        var item = cell.JerseyObject!;

        Tap(cell.SceneObject);
        SkipVideo();
        Assert.False(item.unlock);

        // The skipped video must leave the cell as it was, so the same tap asks for the video
        // again.
        Tap(cell.SceneObject);
        WatchVideo();
        Assert.True(item.unlock);
        Assert.DoesNotContain(Shop.ShopItems, c => c.SceneObject.ActiveSelf && c.JerseyObject == item);
    }

    [Fact]
    public void The_coins_for_a_video_are_stored_at_once_and_shown_by_the_counter()
    {
        OpenShop(money: 12f);
        var counter = Shop.GetComponentInChildren<MoneyUI>()!;
        int heard = 0;
        // Subscribed after the shop is open, so the single event counted belongs to the reward: 12
        // + 250 = 262.
        Wallet.OnUpdateMoney += () => heard++;

        Tap(Shop.m_AdsButton!.SceneObject);
        WatchVideo();

        Assert.Equal(262f, StoredMoney);
        Assert.Equal(1, heard);
        Assert.Equal("$262.00", counter.textMoney!.Text);
    }

    [Fact]
    public void Only_locked_shop_items_are_listed_in_the_progress_order_and_extra_cells_hide()
    {
        OpenShop(money: 0f);
        // The expected list is built from the locks in progress order and copied, so the unlocking
        // further down does not disturb it.
        var listed = Wallet.GetPremiumObjects().Where(i => i.shopAdsLock || i.shopMoneyLock).ToList();

        var shown = Shop.ShopItems.Where(c => c.SceneObject.ActiveSelf).Select(c => c.JerseyObject).ToList();

        // Take covers both cases: more items than cells are cut off, fewer leave the extra cells
        // hidden.
        Assert.Equal(listed.Take(Shop.ShopItems.Length), shown);
        Assert.Equal(JerseyProgressCatergories.font, shown[0]!.category);

        // All but the first two are unlocked, and only listing them again hides the cells they
        // leave.
        foreach (var item in listed.Skip(2)) item.unlock = true;
        Tap(Shop.m_CloseButton!.SceneObject);
        Shop.OpenShop();
        Step();
        Assert.Equal(2, Shop.ShopItems.Count(c => c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_shop_closed_with_nothing_chosen_answers_each_tap_once_when_it_opens_again()
    {
        OpenShop(money: 0f);
        Tap(Shop.m_CloseButton!.SceneObject);
        Assert.False(Shop.SceneObject.ActiveSelf);
        Assert.Null(Shop.SelectedObject);

        Shop.OpenShop();
        Step();
        Tap(Shop.m_AdsButton!.SceneObject);
        // A handler added a second time on reopening would ask for two videos from this one tap.
        Assert.Equal(1, VideoRequests);
        WatchVideo();
        Assert.Equal(250f, StoredMoney);

        // Counted beforehand because the earlier close has already played the same haptic; only
        // the difference of one matters.
        int closes = HapticsPackage.Played.Count(p => p == HapticPlay.Of(HapticPreset.MediumImpact));
        Tap(Shop.m_CloseButton.SceneObject);
        Assert.Equal(closes + 1, HapticsPackage.Played.Count(p => p == HapticPlay.Of(HapticPreset.MediumImpact)));
    }
}
