using Kitroom.Content.Scenes;
using Kitroom.Content.Interface;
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

    /// <summary>The colour of a typed text's placeholder; typed letters take the night ink, or white on a dark shirt.</summary>
    private static readonly Color s_Placeholder = new(0.55f, 0.6f, 0.68f, 0.85f);

    private static GameStep_Number Number(SceneObject o, DesignRig rig)
    {
        var step = o.AddComponent<GameStep_Number>();
        step.jerseyPlayerNumber = rig.Number;
        (step.textColorStart, step.textColor, step.textColorOnDark) = (s_Placeholder, UiTheme.Night, UiTheme.Text);
        return step;
    }

    private static GameStep_PlayerName Name(SceneObject o, DesignRig rig)
    {
        var step = o.AddComponent<GameStep_PlayerName>();
        step.jerseyPlayerName = rig.Name;
        (step.textColorStart, step.textColor, step.textColorOnDark) = (s_Placeholder, UiTheme.Night, UiTheme.Text);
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
