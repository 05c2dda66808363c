using Kitroom.Content;
using Kitroom.Content.Scenes;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;

namespace Kitroom.Game.Tests.Host;

/// <summary>
/// The game scene headless: content registered, an in-memory save, and a finger that taps elements where
/// they are drawn on a 1080 × 1920 screen. Tests read like the game: tap validate, step, look at the step shown.
/// </summary>
public abstract class GameHost : GameWorld
{
    /// <summary>Every world of the host knows the game's scenes, a relaunched one too.</summary>
    protected override void StartWorld()
    {
        base.StartWorld();
        ContentRegistry.Register();
    }

    /// <summary>A save in which the first level was played and <paramref name="levelCounter"/> levels are complete.</summary>
    public void GivenSave(bool firstTime, int levelCounter = 0)
    {
        PrefStore.SetInt("FirstTime", firstTime ? 1 : 0);
        PrefStore.SetInt("LevelCounter", levelCounter);
    }

    /// <summary>Builds the game scene and runs its first frame, in which the sequencer shows its first step.</summary>
    public void LoadGame()
    {
        SceneManager.LoadImmediately(1);
        Step();
    }

    /// <summary>Builds the game scene at one screen step, as <c>--step</c> opens it, and runs the frame that shows it.</summary>
    public void OpenStep(string stepName)
    {
        StepSandbox.Open(stepName);
        Step();
    }

    public ScreenStepManager Sequencer => ScreenStepManager.Instance;

    public int ShownIndex => Sequencer.m_iCurrentStepIndex;

    /// <summary>The panel on screen now, or null.</summary>
    public UIScreenStep? ShownPanel =>
        Sequencer.UIScreenManager.currentScreen?.stepManager.currentStep is { SceneObject.ActiveInHierarchy: true } panel ? panel : null;

    public string? ShownStep => ShownPanel?.StepName;

    public int IndexOf(string stepName) => Sequencer.screenSteps.FindIndex(s => s.uiScreenStep?.StepName == stepName);

    public UIScreenStep Panel(string stepName) => Sequencer.screenSteps[IndexOf(stepName)].uiScreenStep!;

    /// <summary>
    /// Taps what moves the shown panel on, as a player would once the panel has settled (validate, the soccer
    /// tile, anywhere on a tap-anywhere panel, the new jersey or the store choice at home, the end's Next),
    /// then steps until the next panel shows, through any fade, for at most a second. A panel with an item strip
    /// shows its validate button only once an item is picked: the first item the player owns is tapped first.
    /// </summary>
    public void TapValidate()
    {
        var panel = ShownPanel ?? throw new InvalidOperationException("No panel is shown");
        StepSeconds(UIScreenStep.SettleSeconds);
        if (panel is UIScreenStepScroller { btnValidate.SceneObject.ActiveSelf: false, scroller: { } strip })
            Tap(strip.items.First(cell => cell.m_jerseyObject is { unlock: true }).SceneObject);
        Tap(GoOnControl(panel));
        for (int i = 0; i < 60 && ShownPanel == panel; i++) Step();
    }

    /// <summary>Plays by itself, as autoplay does through the same input, until <paramref name="done"/> holds.</summary>
    public void AutoplayUntil(Func<bool> done, double maxSeconds = 180)
    {
        using var driver = new Kitroom.Desktop.Host.AutoplayDriver(Input);
        for (int frame = 0; frame < maxSeconds / Frame && !done(); frame++)
        {
            Step();
            if (driver.IsStuck) throw new InvalidOperationException("Autoplay is stuck: " + driver.StuckStep);
            driver.Update();
        }
        if (!done()) throw new TimeoutException($"Autoplay did not get there in {maxSeconds} s; on {ShownStep}");
    }

    /// <summary>The instruction clip of the first level, when one covers the screen: watched until it has settled, then validated.</summary>
    public void ValidateInstructions()
    {
        if (Kitroom.Engine.Scene.Objects.FindObjectOfType<TutorialVideo>() is not { } video || video.btnValidate == null) return;
        for (int frame = 0; frame < 120 && video.Transform.LocalPosition != video.initPosition; frame++) Step();
        Tap(video.btnValidate.SceneObject);
    }

    public SceneObject GoOnControl(UIScreenStep panel) => panel switch
    {
        UIScreenStepValidate { btnValidate: { } validate } => validate.SceneObject,
        UIScreenStepScroller { btnValidate: { } validate } => validate.SceneObject,
        UIScreenStepCategory category => category.m_Elements[0].SceneObject,
        UIScreenStepScreenInteract => Sequencer.interactScreen!.SceneObject,
        UIScreenStepIntro home => (home.btnJersey is { SceneObject.ActiveSelf: true } jersey ? jersey : home.btnStores!).SceneObject,
        UIScreenStepEnd { Next: { } next } => next,
        UIScreenStepUnlock { StoreProgress: { SceneObject.ActiveSelf: true, m_Continue: { } next } } => next.SceneObject,
        UIScreenStepUnlock { btnClaim: { } claim } => claim.SceneObject,
        _ => ButtonOf(panel).SceneObject,
    };

    public static UIButton ButtonOf(UIScreenStep panel) =>
        panel.GetComponentInChildren<UIButton>(includeInactive: true) ?? throw new InvalidOperationException(panel.StepName + " has no button");
}
