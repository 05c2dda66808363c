/*
 * Builds the interface tree of the unlock step once and hands its changing parts to a
 * UIScreenStepUnlock through that component's fields; nothing here reads progress or handles a
 * tap. Build creates one fixed area, which MainGoal fills and below which Packages hangs its rows,
 * so both halves are placed from the same top edge. The package rows and the store progress
 * overlay leave here hidden, with the goal's fills at zero. Creation order matters, because later
 * siblings draw over earlier ones and the package rows stack in the order they are made.
 */
using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Content.Rewards.Art;
using Kitroom.Content.Scenes.Panels;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Rewards;

/// <summary>
/// The unlock step's panel: the main goal on a card — a cut's silhouette or a spray can filling up, its
/// percentage and the video that completes it — a separator, the packages granted (colours, stickers, or
/// logos, patterns and fonts), the claim button, and over all of it in the first levels the jerseys-to-three panel.
/// </summary>
internal static class UnlockRewardPanel
{
    /// <summary>
    /// Distances are kept positive and negated where used, since a vertical offset counts upwards
    /// from its anchor.
    /// </summary>
    private const float GoalFromTop = 450f;
    private static readonly Vector2 s_GoalSize = new(940f, 420f);
    /// <summary>
    /// Measured from the area's top, not the goal's bottom: the 420 high goal leaves a gap of 50,
    /// in which the separator lies.
    /// </summary>
    private const float PackagesBelowGoal = 470f;
    private static readonly Vector2 s_PackageRow = new(940f, 210f);
    /// <summary>
    /// Distance from the card's left edge to the middle of either goal picture. Boxes anchored on
    /// the left are placed by their left edge, so each picture subtracts half its own width: 205 -
    /// 165 = 40 for the shirt, 205 - 110 = 95 for the can. Changing a picture's width means
    /// changing that half too.
    /// </summary>
    private const float GoalPictureCentre = 205f;
    private static readonly Color s_Unfilled = new(1f, 1f, 1f, 0.16f);

    public static UIScreenStep Build(PanelSite site)
    {
        var panel = StepPanel.Create<UIScreenStepUnlock>(site);
        StepPanel.Heading(panel, site);
        // The goal's place: without a goal, the packages move up into it.
        var area = UiLayout.Box("Rewards", panel.Transform, new Vector2(0.5f, 1f), s_GoalSize, new Vector2(0f, -GoalFromTop));
        MainGoal(panel, area.Transform);
        Packages(panel, area.Transform);
        // Only a null button text falls back to CLAIM; an empty one is kept as it is.
        panel.btnClaim = StepPanel.MainButton(panel, "Claim", site.Step.Button ?? "CLAIM", 150f, UiTheme.Go);
        UiLayout.Breathe(panel.btnClaim.SceneObject, 1.04f, 0.8f);
        // Made last so that it covers the heading, the goal, the packages and the claim button
        // when shown.
        panel.StoreProgress = StoreProgressPanel(panel.Transform);
        return panel;
    }

    private static void MainGoal(UIScreenStepUnlock panel, Transform area)
    {
        // The card is a child that fills the area instead of being the area itself, so the goal
        // can be hidden or moved without taking the packages with it.
        var zone = UiLayout.Stretched("MainGoal", area);
        UiLayout.Card(zone, UiTheme.Surface);
        panel.unlockZoneMain = zone.RectTransform;

        // The goal's picture on the left, and on the right its percentage above the video that completes it:
        // three places of their own, so a full "100%" and the video button never run into each other or the cut.
        var jersey = UiLayout.Box("Cut", zone.Transform, new Vector2(0f, 0.5f), new Vector2(330f, 330f), new Vector2(GoalPictureCentre - 165f, 0f));
        panel.jerseyPercentImage = UiLayout.Picture(UiLayout.Stretched("Empty", jersey.Transform), UiArt.IconShirt, s_Unfilled);
        panel.jerseyPercentImageFill = Filling(jersey.Transform, UiArt.IconShirt, UiTheme.Coin);
        panel.jerseyPercentItem = jersey;

        // Shares the shirt's centre, so the two would overlap if shown together. Each is handed
        // over as its own object, which lets the panel switch them separately.
        var can = UiLayout.Box("SprayCan", zone.Transform, new Vector2(0f, 0.5f), new Vector2(220f, 352f), new Vector2(GoalPictureCentre - 110f, 0f));
        panel.sprayCanPercentImage = UiLayout.Picture(UiLayout.Stretched("Empty", can.Transform), RewardSprites.SprayCan, s_Unfilled);
        panel.sprayCanPercentImageFill = Filling(can.Transform, RewardSprites.SprayCan, UiTheme.Selected);
        // Added after the outline and the fill, so the pattern stays visible on the can however
        // full it is.
        var pattern = UiLayout.Box("Pattern", can.Transform, new Vector2(0.5f, 0.42f), new Vector2(150f, 150f), Vector2.Zero);
        panel.sprayCanPercentPattern = UiLayout.Picture(pattern, UiArt.Circle, Color.White);
        panel.sprayCanPercentItem = can;

        // Spans 400 to 900 across the 940 wide card, 30 clear of the shirt's right edge at 370,
        // and 180 to 380 above the card's bottom.
        var percent = UiLayout.Box("Percent", zone.Transform, new Vector2(1f, 0.5f), new Vector2(500f, 200f), new Vector2(-40f, 70f));
        panel.percentLabel = UiLayout.Text(percent, "0%", UiTheme.HeadingFont, 180f, UiTheme.Coin);
        // Reaches from 40 to 170 above the card's bottom, leaving 10 below the percentage.
        var ads = RewardLayout.LabelledBox("UnlockNow", zone.Transform, new Vector2(1f, 0f), new Vector2(420f, 130f), new Vector2(-80f, 40f),
            "UNLOCK NOW", UiTheme.Video, UiArt.VideoBadge, UiTheme.HeadingSize - 10f);
        panel.btnClaimAds = UiLayout.Pressable(ads);
        UiLayout.Breathe(ads, 1.06f, 0.6f);
        panel.m_Fx = RewardLayout.Confetti(zone.Transform);

        // Belongs to the area, not to the goal's card, so hiding the card leaves the line showing;
        // that is why the panel gets its own reference to it.
        var line = UiLayout.Box("Separator", area, new Vector2(0.5f, 0f), new Vector2(700f, 6f), new Vector2(0f, -24f));
        UiLayout.Fill(line, UiTheme.TextMuted.WithAlpha(0.4f), UiArt.Capsule);
        panel.lineSeparatorPacks = line;
    }

    /// <summary>The same picture as the goal's outline, filling from the bottom.</summary>
    private static Image Filling(Transform parent, Sprite sprite, Color color)
    {
        // Stretched over the same parent as the outline, so both pictures line up exactly. A fill
        // amount of 0.45 colours the lowest 45 percent and leaves the faint outline visible above.
        var fill = UiLayout.Picture(UiLayout.Stretched("Fill", parent), sprite, color);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = FillOrigin.Bottom;
        fill.FillAmount = 0f;
        return fill;
    }

    private static void Packages(UIScreenStepUnlock panel, Transform area)
    {
        // Tall enough for two rows and the gap between them, though three kinds of row are built:
        // showing all three at once would run past the bottom.
        var zone = UiLayout.Box("Packages", area, new Vector2(0.5f, 1f), new Vector2(s_PackageRow.X, 2 * s_PackageRow.Y + UiTheme.Gap), new Vector2(0f, -PackagesBelowGoal));
        var column = zone.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = Kitroom.Engine.Text.TextAnchor.UpperCenter;
        column.Spacing = UiTheme.Gap;
        panel.unlockZoneOther = zone.RectTransform;

        var colours = Row(zone.Transform, "Colours", "NEW COLOURS");
        panel.packageColors = colours;
        panel.packageColorImageA = Swatch(colours.Transform, 0);
        panel.packageColorImageB = Swatch(colours.Transform, 1);
        panel.packageColorImageC = Swatch(colours.Transform, 2);

        var stickers = Row(zone.Transform, "Stickers", "NEW STICKERS");
        panel.packageStickers = stickers;
        (panel.packageStickerImageA, panel.packageStickerLabelA) = Sticker(stickers.Transform, 0);
        (panel.packageStickerImageB, panel.packageStickerLabelB) = Sticker(stickers.Transform, 1);
        (panel.packageStickerImageC, panel.packageStickerLabelC) = Sticker(stickers.Transform, 2);

        var items = Row(zone.Transform, "Items", "NEW ITEMS");
        panel.packageItems = items;
        (panel.packageItemA, panel.packageItemALabel) = ItemSlot(items.Transform, 0);
        (panel.packageItemB, panel.packageItemBLabel) = ItemSlot(items.Transform, 1);
        (panel.packageItemC, panel.packageItemCLabel) = ItemSlot(items.Transform, 2);
    }

    private static SceneObject Row(Transform parent, string name, string caption)
    {
        // The zero offset is only a start, as the column's layout group places the rows.
        var row = UiLayout.Box(name, parent, new Vector2(0.5f, 1f), s_PackageRow, Vector2.Zero);
        UiLayout.Card(row, UiTheme.Surface.WithAlpha(0.85f));
        var label = UiLayout.Box("Caption", row.Transform, new Vector2(0f, 0.5f), new Vector2(230f, 200f), new Vector2(20f, 0f));
        RewardLayout.Caption(label, caption, UiTheme.CaptionSize, UiTheme.TextMuted);
        // Hidden until its package is granted; the caller still adds the slots to the hidden row
        // afterwards.
        row.SetActive(false);
        return row;
    }

    // Three slots right of the caption, the last one's name clear of the row's right edge.
    private static Vector2 SlotAt(int index) => new(-40f + index * 200f, 0f);

    private static Image Swatch(Transform row, int index)
    {
        var slot = UiLayout.Box("Colour" + index, row, new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), SlotAt(index));
        return UiLayout.Picture(slot, UiArt.Circle, Color.White);
    }

    private static (Image, Label) Sticker(Transform row, int index)
    {
        // Of the slot's 190 height the picture takes the top 140 and the name the bottom 44,
        // leaving 6 between them.
        var slot = UiLayout.Box("Sticker" + index, row, new Vector2(0.5f, 0.5f), new Vector2(180f, 190f), SlotAt(index));
        var picture = UiLayout.Box("Picture", slot.Transform, new Vector2(0.5f, 1f), new Vector2(140f, 140f), Vector2.Zero);
        var image = UiLayout.Picture(picture, UiArt.Circle, Color.White);
        var name = UiLayout.Box("Name", slot.Transform, new Vector2(0.5f, 0f), new Vector2(200f, 44f), Vector2.Zero);
        var label = RewardLayout.Caption(name, "", UiTheme.SmallSize);
        // Lets a long sticker name shrink to its box instead of running into the next slot.
        label.BestFit = true;
        return (image, label);
    }

    /// <summary>An item slot: the picture as its first child, the font sample as its second, and the kind of item beneath.</summary>
    private static (Transform, Label) ItemSlot(Transform row, int index)
    {
        var slot = UiLayout.Box("Item" + index, row, new Vector2(0.5f, 0.5f), new Vector2(180f, 190f), SlotAt(index));
        var picture = UiLayout.Box("Picture", slot.Transform, new Vector2(0.5f, 1f), new Vector2(140f, 140f), Vector2.Zero);
        UiLayout.Picture(picture, UiArt.Circle, Color.White);
        // Lies over the same place as the picture. Only the slot's transform is returned, so
        // callers reach both through its children, and anything inserted before them would shift
        // their positions.
        var sample = UiLayout.Box("Font", slot.Transform, new Vector2(0.5f, 1f), new Vector2(180f, 140f), Vector2.Zero);
        RewardLayout.FontSample(sample, 110f);
        var kind = UiLayout.Box("Kind", slot.Transform, new Vector2(0.5f, 0f), new Vector2(200f, 44f), Vector2.Zero);
        return (slot.Transform, UiLayout.Text(kind, "", UiTheme.HeadingFont, UiTheme.CaptionSize, UiTheme.Coin));
    }

    /// <summary>The jerseys-to-three panel of the first levels: a card with the count, its bar and a continue button, over a dim.</summary>
    private static UIScreenStoreProgress StoreProgressPanel(Transform parent)
    {
        var o = RewardLayout.Overlay("StoreProgress", parent);
        var sheet = RewardLayout.Sheet(o.Transform, new Vector2(900f, 820f), Vector2.Zero);
        RewardLayout.Heading(sheet.Transform, "JERSEYS MADE", 50f);
        var progress = o.AddComponent<UIScreenStoreProgress>();
        progress.m_Whole = sheet.RectTransform;
        // From the sheet's centre, the count spans -20 to 200, the bar -105 to -35, the caption
        // -200 to -120 and the button -360 to -210. The gaps are only 10 to 15, so enlarging one
        // piece means moving its neighbours.
        var count = UiLayout.Box("Count", sheet.Transform, new Vector2(0.5f, 0.5f), new Vector2(500f, 220f), new Vector2(0f, 90f));
        progress.m_ProgressText = UiLayout.Text(count, "1/3", UiTheme.HeadingFont, 220f, UiTheme.Text);
        var track = UiLayout.Box("Bar", sheet.Transform, new Vector2(0.5f, 0.5f), new Vector2(720f, 70f), new Vector2(0f, -70f));
        progress.m_FillImage = UiLayout.Track(track, UiTheme.Coin);
        RewardLayout.Caption(UiLayout.Box("Why", sheet.Transform, new Vector2(0.5f, 0.5f), new Vector2(760f, 80f), new Vector2(0f, -160f)),
            "Three jerseys open a new store", UiTheme.BodySize - 8f, UiTheme.TextMuted);
        var go = RewardLayout.LabelledBox("Continue", sheet.Transform, new Vector2(0.5f, 0f), new Vector2(560f, 150f), new Vector2(0f, 50f),
            "CONTINUE", UiTheme.Go, textSize: UiTheme.TitleSize);
        progress.m_Continue = RewardLayout.PlainButton(go);
        progress.m_ParticleSystem = RewardLayout.Confetti(sheet.Transform);
        // Hidden only once every field is set, so the panel is complete before anything can show
        // it.
        o.SetActive(false);
        return progress;
    }
}
