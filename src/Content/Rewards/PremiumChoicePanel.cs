/*
 * Builds the premium offer step on the panel that StepPanel creates for the given site, and
 * returns it as a plain UIScreenStep. Build places the shared controls and calls Offer for each
 * card, adding the resulting PremiumScreenItem to the panel's list from left to right. The code
 * mostly fills fields: the step and its items receive the labels, images, colours and buttons they
 * need to change later. Some alternatives are built on top of each other, namely reshuffle and
 * claim-all, and an item's picture and font sample, so whoever fills the panel has to show the
 * right one.
 */
using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Content.Scenes.Panels;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Rewards;

/// <summary>
/// The premium choice's panel: three offer cards side by side, each with its item, name and coin price; the
/// reshuffle (coins or a video) or the claim-all video under them; "no thanks" at the bottom and the close
/// cross in the corner, both of which skip.
/// </summary>
internal static class PremiumChoicePanel
{
    private const int Offers = 3;
    private static readonly Vector2 s_CardSize = new(320f, 560f);
    private const float CardGap = 24f;
    private const float CardsY = 120f;

    public static UIScreenStep Build(PanelSite site)
    {
        var panel = StepPanel.Create<UIScreenStepPremium>(site);
        StepPanel.Heading(panel, site);
        var coins = UiLayout.CoinCounter(panel.Transform).RectTransform!;
        // Anchors and pivot share the top left corner, so the position below is the gap between
        // the panel's corner and the counter's own corner.
        coins.AnchorMin = coins.AnchorMax = coins.Pivot = new Vector2(0f, 1f);
        coins.AnchoredPosition = new Vector2(UiTheme.Margin, -UiTheme.Margin);
        var close = RewardLayout.CloseCross(panel.Transform);
        // Replaces the fixed inset that CloseCross sets, so the cross keeps the same margin as the
        // coin counter opposite.
        close.RectTransform!.AnchoredPosition = new Vector2(-UiTheme.Margin, -UiTheme.Margin);
        panel.btnValidate = UiLayout.Pressable(close);

        for (int i = 0; i < Offers; i++) panel.items.Add(Offer(panel.Transform, i));

        var reshuffle = UiLayout.Box("Reshuffle", panel.Transform, new Vector2(0.5f, 0f), new Vector2(UiTheme.MainButtonWidth, UiTheme.MainButtonHeight), new Vector2(0f, 330f));
        // The card starts white; the step gets this graphic together with one colour for paying
        // with coins and one for watching a video, and can recolour the same button for either.
        panel.btnReshuffleBackground = UiLayout.Card(reshuffle, Color.White, catchesTaps: true);
        panel.btnReshuffleColorMoney = UiTheme.Primary;
        panel.btnReshuffleColorAds = UiTheme.Video;
        panel.btnReshuffleTextMoney = UiLayout.Text(UiLayout.Stretched("Coins", reshuffle.Transform), "", UiTheme.HeadingFont, UiTheme.HeadingSize, UiTheme.Text);
        var adsText = UiLayout.Stretched("Video", reshuffle.Transform);
        // Keeps the video wording clear of the badge on the left, while the coin wording is
        // centred over the full button because it has no icon.
        adsText.RectTransform!.OffsetMin = new Vector2(150f, 0f);
        panel.btnReshuffleTextAds = UiLayout.Text(adsText, "", UiTheme.HeadingFont, UiTheme.HeadingSize, UiTheme.Text);
        var icon = UiLayout.Box("Icon", reshuffle.Transform, new Vector2(0f, 0.5f), new Vector2(120f, 120f), new Vector2(40f, 0f));
        panel.btnReshuffleIconAds = UiLayout.Picture(icon, UiArt.VideoBadge, Color.White);
        panel.btnReshuffle = UiLayout.Pressable(reshuffle);
        panel.reshuffleParticules = RewardLayout.Confetti(panel.Transform);

        // Has the same anchor, size and offset as the reshuffle button, so it covers that button
        // whenever both are active.
        var claimAll = RewardLayout.LabelledBox("ClaimAll", panel.Transform, new Vector2(0.5f, 0f), new Vector2(UiTheme.MainButtonWidth, UiTheme.MainButtonHeight),
            new Vector2(0f, 330f), "CLAIM ALL 3", UiTheme.Video, UiArt.VideoBadge, UiTheme.TitleSize);
        panel.btnClaimAll = UiLayout.Pressable(claimAll);
        UiLayout.Breathe(claimAll, 1.04f, 0.8f);

        var skip = UiLayout.Box("NoThanks", panel.Transform, new Vector2(0.5f, 0f), new Vector2(480f, 120f), new Vector2(0f, 170f));
        UiLayout.Fill(skip, Color.Clear, catchesTaps: true);
        // Only a null button text falls back to the default; an empty string from the step would
        // leave the label blank.
        UiLayout.Text(UiLayout.Stretched("Label", skip.Transform), site.Step.Button ?? "NO THANKS", UiTheme.HeadingFont, UiTheme.HeadingSize, UiTheme.TextMuted);
        panel.noThanksContinue = UiLayout.Pressable(skip);
        return panel;
    }

    /// <summary>An offer card: the item on a light card with its name and the coin button, over an empty slot that shows once it is bought.</summary>
    private static PremiumScreenItem Offer(Transform parent, int index)
    {
        // Subtracting 1 centres the row for three cards only: they sit at -344, 0 and 344 and span
        // 1008 in all. Changing the number of offers means changing this too.
        float x = (index - 1) * (s_CardSize.X + CardGap);
        var o = UiLayout.Box("Offer" + index, parent, new Vector2(0.5f, 0.5f), s_CardSize, new Vector2(x, CardsY));
        // Built before the content, so it lies underneath and is covered by the card until the
        // content is hidden.
        var slot = UiLayout.Stretched("Bought", o.Transform);
        UiLayout.Fill(slot, UiTheme.Surface.WithAlpha(0.6f), UiArt.Rounded, ImageType.Sliced);
        var check = UiLayout.Box("Check", slot.Transform, new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), Vector2.Zero);
        UiLayout.Picture(check, UiArt.IconCheck, UiTheme.Go);

        var offer = o.AddComponent<PremiumScreenItem>();
        var content = UiLayout.Stretched("Content", o.Transform);
        UiLayout.Card(content, UiTheme.Card);
        // Name, picture and buy button all hang below this object, so hiding it removes the whole
        // offer at once and leaves the slot with its check mark.
        offer.itemContent = content;
        var top = UiLayout.Box("Top", content.Transform, new Vector2(0.5f, 1f), new Vector2(s_CardSize.X - 40f, 70f), new Vector2(0f, -16f));
        UiLayout.Fill(top, UiTheme.Video, UiArt.Pill, ImageType.Sliced);
        UiLayout.Text(UiLayout.Stretched("Label", top.Transform), "PREMIUM", UiTheme.HeadingFont, UiTheme.CaptionSize + 8f, UiTheme.Text);
        offer.itemTopContent = top;

        var picture = UiLayout.Box("Picture", content.Transform, new Vector2(0.5f, 1f), new Vector2(260f, 260f), new Vector2(0f, -100f));
        offer.itemImage = UiLayout.Picture(picture, UiArt.Circle, Color.White);
        // Occupies the same area as the picture: an offer is either an image or a font, and the
        // item holds both so that it can show one of them.
        var font = UiLayout.Box("Font", content.Transform, new Vector2(0.5f, 1f), new Vector2(280f, 260f), new Vector2(0f, -100f));
        offer.itemFont = UiLayout.Text(font, "Aa 10", UiTheme.HeadingFont, 120f, UiTheme.Ink);
        var name = UiLayout.Box("Name", content.Transform, new Vector2(0.5f, 0f), new Vector2(s_CardSize.X - 30f, 70f), new Vector2(0f, 140f));
        offer.itemName = UiLayout.Text(name, "", UiTheme.BodyBoldFont, UiTheme.CaptionSize, UiTheme.Ink);
        // The name box is 290 wide, and names vary in length, so the text is fitted to the box.
        offer.itemName.BestFit = true;

        var buy = UiLayout.Box("Buy", content.Transform, new Vector2(0.5f, 0f), new Vector2(260f, 100f), new Vector2(0f, 24f));
        UiLayout.Card(buy, UiTheme.Coin, catchesTaps: true, sprite: UiArt.Pill);
        var coin = UiLayout.Box("Coin", buy.Transform, new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(14f, 0f));
        UiLayout.Picture(coin, UiArt.Coin, Color.White);
        var price = UiLayout.Stretched("Price", buy.Transform);
        // The price starts where the coin ends: 14 of inset plus 76 of coin width makes 90.
        price.RectTransform!.OffsetMin = new Vector2(90f, 0f);
        offer.itemBuyPrice = UiLayout.Text(price, "", UiTheme.HeadingFont, UiTheme.HeadingSize, UiTheme.Ink);
        // PlainButton looks up a child called Body when it runs and leaves the target graphic null
        // if there is none, so it has to follow the Card call that draws the button.
        offer.itemBuyButton = RewardLayout.PlainButton(buy);
        // The editor's click binding.
        offer.itemBuyButton.OnClick += offer.BuyObject;
        // Hangs on the offer itself and not on its content, so the burst can still be seen once
        // the content is hidden.
        offer.moneyParticules = RewardLayout.Confetti(o.Transform, "Coins");
        return offer;
    }
}
