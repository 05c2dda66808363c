using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Content.Scenes.Panels;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using static Management.JerseyProgressManager;

namespace Kitroom.Content.Design;

/// <summary>
/// The panels of the design steps, each with its step's heading: the item strips, tabs, slider, keyboard and
/// the validate and return buttons. Each builder is named by its step in the list of screen steps.
/// </summary>
internal static class DesignPanels
{
    private static readonly string[] s_PaintTabs = ["COLOURS", "METALS", "PATTERNS", "EFFECTS"];
    private static readonly string[] s_StickerTabs = ["ICONS", "SPORT", "BOLD", "ANIMALS", "WORDS"];

    /// <summary>
    /// The cut screen. Its strip picks the sport's first cut as it starts, so the stand shows a jersey at once,
    /// except in the first level, where the instructions have the player make the first pick.
    /// </summary>
    public static UIScreenStep Shape(PanelSite site)
    {
        var panel = Scroller<UIScreenStepScroller>(site, JerseyProgressCatergories.shape, withReturn: false);
        panel.scroller!.isAutoSelect = true;
        panel.scroller.indexItemAutoSelect = 0;
        panel.emptyHint = EmptyStand(panel.Transform);
        return panel;
    }

    /// <summary>Where the jersey will stand: a faint shirt that breathes, and the words that say where the cuts are.</summary>
    private static SceneObject EmptyStand(Transform parent)
    {
        var stand = UiLayout.Box("EmptyStand", parent, new Vector2(0.5f, 0f), new Vector2(560f, 640f), new Vector2(0f, 560f));
        var ghost = UiLayout.Stretched("Shirt", stand.Transform);
        ghost.RectTransform!.OffsetMin = new Vector2(0f, 90f);
        UiLayout.Picture(ghost, UiArt.IconShirt, Color.White.WithAlpha(0.14f));
        UiLayout.Breathe(ghost, 1.04f, 1.2f);
        var words = UiLayout.Placed("Words", stand.Transform, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 80f), Vector2.Zero);
        UiLayout.Text(words, "CHOOSE ONE BELOW", UiTheme.HeadingFont, UiTheme.HeadingSize, UiTheme.TextMuted);
        return stand;
    }

    public static UIScreenStep Texture(PanelSite site) => Scroller<UIScreenStepScroller>(site, JerseyProgressCatergories.texture, withReturn: true);

    /// <summary>The spray screen: four tabbed strips, the size slider and its presets, the offer bubble, validate and return.</summary>
    public static UIScreenStep Spray(PanelSite site)
    {
        var panel = Create<UIScreenStepPaint>(site);
        var o = panel.SceneObject;
        panel.scrollerCatA = ItemStrip.Build(o.Transform, JerseyProgressCatergories.colorCatA, "StripA");
        panel.scrollerCatB = ItemStrip.Build(o.Transform, JerseyProgressCatergories.colorCatB, "StripB");
        panel.scrollerCatC = ItemStrip.Build(o.Transform, JerseyProgressCatergories.colorCatC, "StripC");
        panel.scrollerCatD = ItemStrip.Build(o.Transform, JerseyProgressCatergories.colorCatD, "StripD");
        var tabs = DesignTabs.Build(o.Transform, s_PaintTabs);
        (panel.btnCategory_a, panel.btnCategory_b, panel.btnCategory_c, panel.btnCategory_d) = (tabs[0], tabs[1], tabs[2], tabs[3]);
        panel.m_spraySizeSlider = SpraySizeSlider.Build(o.Transform);
        (panel.spraySizeButtonA, panel.spraySizeButtonB, panel.spraySizeButtonC) = SpraySizePresets.Build(o.Transform, panel);
        panel.ItemBubble = OfferBubble.Build(o.Transform);
        panel.btnValidate = DesignControls.Validate(o.Transform, site.Step.Button ?? "VALIDATE", DesignTabs.ControlsFromBottom);
        panel.btnReturn = DesignControls.Return(o.Transform, DesignTabs.ControlsFromBottom);
        return panel;
    }

    /// <summary>The logo screen: the strip of crests, the offer bubble, and an undo button that takes the crest off.</summary>
    public static UIScreenStep Logo(PanelSite site)
    {
        var panel = Scroller<UIScreenStepLogo>(site, JerseyProgressCatergories.logo, withReturn: false);
        panel.ItemBubble = OfferBubble.Build(panel.Transform);
        panel.ReturnToStoreButton = DesignControls.Round(panel.Transform, "Undo", Art.UndoArt.Undo, new Vector2(0f, 0f),
            new Vector2(UiTheme.Gap, DesignControls.RowFromBottom));
        return panel;
    }

    /// <summary>
    /// The sticker screen: five tabbed strips, the offer bubble, return and undo, and a validate button that
    /// reads STAMP while a sticker is being placed.
    /// </summary>
    public static UIScreenStep Stickers(PanelSite site)
    {
        var panel = Create<UIScreenStepStickers>(site);
        var o = panel.Transform;
        panel.scrollerCatA = ItemStrip.Build(o, JerseyProgressCatergories.stickerA, "StripA");
        panel.scrollerCatB = ItemStrip.Build(o, JerseyProgressCatergories.stickerB, "StripB");
        panel.scrollerCatC = ItemStrip.Build(o, JerseyProgressCatergories.stickerC, "StripC");
        panel.scrollerCatD = ItemStrip.Build(o, JerseyProgressCatergories.stickerD, "StripD");
        panel.scrollerCatE = ItemStrip.Build(o, JerseyProgressCatergories.stickerE, "StripE");
        panel.scroller = panel.scrollerCatA;
        var tabs = DesignTabs.Build(o, s_StickerTabs);
        (panel.btnCategory_a, panel.btnCategory_b, panel.btnCategory_c, panel.btnCategory_d, panel.btnCategory_e) = (tabs[0], tabs[1], tabs[2], tabs[3], tabs[4]);
        panel.ItemBubble = OfferBubble.Build(o);
        (panel.btnValidate, panel.validateLabel) = DesignControls.ValidateWithIcon(o, site.Step.Button ?? "VALIDATE", DesignTabs.ControlsFromBottom);
        panel.textValidateStep = site.Step.Button ?? "VALIDATE";
        panel.textValidateSticker = "STAMP";
        panel.colorValidateStep = UiTheme.Text;
        panel.colorValidateSticker = UiTheme.Coin;
        panel.btnReturn = DesignControls.Return(o, DesignTabs.ControlsFromBottom);
        panel.ReturnToStoreButton = DesignControls.Round(o, "Undo", Art.UndoArt.Undo, new Vector2(0f, 0f),
            new Vector2(2f * UiTheme.Gap + DesignControls.RoundSize, DesignTabs.ControlsFromBottom));
        return panel;
    }

    /// <summary>The number screen: the keyboard (on its digits) and the font chooser, shown once the sheet is on, and validate.</summary>
    public static UIScreenStep Number(PanelSite site)
    {
        var panel = Create<UIScreenStepNumber>(site);
        var column = LetteringColumn(panel.Transform);
        var view = UiLayout.Stretched("BottomView", column);
        Keyboard.Build(view.Transform, ItemStrip.FromBottom, opensOnDigits: true);
        FontChooser.Build(panel, view.Transform, ItemStrip.FromBottom + Keyboard.Height + UiTheme.Gap);
        panel.bottomView = view;
        panel.btnValidate = DesignControls.Validate(column, site.Step.Button ?? "VALIDATE", LetteringControlsFromBottom, FontChooser.Height);
        return panel;
    }

    /// <summary>The name screen: the keyboard (on its capitals) and validate.</summary>
    public static UIScreenStep Name(PanelSite site)
    {
        var panel = Create<UIScreenStepValidate>(site);
        var column = LetteringColumn(panel.Transform);
        Keyboard.Build(column, ItemStrip.FromBottom, opensOnDigits: false);
        panel.btnValidate = DesignControls.Validate(column, site.Step.Button ?? "VALIDATE", LetteringControlsFromBottom, FontChooser.Height);
        return panel;
    }

    /// <summary>
    /// A column as wide as the portrait screen the keyboard is laid out for, in the middle of the panel: in a
    /// wide window the keyboard, the font chooser and validate stay together under the jersey.
    /// </summary>
    private static Transform LetteringColumn(Transform panel) =>
        UiLayout.Placed("Lettering", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(Keyboard.LaidOutWidth, 0f), Vector2.Zero).Transform;

    /// <summary>
    /// Over the keyboard, in the row of the font chooser, at its right: any higher and validate would cover the
    /// hem of the jersey.
    /// </summary>
    private const float LetteringControlsFromBottom = ItemStrip.FromBottom + Keyboard.Height + UiTheme.Gap;

    /// <summary>A panel with one item strip, a validate button that the first pick reveals and, if asked, a return button.</summary>
    private static T Scroller<T>(PanelSite site, JerseyProgressCatergories category, bool withReturn) where T : UIScreenStepScroller, new()
    {
        var panel = Create<T>(site);
        panel.scroller = ItemStrip.Build(panel.Transform, category);
        panel.btnValidate = DesignControls.Validate(panel.Transform, site.Step.Button ?? "VALIDATE");
        if (withReturn) panel.btnReturn = DesignControls.Return(panel.Transform);
        return panel;
    }

    private static T Create<T>(PanelSite site) where T : UIScreenStep, new()
    {
        var panel = StepPanel.Create<T>(site);
        StepPanel.Heading(panel, site);
        return panel;
    }
}
