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
        _ => null,
    };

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
