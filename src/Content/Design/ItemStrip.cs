using System.Numerics;
using Kitroom.Content.Design.Art;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;
using Kitroom.Engine.UI;
using static Management.JerseyProgressManager;

namespace Kitroom.Content.Design;

/// <summary>
/// The item strip along the bottom of a design screen, as the editor lays it out: a rounded tray, a masked
/// window the cells scroll in with inertia, the row of cells, and the inactive cell template the scroller
/// copies (frame, icon, sheen, the three lock badges and the price).
/// </summary>
internal static class ItemStrip
{
    public const float Height = 270f;
    public const float FromBottom = 20f;
    public const float CellSize = 214f;
    private const float Spacing = 16f;
    private const float TrayInset = 14f;
    private const float Padding = 6f;

    /// <summary>From one cell's centre to the next one's.</summary>
    public const float CellPitch = CellSize + Spacing;

    /// <summary>The centre of the first cell, the strip scrolled to its start, measured from the screen's bottom left.</summary>
    public static Vector2 FirstCellCentre => new(UiTheme.Gap + TrayInset + Padding + CellSize * 0.5f, FromBottom + Height * 0.5f);

    public static HorizontalScroller Build(Transform parent, JerseyProgressCatergories category, string name = "Strip")
    {
        var strip = UiLayout.Placed(name, parent, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f),
            new Vector2(-2f * UiTheme.Gap, Height), new Vector2(0f, FromBottom));
        // The tray takes presses too: a press on the strip is a press on the interface, never on the jersey.
        UiLayout.Fill(strip, UiTheme.Night.WithAlpha(0.82f), UiArt.Rounded, ImageType.Sliced, catchesTaps: true);

        var viewport = UiLayout.Stretched("Viewport", strip.Transform);
        viewport.RectTransform!.OffsetMin = new Vector2(TrayInset, TrayInset);
        viewport.RectTransform.OffsetMax = new Vector2(-TrayInset, -TrayInset);
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Vertical = false;

        var content = UiLayout.Placed("Content", viewport.Transform, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f),
            new Vector2(0f, 0f), Vector2.Zero);
        var layout = content.AddComponent<HorizontalLayoutGroup>();
        layout.FitToContent = true;
        layout.Spacing = Spacing;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.Padding = new RectPadding(Padding, Padding, 0f, 0f);
        scroll.Content = content.RectTransform;

        var scroller = strip.AddComponent<HorizontalScroller>();
        scroller.progressCatergory = category;
        scroller.scrollItemContainer = content.Transform;
        scroller.scrollItemTemplate = BuildCell(strip.Transform);
        return scroller;
    }

    private static SceneObject BuildCell(Transform parent)
    {
        var cell = UiLayout.Placed("Cell", parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(CellSize), Vector2.Zero);
        cell.SetActive(false);
        UiLayout.Fill(cell, Color.White, CellArt.Shadow, ImageType.Sliced, catchesTaps: true);
        var item = cell.AddComponent<ScrollItem>();
        cell.AddComponent<JerseyProgressObject>();

        item.uiGradient = UiLayout.Fill(UiLayout.Stretched("Frame", cell.Transform), Color.White, CellArt.Unselected, ImageType.Sliced);
        var icon = Inset(cell.Transform, "Illustration", 26f);
        item.illustration = UiLayout.Fill(icon, Color.White);
        item.illustration.PreserveAspect = true;

        var gloss = UiLayout.Fill(Inset(cell.Transform, "Fill", 4f), Color.White, CellArt.Gloss, ImageType.Filled);
        gloss.FillMethod = FillMethod.Vertical;
        gloss.FillOrigin = FillOrigin.Top;
        item.imageFill = gloss;

        item.normalLock = BuildFreeLock(cell.Transform);
        item.adsLock = Corner(cell.Transform, "AdsLock", UiArt.VideoBadge);
        (item.moneyLock, item.moneyText) = BuildPrice(cell.Transform);
        item.colorsUnselected = CellArt.Unselected;
        item.colorsSelected = CellArt.Selected;
        item.colorsLocked = CellArt.Locked;
        return cell;
    }

    private static SceneObject Inset(Transform parent, string name, float inset)
    {
        var o = UiLayout.Stretched(name, parent);
        o.RectTransform!.OffsetMin = new Vector2(inset, inset);
        o.RectTransform.OffsetMax = new Vector2(-inset, -inset);
        return o;
    }

    /// <summary>A veil over the icon and a padlock in the middle: nothing to do here yet.</summary>
    private static SceneObject BuildFreeLock(Transform cell)
    {
        var veil = Inset(cell, "NormalLock", 6f);
        UiLayout.Fill(veil, new Color(0.12f, 0.16f, 0.23f, 0.45f), UiArt.Rounded, ImageType.Sliced);
        var padlock = UiLayout.Box("Padlock", veil.Transform, new Vector2(0.5f), new Vector2(104f), Vector2.Zero);
        UiLayout.Picture(padlock, UiArt.PadlockBadge, Color.White);
        return veil;
    }

    private static SceneObject Corner(Transform cell, string name, Kitroom.Engine.Rendering.Sprite sprite)
    {
        var badge = UiLayout.Placed(name, cell, new Vector2(1f), new Vector2(1f), new Vector2(1f), new Vector2(82f), new Vector2(4f, 4f));
        UiLayout.Fill(badge, Color.White, sprite);
        return badge;
    }

    /// <summary>The price tag across the bottom of the cell: its coin, then "$" and the amount.</summary>
    private static (SceneObject, Label) BuildPrice(Transform cell)
    {
        const float height = 66f;
        var tag = UiLayout.Placed("MoneyLock", cell, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(176f, height), new Vector2(0f, -8f));
        UiLayout.Fill(tag, Color.White, UiArt.PriceTag, ImageType.Sliced);
        var text = UiLayout.Stretched("Price", tag.Transform);
        text.RectTransform!.OffsetMin = new Vector2(height * UiArt.PriceTagCoinWidth, 0f);
        var dollar = UiLayout.Placed("Dollar", text.Transform, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), Vector2.Zero);
        UiLayout.Text(dollar, "$", UiTheme.BodyBoldFont, UiTheme.CaptionSize, UiTheme.Ink);
        var amount = UiLayout.Stretched("Amount", text.Transform);
        amount.RectTransform!.OffsetMin = new Vector2(26f, 0f);
        var label = UiLayout.Text(amount, "", UiTheme.BodyBoldFont, UiTheme.CaptionSize, UiTheme.Ink);
        return (tag, label);
    }
}
