/*
 * Plays the premium step, where three cards offer locked coin items, and checks purchases,
 * reshuffles, claiming all and leaving. ShowPremium loads a balance and waits until the cards can
 * be tapped; PriceEveryCoinItem then makes the arithmetic predictable. The balance decides what
 * the step offers: from 500 coins a paid reshuffle, below that a video. Purchases refill their
 * card after a delay, so several tests step 1.6 seconds to see what the refill did, or that it did
 * nothing. Shown reads the cards, and m_premiumObjects is the offer they must match.
 */
using Kitroom.Engine.Storage;

namespace Kitroom.Game.Tests.Rewards;

/// <summary>The premium choice: the offer, buying, the reshuffle for coins or a video, claiming all, and the step it passes over.</summary>
public sealed class PremiumChoiceTests : RewardsHost
{
    private UIScreenStepPremium Premium => (UIScreenStepPremium)Panel("Premium");

    /// <summary>
    /// Evaluated anew at each use and skipping cards that show no item, so a card waiting for its
    /// refill is left out. Tests that compare with an earlier offer must copy it with ToList.
    /// </summary>
    private IEnumerable<JerseyObject?> Shown => Premium.items.Where(i => i.ShowsItem).Select(i => i.m_JerseyObject);

    private void ShowPremium(float money, int levelCounter = 3)
    {
        LoadWith(money, levelCounter);
        Sequencer.ShowScreenStep(IndexOf("Premium"));
        StepSeconds(0.6);
    }

    /// <summary>Every card's price, so a purchase costs what the test says.</summary>
    private void PriceEveryCoinItem(float price)
    {
        foreach (var item in Wallet.m_allMoneyLockObjects) item.shopMoneyValue = price;
    }

    [Fact]
    public void Three_locked_coin_items_are_offered_and_a_card_bought_is_refilled_a_second_later_with_another()
    {
        ShowPremium(money: 1000f);
        PriceEveryCoinItem(100f);
        // Copied now, because Shown would otherwise read the refilled card later on.
        var offered = Shown.ToList();
        Assert.Equal(3, offered.Distinct().Count());
        Assert.All(offered, item => Assert.True(!item!.unlock && item.IsPremiumMoneyLock()));

        var card = Premium.items[0];
        Tap(card.itemBuyButton!.SceneObject);
        Assert.True(offered[0]!.unlock);
        Assert.Equal(900f, StoredMoney);
        // The card stays empty until the refill, so the bought item cannot be tapped again.
        Assert.False(card.itemContent!.ActiveSelf);

        StepSeconds(1.6);
        Assert.True(card.ShowsItem);
        // The new item must differ from all three first offered, the two still on the other cards
        // included.
        Assert.DoesNotContain(card.m_JerseyObject, offered);
        // Sorted by id because only the set matters here, not which card shows which item.
        Assert.Equal(Premium.m_premiumObjects.OrderBy(i => i.id), Shown.OrderBy(i => i!.id));
    }

    [Fact]
    public void A_double_tap_on_the_coin_reshuffle_pays_once_and_asks_for_no_video_a_later_tap_asks_for_it()
    {
        // 520 covers one reshuffle at 500 and leaves 20, so a wrongly accepted second tap would
        // show up as a video request.
        ShowPremium(money: 520f);

        Tap(Premium.btnReshuffle!.SceneObject);
        Tap(Premium.btnReshuffle.SceneObject);
        Assert.Equal(20f, StoredMoney);
        Assert.Null(AdMediation.Showing);

        // After this pause the button answers again, and with 20 coins left the tap can only lead
        // to the video.
        StepSeconds(0.6);
        Tap(Premium.btnReshuffle.SceneObject);
        Assert.Equal("shufflePremium", AdMediation.Showing?.Placement);
    }

    [Fact]
    public void A_card_the_coins_do_not_cover_only_shakes_its_button()
    {
        ShowPremium(money: 40f);
        PriceEveryCoinItem(100f);
        var card = Premium.items[1];

        Tap(card.itemBuyButton!.SceneObject);
        // Ten frames land in the middle of the shake, so the button's angle is not zero when it is
        // read.
        Step(10);

        Assert.False(card.m_JerseyObject!.unlock);
        Assert.True(card.itemContent!.ActiveSelf);
        Assert.Equal(40f, StoredMoney);
        Assert.NotEqual(0f, card.itemBuyButton.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void A_reshuffle_with_the_coins_costs_exactly_five_hundred_and_draws_a_new_offer()
    {
        ShowPremium(money: 520f);
        // Reshuffle and claim all exclude each other: 520 coins cover the price and show the
        // reshuffle, while 100 coins show claim all.
        Assert.True(Premium.btnReshuffle!.SceneObject.ActiveSelf);
        Assert.False(Premium.btnClaimAll!.SceneObject.ActiveSelf);
        Assert.Equal("RESHUFFLE CHOICES \n $500.00", Premium.btnReshuffleTextMoney!.Text);
        // Held by reference: a reshuffle puts a new list in place, so NotSame detects the draw
        // even if some items come back.
        var before = Premium.m_premiumObjects;

        Tap(Premium.btnReshuffle.SceneObject);

        Assert.Equal(20f, StoredMoney);
        Assert.NotSame(before, Premium.m_premiumObjects);
        Assert.Null(AdMediation.Showing);
        // With 20 coins left the next reshuffle costs a video, so the price label gives way to the
        // video label.
        Assert.False(Premium.btnReshuffleTextMoney.SceneObject.ActiveSelf);
        Assert.True(Premium.btnReshuffleTextAds!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_reshuffle_tapped_once_a_purchase_took_the_coins_under_the_price_asks_for_the_video_and_charges_nothing()
    {
        ShowPremium(money: 600f);
        PriceEveryCoinItem(150f);
        // 600 - 150 = 450 falls below 500 while the reshuffle button is already on screen, so the
        // way of paying must be settled at the tap.
        Tap(Premium.items[0].itemBuyButton!.SceneObject);
        Assert.Equal(450f, StoredMoney);

        Tap(Premium.btnReshuffle!.SceneObject);

        Assert.Equal(450f, StoredMoney);
        Assert.Equal("shufflePremium", AdMediation.Showing?.Placement);
        // Read while the video is showing; the new offer is drawn only once it has been watched.
        var before = Premium.m_premiumObjects;
        WatchVideo();
        Assert.NotSame(before, Premium.m_premiumObjects);
        Assert.Equal(450f, StoredMoney);
    }

    [Fact]
    public void A_refill_still_pending_when_the_offer_is_drawn_again_leaves_the_new_offer_as_it_is()
    {
        ShowPremium(money: 2000f);
        PriceEveryCoinItem(100f);
        Tap(Premium.items[0].itemBuyButton!.SceneObject);
        // Tapped before the bought card has been refilled, so that refill is still pending when
        // the new offer is drawn.
        Tap(Premium.btnReshuffle!.SceneObject);
        // A copy, since a late refill changing the same list in place would go unnoticed through a
        // reference.
        var offer = Premium.m_premiumObjects.ToList();

        // Long enough for the old refill to have come due.
        StepSeconds(1.6);

        Assert.Equal(offer, Premium.m_premiumObjects);
        Assert.Equal(offer.OrderBy(i => i.id), Shown.OrderBy(i => i!.id));
        Assert.Equal(3, Shown.Distinct().Count());
    }

    [Fact]
    public void Claim_all_after_a_watched_video_unlocks_the_three_items_shown_for_nothing()
    {
        ShowPremium(money: 100f);
        Assert.True(Premium.btnClaimAll!.SceneObject.ActiveSelf);
        Assert.False(Premium.btnReshuffle!.SceneObject.ActiveSelf);
        var offered = Shown.ToList();

        Tap(Premium.btnClaimAll.SceneObject);
        WatchVideo();

        Assert.All(offered, item => Assert.True(item!.unlock));
        Assert.Equal(100f, StoredMoney);
        // The claimed items must be gone at once, and again after the refill delay below, so no
        // late refill brings one back.
        Assert.DoesNotContain(Shown, offered.Contains);
        StepSeconds(1.6);
        Assert.DoesNotContain(Shown, offered.Contains);
    }

    /// <summary>
    /// The counter holds the levels already played, so 1 is the second level and goes on to Ready,
    /// while 3 passes over Ready to Shape.
    /// </summary>
    [Theory]
    [InlineData(1, "Ready")]
    [InlineData(3, "Shape")]
    public void Saying_no_thanks_goes_on_passing_over_the_next_step_except_on_the_second_level(int levelCounter, string next)
    {
        ShowPremium(money: 0f, levelCounter);
        // The step has to settle before its continue button takes a tap.
        StepSeconds(UIScreenStep.SettleSeconds);

        Tap(Premium.noThanksContinue!.SceneObject);

        Assert.Equal(next, ShownStep);
    }

    [Fact]
    public void With_fewer_than_three_locked_coin_items_only_that_many_cards_show()
    {
        LoadWith(0f);
        // Leaves just two items locked, and does so before the step is shown, because the offer is
        // drawn then.
        foreach (var item in Wallet.m_allMoneyLockObjects.Skip(2)) item.unlock = true;
        Sequencer.ShowScreenStep(IndexOf("Premium"));

        Assert.Equal(2, Premium.items.Count(i => i.SceneObject.ActiveSelf));
    }
}
