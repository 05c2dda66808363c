using Kitroom.Content.Design;
using Kitroom.Content.Store;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Scenes;

/// <summary>
/// Scene 1, the game scene, as the editor lays it out; every level loads it afresh. Roots wake in creation
/// order, so the managers come first and the interface before the sequencer that drives it.
/// </summary>
public static class GameScene
{
    public const int Number = GameManager.GameSceneNumber;

    /// <summary>Seconds the end screen stays before the unlock step: after the end step's own two.</summary>
    private const float EndScreenSeconds = 3f;

    public static void Build()
    {
        var managers = new SceneObject("GameManager");
        var game = managers.AddComponent<GameManager>();
        managers.AddComponent<InputManager>();
        ServiceManagers.Build();
        Catalogue.ProgressionManagers.Build();

        var steps = GameSceneSteps.All;
        var camera = CameraRig.Build(DesignStepIndexes(steps));
        var design = DesignRig.Build(new SceneObject("DesignArea").Transform, camera.Camera, game);
        var store = StoreHolder.Build();
        var room = StoreRoom.Build(store.Transform);
        var overlays = GameSceneOverlays.Build(camera.Camera);
        StateScreens.Build();
        var canvas = GameSceneCanvas.Build(steps, overlays);
        managers.GetComponent<GameManager>()!.keyBubble = overlays.KeyBubble;
        overlays.KeyBubble.keyMoveAtWin = canvas.KeyHud.m_Images[1].Transform;
        var gameSteps = BuildGameSteps(steps, camera.Tilt, store, design);
        // The room holds still while one of its jerseys is seen up close.
        room.m_CloseUp!.m_PausedWhileOpen = [.. gameSteps.OfType<GameStep_Intro>()];
        foreach (var intro in gameSteps.OfType<GameStep_Intro>()) intro.view = camera.Camera;
        new SceneObject("DailyReward").AddComponent<CoinsRewardInternet>().DontDestroyLoad = true;

        var sequencerObject = new SceneObject("ScreenSteps");
        var sequencer = sequencerObject.AddComponent<ScreenStepManager>();
        var screens = sequencerObject.AddComponent<UIScreenManager>();
        var gameStepManager = sequencerObject.AddComponent<GameStepManager>();
        screens.uiScreens = canvas.Screens;
        sequencer.interactScreen = canvas.InteractScreen;
        sequencer.blackScreen = canvas.BlackScreen;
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
        overlays.UseHints(Guidance.GuidanceBuilder.Build(canvas.Screens, sequencer, game));
    }

    /// <summary>The steps that show the jersey while a banner may be up: the design steps and the end.</summary>
    private static IEnumerable<int> DesignStepIndexes(IReadOnlyList<GameSceneStep> steps) =>
        Enumerable.Range(0, steps.Count).Where(i => steps[i].Screen is UIScreenType.game or UIScreenType.end);

    /// <summary>The 3D side of each step, or null where the step has none.</summary>
    private static GameScreenStep?[] BuildGameSteps(IReadOnlyList<GameSceneStep> steps, SceneObject cameraTilt, SceneObject store, DesignRig design)
    {
        var root = new SceneObject("GameSteps");
        var built = new GameScreenStep?[steps.Count];
        for (int i = 0; i < steps.Count; i++)
        {
            if (steps[i].GameStep == GameStepKind.None) continue;
            var o = SceneObject.Create(steps[i].Name, root.Transform);
            built[i] = DesignSteps.Add(o, steps[i].GameStep, design) ?? steps[i].GameStep switch
            {
                GameStepKind.Intro => AddIntro(o, store),
                GameStepKind.Category => AddCategory(o, cameraTilt, store),
                GameStepKind.End => o.AddComponent<GameStep_End>(),
                GameStepKind.Unlock => AddUnlock(o, design),
                _ => o.AddComponent<DesignStepStandIn>(),
            };
        }
        return built;
    }

    private static GameStep_Unlock AddUnlock(SceneObject o, DesignRig design)
    {
        var step = o.AddComponent<GameStep_Unlock>();
        step.jersey = design.Area.Selected.SceneObject.Transform.Parent!.SceneObject;
        return step;
    }

    private static GameStep_Category AddCategory(SceneObject o, SceneObject cameraTilt, SceneObject store)
    {
        var step = o.AddComponent<GameStep_Category>();
        step.CameraHand = cameraTilt;
        step.Store = store;
        return step;
    }

    /// <summary>The home step pans the store from its place towards the left, so a drag to the left shows what lies further right.</summary>
    private static GameStep_Intro AddIntro(SceneObject o, SceneObject store)
    {
        var step = o.AddComponent<GameStep_Intro>();
        step.store = store.Transform;
        step.locationPositionStart = StoreHolder.Focus;
        step.locationPositionEnd = StoreHolder.Focus + StoreHolder.PanTravel;
        step.dragSensitivity = step.m_dragSpeed * StoreHolder.DragForWholePan;
        // In a window wider than a phone the pan stops where the room's ends meet the screen's edges.
        step.viewDepth = StoreLayout.ViewDistance;
        step.roomLeftEnd = StoreLayout.LeftEndX;
        step.roomRightEnd = StoreLayout.RightEndX;
        return step;
    }
}
