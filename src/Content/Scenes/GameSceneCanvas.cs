using Kitroom.Content.Interface;
using BrannicLibrary.Helpers;
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Scenes;

/// <summary>
/// The game scene's interface: one screen per screen type, each with its steps manager and the panels of
/// its steps, the sequencer's tap catcher and its black fade image on top of everything.
/// </summary>
internal sealed class GameSceneCanvas
{
    private static readonly UIScreenType[] s_ScreenOrder =
        [UIScreenType.start, UIScreenType.game, UIScreenType.unlock, UIScreenType.end, UIScreenType.category];

    private static readonly Color s_Text = Color.White;
    private static readonly Color s_Hint = new(1f, 1f, 1f, 0.8f);
    private static readonly Vector2 s_ButtonSize = new(760f, 200f);
    private const float ButtonFromBottom = 240f;
    private const float DesignButtonFromBottom = 50f;

    public readonly UIScreensDict Screens = new();
    public readonly List<UIScreenStep> Panels = new();
    public UIButton InteractScreen = null!;
    public Image BlackScreen = null!;

    public static GameSceneCanvas Build(IReadOnlyList<GameSceneStep> steps)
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
            containers[type] = built.BuildScreen(holder.Transform, type);
        foreach (var step in steps)
            built.Panels.Add(BuildPanel(containers[step.Screen], step));

        var catcher = UiLayout.Stretched("InteractScreen", root.Transform);
        UiLayout.Fill(catcher, Color.Clear, catchesTaps: true);
        built.InteractScreen = catcher.AddComponent<UIButton>();

        built.BlackScreen = UiLayout.Fill(UiLayout.Stretched("BlackScreen", root.Transform), new Color(0f, 0f, 0f, 0f));
        return built;
    }

    /// <summary>The screen of one type; returns the container its panels go in.</summary>
    private Transform BuildScreen(Transform canvas, UIScreenType type)
    {
        var theme = ScreenTheme.For(type);
        var o = UiLayout.Stretched(type + "Screen", canvas);
        UIScreen screen = type switch
        {
            UIScreenType.start => o.AddComponent<StartScreen>(),
            UIScreenType.game => o.AddComponent<GameScreen>(),
            UIScreenType.end => o.AddComponent<EndScreen>(),
            _ => o.AddComponent<UIScreen>(),
        };
        // Design screens leave the jersey in view: only a band behind the heading.
        var backdrop = type == UIScreenType.game
            ? UiLayout.TopBand("Backdrop", o.Transform, 0f, 420f)
            : UiLayout.Stretched("Backdrop", o.Transform);
        UiLayout.Fill(backdrop, type == UIScreenType.game ? theme.Backdrop.WithAlpha(0.85f) : theme.Backdrop, UiArt.Shade);

        var container = UiLayout.Stretched("Steps", o.Transform);
        o.AddComponent<UIScreenStepsManager>().stepsContainer = container.Transform;
        Screens[type] = screen;
        return container.Transform;
    }

    /// <summary>A panel with a heading, a hint and, unless the step moves on by itself, one big button.</summary>
    private static UIScreenStep BuildPanel(Transform container, GameSceneStep step)
    {
        var theme = ScreenTheme.For(step.Screen);
        var o = UiLayout.Stretched(step.Name, container);
        var panel = Design.DesignPanels.Build(o, step) ?? o.AddComponent<UIScreenStep>();
        panel.StepName = step.Name;

        UiLayout.Text(UiLayout.TopBand("Title", o.Transform, 110f, 180f), step.Title, UiLayout.HeadingFont, 150f, s_Text);
        UiLayout.Text(UiLayout.TopBand("Hint", o.Transform, 290f, 80f), step.Hint, "OpenSans-Regular", 52f, s_Hint);
        if (panel.GetType() != typeof(UIScreenStep)) return panel;
        if (step.GameStep == GameStepKind.Intro) VibrationButton.Build(o.Transform);
        if (step.Button == null) return panel;

        bool claim = step.GameStep == GameStepKind.Unlock;
        // On design screens the button sits low, under the jersey's hem.
        float fromBottom = step.Screen == UIScreenType.game ? DesignButtonFromBottom : ButtonFromBottom;
        var button = UiLayout.Button(UiLayout.BottomBox(claim ? "Claim" : "Validate", o.Transform, fromBottom, s_ButtonSize), step.Button, theme.Accent);
        // The editor's click bindings: the claim button starts the next level, every other one ends its step.
        if (claim) button.OnMouseClick += _ => ClaimAndStartNextLevel();
        else button.OnMouseClick += _ => panel.CompleteStep();
        return panel;
    }

    /// <summary>The claim ends the level as won and reloads the game scene for the next.</summary>
    private static void ClaimAndStartNextLevel()
    {
        BrannicAnalytics.OnLevelComplete(true);
        GameManager.Instance.ReloadGame();
    }
}
