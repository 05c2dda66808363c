using System.Numerics;
using Kitroom.Content.Jerseys;
using Kitroom.Content.Store;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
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
        ServiceManagers.Build();
        Catalogue.ProgressionManagers.Build();

        var design = DesignArea.Build(new SceneObject("DesignArea").Transform);
        var cameraHand = BuildCameraRig();
        var steps = GameSceneSteps.All;
        var canvas = GameSceneCanvas.Build(steps);
        var store = BuildStore();
        var gameSteps = BuildGameSteps(steps, cameraHand, design, store);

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
    }

    /// <summary>The camera on its pivot, which the sport choice tilts down onto the store, and the light.</summary>
    private static SceneObject BuildCameraRig()
    {
        var hand = new SceneObject("CameraHand");
        var cameraObject = SceneObject.Create("Main Camera", hand.Transform);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = DesignCamera.Position;
        cameraObject.Transform.LocalEulerAngles = DesignCamera.EulerAngles;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = DesignCamera.FieldOfView;
        camera.BackgroundColor = Color.FromHex("#1F2A37");

        var light = new SceneObject("Light");
        light.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        light.AddComponent<Light>().Intensity = 0.8f;
        return hand;
    }

    /// <summary>The 3D side of each step, or null where the step has none.</summary>
    private static GameScreenStep?[] BuildGameSteps(IReadOnlyList<GameSceneStep> steps, SceneObject cameraHand, DesignAreaObjects design, SceneObject store)
    {
        var root = new SceneObject("GameSteps");
        var built = new GameScreenStep?[steps.Count];
        for (int i = 0; i < steps.Count; i++)
        {
            if (steps[i].GameStep == GameStepKind.None) continue;
            var o = SceneObject.Create(steps[i].Name, root.Transform);
            built[i] = steps[i].GameStep switch
            {
                GameStepKind.Intro => AddIntro(o, store),
                GameStepKind.Category => AddCategory(o, cameraHand),
                GameStepKind.Shape => AddShape(o, design),
                GameStepKind.End => o.AddComponent<GameStep_End>(),
                GameStepKind.Unlock => AddUnlock(o, design),
                _ => o.AddComponent<GameScreenStep>(),
            };
        }
        return built;
    }

    /// <summary>
    /// The kit room, hidden until the home step shows it, straight ahead of the camera and near enough for a
    /// touch's ray to reach its slots.
    /// </summary>
    private static SceneObject BuildStore()
    {
        var store = new SceneObject("Store");
        store.Transform.Position = DesignCamera.Position + new Vector3(0f, 0f, StoreLayout.ViewDistance);
        StoreRoom.Build(store.Transform);
        store.SetActive(false);
        return store;
    }

    /// <summary>The home step pans the room from its first bay to its last, the room following the finger.</summary>
    private static GameStep_Intro AddIntro(SceneObject o, SceneObject store)
    {
        var step = o.AddComponent<GameStep_Intro>();
        step.store = store.Transform;
        step.locationPositionStart = store.Transform.Position;
        step.locationPositionEnd = store.Transform.Position + StoreLayout.PanTravel;
        step.dragSensitivity = step.m_dragSpeed * StoreLayout.DragForWholePan;
        return step;
    }

    private static ShapeStepStandIn AddShape(SceneObject o, DesignAreaObjects design)
    {
        var step = o.AddComponent<ShapeStepStandIn>();
        step.defaultJersey = design.Selected;
        return step;
    }

    private static GameStep_Unlock AddUnlock(SceneObject o, DesignAreaObjects design)
    {
        var step = o.AddComponent<GameStep_Unlock>();
        step.jersey = design.Selected.SceneObject.Transform.Parent!.SceneObject;
        return step;
    }

    private static GameStep_Category AddCategory(SceneObject o, SceneObject cameraHand)
    {
        var step = o.AddComponent<GameStep_Category>();
        step.CameraHand = cameraHand;
        return step;
    }
}
