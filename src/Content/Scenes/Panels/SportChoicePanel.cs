/*
 * Builds the sport choice as one tile per value of the sport enum, wired so that a tap completes
 * the step with the tile's index. Build creates the panel root and heading, then has Tile assemble
 * each card at the place TileOffset gives it, and finally adds the close button. Tile lays out
 * both looks of a card, open and locked, and hands their parts to a CategoryScreenElement; nothing
 * here decides which sports are locked. The elements and the close button are stored on the
 * UIScreenStepCategory.
 */
using System.Numerics;
using Enums;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Scenes.Panels;

/// <summary>
/// The sport choice: four tiles in two rows, each the sport's ball and name on a card; a locked tile is grey
/// with a padlock and a line saying how it opens. A close button in the top right corner leads back on the
/// way from the home panel.
/// </summary>
internal static class SportChoicePanel
{
    private static readonly Vector2 s_TileSize = new(450f, 560f);
    private const float TileGap = 40f;
    /// <summary>
    /// Measured from the panel's centre: the two rows and their gap are 1160 high, so the grid runs
    /// from 430 above the centre to 730 below it, leaving the top to the heading.
    /// </summary>
    private const float GridCentreY = -150f;
    private const float PictureSize = 330f;
    private const float CloseSize = 130f;

    // Opaque grey rather than the engine's half-clear disabled look: a locked tile stays a solid card.
    private static readonly Color s_LockedTint = new(0.72f, 0.74f, 0.78f);

    public static UIScreenStep Build(PanelSite site)
    {
        var panel = StepPanel.Create<UIScreenStepCategory>(site);
        StepPanel.Heading(panel, site);
        var sports = Enum.GetValues<JerseySportCategory>();
        panel.m_Elements = new CategoryScreenElement[sports.Length];
        for (int i = 0; i < sports.Length; i++)
        {
            // A copy for each pass, because the lambda captures the variable itself: with i, every
            // tile would report the loop's final value, sports.Length.
            int sport = i;
            var element = Tile(panel.Transform, sports[i], TileOffset(i));
            // The step receives the position in the enum's value order, the same index as in
            // m_Elements, not the enum value.
            element.m_Button!.OnClick += () => panel.CompleteStep(sport);
            panel.m_Elements[i] = element;
        }
        var close = UiLayout.Box("Close", panel.Transform, Vector2.One, new Vector2(CloseSize, CloseSize), new Vector2(-UiTheme.Margin, -UiTheme.Margin));
        UiLayout.Card(close, UiTheme.Surface, catchesTaps: true, sprite: UiArt.Circle);
        var cross = UiLayout.Stretched("Cross", close.Transform);
        cross.RectTransform!.OffsetMin = new Vector2(CloseSize * 0.22f, CloseSize * 0.22f);
        cross.RectTransform.OffsetMax = new Vector2(-CloseSize * 0.22f, -CloseSize * 0.22f);
        UiLayout.Picture(cross, UiArt.IconClose, Color.White);
        panel.m_CloseButton = UiLayout.Pressable(close);
        return panel;
    }

    /// <summary>Tiles fill the grid left to right, top row first.</summary>
    private static Vector2 TileOffset(int i)
    {
        // Half a tile plus half the gap: dx is 245 and dy is 300, so tile 0 sits at (-245, 150)
        // and tile 3 at (245, -450). Only four places exist; an index of 4 or more would land on
        // the bottom row again.
        float dx = (s_TileSize.X + TileGap) / 2f, dy = (s_TileSize.Y + TileGap) / 2f;
        return new Vector2(i % 2 == 0 ? -dx : dx, GridCentreY + (i < 2 ? dy : -dy));
    }

    private static CategoryScreenElement Tile(Transform parent, JerseySportCategory sport, Vector2 offset)
    {
        var look = UiTheme.SportLook(sport);
        var o = UiLayout.Box(look.Title, parent, new Vector2(0.5f, 0.5f), s_TileSize, offset);
        var body = UiLayout.Card(o, UiTheme.Card, catchesTaps: true);

        var picture = UiLayout.Box("Picture", o.Transform, new Vector2(0.5f, 1f), new Vector2(PictureSize, PictureSize), new Vector2(0f, -40f));
        var image = UiLayout.Picture(picture, UiArt.SportPicture(sport, locked: false), Color.White);
        var name = UiLayout.BottomBand("Name", o.Transform, 90f, 100f);
        // Only the X offsets change; the Y offsets carry the band's height and position and must
        // be kept.
        name.RectTransform!.OffsetMin = new Vector2(UiTheme.Gap, name.RectTransform.OffsetMin.Y);
        name.RectTransform.OffsetMax = new Vector2(-UiTheme.Gap, name.RectTransform.OffsetMax.Y);
        var label = UiLayout.Text(name, look.Title, UiTheme.HeadingFont, UiTheme.HeadingSize - 8f, UiTheme.Ink);
        UiLayout.ShrinkToFit(label, UiTheme.CaptionSize);

        // Padlock and opening line share this parent, so the element can switch them together
        // through its Locked reference.
        var locked = UiLayout.Stretched("Locked", o.Transform);
        var badge = UiLayout.Box("Padlock", locked.Transform, new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -130f));
        UiLayout.Picture(badge, UiArt.PadlockBadge, Color.White);
        var how = UiLayout.BottomBand("HowToOpen", locked.Transform, 36f, 60f);
        UiLayout.Text(how, HowItOpens(sport), UiTheme.BodyBoldFont, UiTheme.SmallSize, UiTheme.Locked);

        var button = o.AddComponent<Button>();
        // The disabled tint goes to the card's own graphic, not to the picture or the texts.
        button.TargetGraphic = body;
        button.DisabledColor = s_LockedTint;
        var element = o.AddComponent<CategoryScreenElement>();
        element.UnlockedSprite = UiArt.SportPicture(sport, locked: false);
        element.LockedSprite = UiArt.SportPicture(sport, locked: true);
        element.MainImage = image;
        element.Locked = locked;
        element.m_Button = button;
        return element;
    }

    private static string HowItOpens(JerseySportCategory sport) => sport switch
    {
        JerseySportCategory.basketball => "FINISH 3 JERSEYS",
        JerseySportCategory.americanfootball => "OPENS TOMORROW",
        _ => "COMING SOON",
    };
}
