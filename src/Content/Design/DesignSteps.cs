using Kitroom.Content.Scenes;
using System.Numerics;
using Kitroom.Engine.Mathematics;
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
        GameStepKind.Stickers => o.AddComponent<GameStep_Stickers>(),
        GameStepKind.Number => Number(o, rig),
        GameStepKind.Name => Name(o, rig),
        GameStepKind.Iron => Iron(o, rig),
        GameStepKind.Folding => Folding(o, rig),
        _ => null,
    };

    /// <summary>The placeholder of a typed text, and the colour of typed letters.</summary>
    private static readonly Color s_Placeholder = new(0.55f, 0.6f, 0.68f, 0.85f);
    private static readonly Color s_Typed = Color.FromHex("#0B1630");
    private static readonly Color s_TypedOnDark = Color.FromHex("#FFFFFF");

    private static GameStep_Number Number(SceneObject o, DesignRig rig)
    {
        var step = o.AddComponent<GameStep_Number>();
        step.jerseyPlayerNumber = rig.Number;
        step.textColorStart = s_Placeholder;
        step.textColor = s_Typed;
        step.textColorOnDark = s_TypedOnDark;
        return step;
    }

    private static GameStep_PlayerName Name(SceneObject o, DesignRig rig)
    {
        var step = o.AddComponent<GameStep_PlayerName>();
        step.jerseyPlayerName = rig.Name;
        step.textColorStart = s_Placeholder;
        step.textColor = s_Typed;
        step.textColorOnDark = s_TypedOnDark;
        step.limitTextPlayer = 11;
        step.m_DefaultNamePosition = LetteringRig.DefaultNameAt;
        // Under the number on a basketball vest, where the print goes for that sport.
        step.m_NamePosition[Enums.JerseySportCategory.basketball] = new Vector3(0f, -12.4f, 0f);
        return step;
    }

    private static GameStep_Iron Iron(SceneObject o, DesignRig rig)
    {
        var step = o.AddComponent<GameStep_Iron>();
        step.iron = IronModel.Build(o.Transform, rig.Camera);
        step.textPlayerNumber = rig.Number.SceneObject;
        step.textPlayerName = rig.Name.SceneObject;
        return step;
    }

    private static GameStep_Folding Folding(SceneObject o, DesignRig rig)
    {
        var step = o.AddComponent<GameStep_Folding>();
        FoldingSet.Build(step, o.Transform);
        return step;
    }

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
