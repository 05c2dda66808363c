/*
 * Builds the shop as a hidden overlay and returns the ShopScreen that runs it. Build puts a sheet
 * on the overlay, fills the screen's item array by calling Cell once per grid position, and adds
 * the video button, the close cross and the claim panel. Cell in turn uses Badge for its three
 * states. The cells hold only placeholder pictures and empty names, so they have to be given their
 * items before they mean anything to a player. The overlay, the claim panel and the badges all
 * start inactive.
 */
using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Content.Rewards.Art;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Rewards;

/// <summary>
/// The shop over the home screen: a sheet with the heading and the coins, a grid of item cells each with its
/// picture, name and badge (owned, a price tag, or a video), the coins-for-a-video button, the close cross,
/// and the claim panel a coin purchase opens.
/// </summary>
internal static class ShopScreenBuilder
{
    private const int Columns = 3;
    private const int Rows = 4;
    private static readonly Vector2 s_SheetSize = new(1020f, 1700f);
    private static readonly Vector2 s_CellSize = new(296f, 270f);
    private const float CellGap = 22f;
    /// <summary>
    /// Distance from the sheet's top edge to the first row. Four rows of 270 with three gaps of 22
    /// end at 1436, which leaves 264 of the 1700-high sheet for the video button.
    /// </summary>
    private const float GridFromTop = 290f;

    public static ShopScreen Build(Transform parent)
    {
        var o = RewardLayout.Overlay("ShopScreen", parent);
        var sheet = RewardLayout.Sheet(o.Transform, s_SheetSize, new Vector2(0f, -20f));
        RewardLayout.Heading(sheet.Transform, "SHOP", 40f, UiTheme.DisplaySize);
        var coins = UiLayout.CoinCounter(sheet.Transform);
        Place(coins.RectTransform!, new Vector2(0.5f, 1f), new Vector2(0f, -210f));

        var shop = o.AddComponent<ShopScreen>();
        // The array length drives the loop below, so the grid and the list of items stay the same
        // size when Columns or Rows changes.
        shop.ShopItems = new ShopItem[Columns * Rows];
        float gridWidth = Columns * s_CellSize.X + (Columns - 1) * CellGap;
        for (int i = 0; i < shop.ShopItems.Length; i++)
        {
            int column = i % Columns, row = i / Columns;
            // The centre of a cell, measured from the sheet's top middle. The grid is 932 wide, so
            // columns fall at -318, 0 and 318, and rows start at -425 and go down by 292; item 7
            // is column 1, row 2, at (0, -1009).
            var at = new Vector2(-gridWidth / 2f + s_CellSize.X / 2f + column * (s_CellSize.X + CellGap),
                -GridFromTop - s_CellSize.Y / 2f - row * (s_CellSize.Y + CellGap));
            shop.ShopItems[i] = Cell(sheet.Transform, i, at);
        }

        // The amount is read from ShopScreen, so the label follows that value, and the invariant
        // culture keeps its format the same on every device.
        var video = RewardLayout.LabelledBox("FreeCoins", sheet.Transform, new Vector2(0.5f, 0f), new Vector2(760f, 170f), new Vector2(0f, 50f),
            "FREE $" + ShopScreen.VideoCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.Video, UiArt.VideoBadge);
        shop.m_AdsButton = UiLayout.Pressable(video);
        UiLayout.Breathe(video, 1.04f, 0.8f);
        shop.m_CloseButton = RewardLayout.PlainButton(RewardLayout.CloseCross(sheet.Transform));
        // Parented to the overlay after the sheet, so it lies over the whole shop and its own
        // overlay keeps taps from reaching the cells. Being a child, it also disappears when the
        // shop is hidden.
        shop.claimScreen = ClaimPanel(o.Transform);
        o.SetActive(false);
        return shop;
    }

    /// <summary>One cell: its frame over a light card, the picture in the upper part, the name and a badge row below.</summary>
    private static ShopItem Cell(Transform parent, int index, Vector2 at)
    {
        var o = UiLayout.Box("Cell" + index, parent, new Vector2(0.5f, 1f), s_CellSize, at);
        // Matches the centre position worked out by Build, and makes any scaling of the cell
        // happen about its middle.
        o.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        UiLayout.Card(o, UiTheme.Card, catchesTaps: true);
        var picture = UiLayout.Stretched("Picture", o.Transform);
        // Raising the lower anchor to 36% keeps the picture in the top 173 or so of the cell's 270
        // and leaves the rest to the name and badge.
        picture.RectTransform!.AnchorMin = new Vector2(0f, 0.36f);
        // A separate object inside the picture area, so the item can resize its content rect
        // without moving the area itself.
        var content = UiLayout.Stretched("Content", picture.Transform);
        var cell = o.AddComponent<ShopItem>();
        cell.m_Content = UiLayout.Picture(content, UiArt.Circle, Color.White);
        cell.m_ContentRect = content.RectTransform;

        var name = UiLayout.Box("Name", o.Transform, new Vector2(0.5f, 0f), new Vector2(s_CellSize.X - 20f, 50f), new Vector2(0f, 56f));
        cell.m_Text = UiLayout.Text(name, "", UiTheme.BodyBoldFont, UiTheme.CaptionSize - 6f, UiTheme.Ink);
        cell.m_Text.BestFit = true;

        var owned = Badge(o.Transform, "Owned", UiTheme.Go, UiArt.IconCheck, "OWNED");
        var coins = Badge(o.Transform, "BuyMoney", UiTheme.Coin, UiArt.Coin, "");
        // Badge has already switched the object off, so the search must include inactive objects
        // or it would not find the price label.
        cell.m_MoneyValue = coins.GetComponentInChildren<Label>(includeInactive: true);
        var video = Badge(o.Transform, "Ads", UiTheme.Video, UiArt.VideoBadge, "FREE");
        // The three badges share one place on the cell, so only one should be active at a time.
        // The array carries no labels, so the order owned, coins, video must be kept.
        cell.Badges = [owned, coins, video];

        // Built last so that it is drawn over the card, picture and badges; choosing a cell swaps
        // between the two frame sprites set below.
        var frame = UiLayout.Stretched("Frame", o.Transform);
        cell.m_Frame = UiLayout.Fill(frame, UiTheme.Selected, RewardSprites.FrameRest, ImageType.Sliced);
        cell.m_Selected = RewardSprites.FrameChosen;
        cell.m_UnSelected = RewardSprites.FrameRest;
        // Added directly and not through PlainButton, so no target graphic is assigned here.
        cell.m_Button = o.AddComponent<Button>();
        return cell;
    }

    /// <summary>A pill along the cell's bottom edge: an icon and a word.</summary>
    private static SceneObject Badge(Transform cell, string name, Color color, Engine.Rendering.Sprite icon, string text)
    {
        var badge = UiLayout.Box(name, cell, new Vector2(0.5f, 0f), new Vector2(230f, 64f), new Vector2(0f, -8f));
        UiLayout.Fill(badge, color, UiArt.Pill, ImageType.Sliced);
        var glyph = UiLayout.Box("Icon", badge.Transform, new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(8f, 0f));
        UiLayout.Picture(glyph, icon, Color.White);
        var label = UiLayout.Stretched("Label", badge.Transform);
        label.RectTransform!.OffsetMin = new Vector2(60f, 0f);
        UiLayout.Text(label, text, UiTheme.HeadingFont, UiTheme.CaptionSize + 6f, UiLayout.InkOn(color));
        // Starts hidden because a badge is right only once the item's state is known.
        badge.SetActive(false);
        return badge;
    }

    /// <summary>What a coin purchase brought: its picture or font sample, its name, and the claim button.</summary>
    private static ShopItemClaimScreen ClaimPanel(Transform parent)
    {
        var o = RewardLayout.Overlay("Claim", parent);
        var sheet = RewardLayout.Sheet(o.Transform, new Vector2(840f, 980f), Vector2.Zero);
        RewardLayout.Heading(sheet.Transform, "YOU GOT IT!", 50f);
        var claim = o.AddComponent<ShopItemClaimScreen>();
        var picture = UiLayout.Box("Picture", sheet.Transform, new Vector2(0.5f, 0.5f), new Vector2(420f, 420f), new Vector2(0f, 40f));
        claim.objectImage = UiLayout.Picture(picture, UiArt.Circle, Color.White);
        // Shares its centre with the picture above; the claim screen holds both and needs only the
        // one that suits the item.
        var sample = UiLayout.Box("Font", sheet.Transform, new Vector2(0.5f, 0.5f), new Vector2(600f, 360f), new Vector2(0f, 40f));
        claim.objectFont = UiLayout.Text(sample, "Aa 10", UiTheme.HeadingFont, 220f, UiTheme.Text);
        var title = UiLayout.Box("Title", sheet.Transform, new Vector2(0.5f, 0f), new Vector2(760f, 90f), new Vector2(0f, 250f));
        claim.objectTitle = RewardLayout.Caption(title, "");
        var button = RewardLayout.LabelledBox("ClaimButton", sheet.Transform, new Vector2(0.5f, 0f), new Vector2(560f, 160f), new Vector2(0f, 60f),
            "CLAIM", UiTheme.Go, textSize: UiTheme.TitleSize);
        claim.btnClaim = RewardLayout.PlainButton(button);
        o.SetActive(false);
        return claim;
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        // Using one point for anchors and pivot makes the position a plain edge-to-edge gap: (0.5,
        // 1) with (0, -210) puts the rect's top middle 210 below its parent's top middle.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
    }
}
