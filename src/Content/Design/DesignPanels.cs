using System.Numerics;
using Kitroom.Content.Scenes;
using Kitroom.Engine.Scene;
using static Management.JerseyProgressManager;

namespace Kitroom.Content.Design;

/// <summary>
/// The panels of the design steps, each on the object the canvas made for it (the canvas adds the heading and
/// the hint): the item strips, tabs, slider, keyboard and the validate and return buttons.
/// </summary>
internal static class DesignPanels
{
    /// <summary>The panel of a design step, or null for a step that is not one.</summary>
    public static UIScreenStep? Build(SceneObject o, GameSceneStep step) => step.GameStep switch
    {
        GameStepKind.Shape => Scroller<UIScreenStepScroller>(o, step, JerseyProgressCatergories.shape, withReturn: false),
        GameStepKind.Texture => Scroller<UIScreenStepScroller>(o, step, JerseyProgressCatergories.texture, withReturn: true),
        GameStepKind.Spray => Paint(o, step),
        GameStepKind.Logo => Logo(o, step),
        _ => null,
    };

    /// <summary>The logo screen: the strip of crests, the offer bubble, and an undo button that takes the crest off.</summary>
    private static UIScreenStepLogo Logo(SceneObject o, GameSceneStep step)
    {
        var panel = Scroller<UIScreenStepLogo>(o, step, JerseyProgressCatergories.logo, withReturn: false);
        panel.ItemBubble = OfferBubble.Build(o.Transform);
        panel.ReturnToStoreButton = DesignControls.Round(o.Transform, "Undo", Art.UndoArt.Undo, new Vector2(0f, 0f),
            new Vector2(Interface.UiTheme.Gap, DesignControls.RowFromBottom));
        return panel;
    }

    private static readonly string[] s_PaintTabs = ["COLOURS", "METALS", "PATTERNS", "EFFECTS"];

    /// <summary>The spray screen: four tabbed strips, the size slider, the offer bubble, validate and return.</summary>
    private static UIScreenStepPaint Paint(SceneObject o, GameSceneStep step)
    {
        var panel = o.AddComponent<UIScreenStepPaint>();
        panel.scrollerCatA = ItemStrip.Build(o.Transform, JerseyProgressCatergories.colorCatA, "StripA");
        panel.scrollerCatB = ItemStrip.Build(o.Transform, JerseyProgressCatergories.colorCatB, "StripB");
        panel.scrollerCatC = ItemStrip.Build(o.Transform, JerseyProgressCatergories.colorCatC, "StripC");
        panel.scrollerCatD = ItemStrip.Build(o.Transform, JerseyProgressCatergories.colorCatD, "StripD");
        var tabs = DesignTabs.Build(o.Transform, s_PaintTabs);
        (panel.btnCategory_a, panel.btnCategory_b, panel.btnCategory_c, panel.btnCategory_d) = (tabs[0], tabs[1], tabs[2], tabs[3]);
        panel.m_spraySizeSlider = SpraySizeSlider.Build(o.Transform);
        panel.ItemBubble = OfferBubble.Build(o.Transform);
        panel.btnValidate = DesignControls.Validate(o.Transform, step.Button ?? "VALIDATE", DesignTabs.ControlsFromBottom);
        panel.btnReturn = DesignControls.Return(o.Transform, DesignTabs.ControlsFromBottom);
        return panel;
    }

    /// <summary>A panel with one item strip, a validate button that the first pick reveals and, if asked, a return button.</summary>
    private static T Scroller<T>(SceneObject o, GameSceneStep step, JerseyProgressCatergories category, bool withReturn) where T : UIScreenStepScroller, new()
    {
        var panel = o.AddComponent<T>();
        panel.scroller = ItemStrip.Build(o.Transform, category);
        panel.btnValidate = DesignControls.Validate(o.Transform, step.Button ?? "VALIDATE");
        if (withReturn) panel.btnReturn = DesignControls.Return(o.Transform);
        return panel;
    }
}
