using Kitroom.Engine.Scene;

namespace Kitroom.Content.Scenes;

/// <summary>
/// Scene 1, the game scene, as the editor lays it out; every level loads it afresh. Roots wake in creation
/// order, so the managers come first and the interface before the sequencer that drives it.
/// </summary>
public static class GameScene
{
    public const int Number = 1;

    /// <summary>Seconds the end screen stays before the unlock step: after the end step's own two.</summary>
    private const float EndScreenSeconds = 3f;

    public static void Build()
    {
        var managers = new SceneObject("GameManager");
        managers.AddComponent<GameManager>();
        managers.AddComponent<InputManager>();

        var steps = GameSceneSteps.All;
        var canvas = GameSceneCanvas.Build(steps);
        var gameSteps = BuildGameSteps(steps);

        var sequencerObject = new SceneObject("ScreenSteps");
        var sequencer = sequencerObject.AddComponent<ScreenStepManager>();
        var screens = sequencerObject.AddComponent<UIScreenManager>();
        var gameStepManager = sequencerObject.AddComponent<GameStepManager>();
        screens.uiScreens = canvas.Screens;
        sequencer.interactScreen = canvas.InteractScreen;
        sequencer.timeToUnlockScreen = EndScreenSeconds;
        for (int i = 0; i < steps.Length; i++)
        {
            sequencer.screenSteps.Add(new ScreenStep
            {
                screenType = steps[i].Screen,
                uiScreenStep = canvas.Panels[i],
                gameScreenStep = gameSteps[i],
            });
            if (gameSteps[i] is { } step) gameStepManager.steps.Add(step);
        }
    }

    /// <summary>The 3D side of each step, or null where the step has none.</summary>
    private static GameScreenStep?[] BuildGameSteps(IReadOnlyList<GameSceneStep> steps)
    {
        var root = new SceneObject("GameSteps");
        var built = new GameScreenStep?[steps.Count];
        for (int i = 0; i < steps.Count; i++)
        {
            if (steps[i].GameStep == GameStepKind.None) continue;
            var o = SceneObject.Create(steps[i].Name, root.Transform);
            built[i] = steps[i].GameStep switch
            {
                GameStepKind.Intro => o.AddComponent<GameStep_Intro>(),
                GameStepKind.Category => o.AddComponent<GameStep_Category>(),
                GameStepKind.End => o.AddComponent<GameStep_End>(),
                GameStepKind.Unlock => o.AddComponent<GameStep_Unlock>(),
                _ => o.AddComponent<GameScreenStep>(),
            };
        }
        return built;
    }
}
