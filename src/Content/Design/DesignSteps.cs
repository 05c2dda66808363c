using Kitroom.Content.Scenes;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Design;

/// <summary>The game steps of the design steps, wired to the design rig as the editor would.</summary>
internal static class DesignSteps
{
    /// <summary>The game step of a design step on <paramref name="o"/>, or null for a step that is not one.</summary>
    public static GameScreenStep? Add(SceneObject o, GameStepKind kind, DesignRig rig) => kind switch
    {
        GameStepKind.Shape => Shape(o, rig),
        GameStepKind.Texture => o.AddComponent<GameStep_Texture>(),
        GameStepKind.Spray => Spray(o, rig),
        GameStepKind.Logo => o.AddComponent<GameStep_Logo>(),
        _ => null,
    };

    private static GameStep_Painter Spray(SceneObject o, DesignRig rig)
    {
        var step = o.AddComponent<GameStep_Painter>();
        (step.sprayCan, step.sprayCanMaterial) = SprayCanModel.Build(o.Transform, rig.Camera);
        rig.Painter.GameStepPainter = step;
        return step;
    }

    private static GameStep_Shape Shape(SceneObject o, DesignRig rig)
    {
        var step = o.AddComponent<GameStep_Shape>();
        step.Jerseys = [.. rig.Area.Jerseys];
        step.jerseyShortSleeve = rig.Area.Jerseys[(int)Enums.JerseyShapeCategory.shortSleeveNoCollar];
        step.jerseyLongSleeve = rig.Area.Jerseys[(int)Enums.JerseyShapeCategory.longSleeveNoCollar];
        return step;
    }
}
