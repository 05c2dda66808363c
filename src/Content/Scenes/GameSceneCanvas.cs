using Kitroom.Content.Interface;
using Kitroom.Content.Rewards;
using Kitroom.Content.Scenes.Panels;
using Kitroom.Content.Store;
using BrannicLibrary.Helpers;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Scenes;

/// <summary>
/// The game scene's interface: one screen per screen type, each with its backdrop, its steps manager and
/// the panels of its steps (each built by its step's panel builder), the design screen's progress module,
/// the coin counter on the home and design screens, the key display on the design screens, and the sequencer's tap catcher and black fade image on
/// top of everything.
/// </summary>
internal sealed class GameSceneCanvas
{
    private static readonly UIScreenType[] s_ScreenOrder =
        [UIScreenType.start, UIScreenType.game, UIScreenType.unlock, UIScreenType.end, UIScreenType.category];

    public readonly UIScreensDict Screens = new();
    public readonly List<UIScreenStep> Panels = new();
    public UIButton InteractScreen = null!;
    public Image BlackScreen = null!;
    public KeyHUD KeyHud = null!;

    public static GameSceneCanvas Build(IReadOnlyList<GameSceneStep> steps, GameSceneOverlays overlays)
    {
        var built = new GameSceneCanvas();
        var root = SceneObject.CreateUI("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasHelper>();

        // The screens stay inside the screen's safe area, in one holder that makes room for the banner at the
        // bottom while it shows; the tap catcher and the fade still cover the whole screen.
        var safeArea = UiLayout.Stretched(CanvasHelper.SafeAreaName, root.Transform);
        var holder = UiLayout.Stretched("Screens", safeArea.Transform);
        var adapter = holder.AddComponent<BannerAdapterUI>();
        adapter.m_ScreenHolder = holder.RectTransform;
        adapter.m_BannerHeight = AdMediation.BannerHeight;

        var containers = new Dictionary<UIScreenType, Transform>();
        foreach (var type in s_ScreenOrder)
            containers[type] = built.BuildScreen(holder.Transform, type, steps.Count(s => s.Screen == type));
        foreach (var step in steps)
            built.Panels.Add(step.Panel(new PanelSite(containers[step.Screen], step, ScreenTheme.For(step.Screen), overlays)));

        var catcher = UiLayout.Stretched("InteractScreen", root.Transform);
        UiLayout.Fill(catcher, Color.Clear, catchesTaps: true);
        built.InteractScreen = catcher.AddComponent<UIButton>();

        built.BlackScreen = UiLayout.Fill(UiLayout.Stretched("BlackScreen", root.Transform), Color.Clear);
        return built;
    }

    /// <summary>The screen of one type, its backdrop drawn before its panels; returns the container its panels go in.</summary>
    private Transform BuildScreen(Transform canvas, UIScreenType type, int panels)
    {
        var o = UiLayout.Stretched(type + "Screen", canvas);
        UIScreen screen = type switch
        {
            UIScreenType.start => o.AddComponent<StartScreen>(),
            UIScreenType.game => o.AddComponent<GameScreen>(),
            UIScreenType.end => o.AddComponent<EndScreen>(),
            _ => o.AddComponent<UIScreen>(),
        };
        ScreenBackdrop.Build(o.Transform, type);

        var container = UiLayout.Stretched("Steps", o.Transform);
        var steps = o.AddComponent<UIScreenStepsManager>();
        steps.stepsContainer = container.Transform;
        if (screen is GameScreen design)
        {
            design.progressModule = DesignProgress.Build(o.Transform, panels);
            steps.progressModule = design.progressModule;
            steps.useProgressModule = true;
            ReturnButton.Build(o.Transform);
        }
        if (type is UIScreenType.start or UIScreenType.game) UiLayout.CoinCounter(o.Transform);
        if (type == UIScreenType.game) KeyHud = KeyHudBuilder.Build(o.Transform);
        Screens[type] = screen;
        return container.Transform;
    }
}
