using Kitroom.Content.Autoplay;
using Kitroom.Engine.Input;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Desktop.Host;

/// <summary>
/// Plays the game through the same input a player gives: after every frame it looks at the step panel
/// shown, and runs that panel's script on the input driver, one action per frame; an overlay shown over
/// the panels (consent, an advert) has its script run first. It counts completed levels and gives up,
/// naming the step or overlay, when one makes no progress for a minute of game time, or when no step has
/// been shown for that long.
/// </summary>
public sealed class AutoplayDriver : IDisposable
{
    /// <summary>Game seconds a step may stay shown without the sequence moving before autoplay is stuck.</summary>
    public const float StuckSeconds = 60f;

    /// <summary>A player looks at a new panel before acting; it also lets its animations settle for the screenshot.</summary>
    public const float ReactionSeconds = 0.3f;

    private readonly InputDriver m_Input;
    private readonly PanelScripts m_Scripts;
    private readonly GameManager.GameEvent m_OnLevelComplete;
    private ScreenStepManager? m_Sequencer;
    private UIScreenStep? m_Panel;
    private int m_Index = -1;
    private float m_ShownFor;
    private bool m_Started;
    private bool m_HasScript;
    private IEnumerator<PlayerAction>? m_Script;
    private PlayerAction? m_Action;
    private SceneObject? m_Overlay;
    private float m_OverlayShownFor;
    private IEnumerator<PlayerAction>? m_OverlayScript;
    private PlayerAction? m_OverlayAction;

    public AutoplayDriver(InputDriver input, PanelScripts? scripts = null)
    {
        m_Input = input;
        m_Scripts = scripts ?? PanelScripts.FromContent();
        m_OnLevelComplete = () => CompletedLevels++;
        GameManager.OnLevelComplete += m_OnLevelComplete;
    }

    public int CompletedLevels { get; private set; }

    public bool IsStuck { get; private set; }

    /// <summary>The step autoplay gave up on: its index, its name, and what the script was doing.</summary>
    public string? StuckStep { get; private set; }

    /// <summary>Raised once per step shown, when autoplay starts acting on it: its index and name.</summary>
    public event Action<int, string>? StepShown;

    /// <summary>Called after every frame; queues the input of the next one.</summary>
    public void Update()
    {
        if (IsStuck || PlayOverlay()) return;
        var (sequencer, index, panel) = Observe();
        if (sequencer != m_Sequencer || index != m_Index || panel != m_Panel)
        {
            m_Sequencer = sequencer;
            m_Index = index;
            m_Panel = panel;
            m_ShownFor = 0f;
            m_Started = false;
            m_Script = null;
            m_Action = null;
            return;
        }
        // A game that never reaches its steps (stuck before the game scene) is as stuck as a step that never ends.
        m_ShownFor += Time.DeltaTime;
        if (m_ShownFor >= StuckSeconds)
        {
            IsStuck = true;
            StuckStep = sequencer == null
                ? $"no step shown (scene {SceneManager.ActiveScene})"
                : $"step {index} {(panel != null ? NameOf(panel) : "(no panel shown)")}{Doing()}";
            return;
        }
        if (panel == null) return;
        if (!m_Started && m_ShownFor >= ReactionSeconds)
        {
            m_Started = true;
            StepShown?.Invoke(index, NameOf(panel));
            m_Script = m_Scripts.For(panel)?.Play(panel).GetEnumerator();
            m_HasScript = m_Script != null;
        }
        Run(ref m_Script, ref m_Action);
    }

    /// <summary>Runs the script of the overlay shown, if any; true while one is shown.</summary>
    private bool PlayOverlay()
    {
        SceneObject? shown = null;
        IOverlayScript? script = null;
        foreach (var overlay in m_Scripts.Overlays)
        {
            shown = overlay.Shown();
            if (shown == null) continue;
            script = overlay;
            break;
        }
        if (shown != m_Overlay)
        {
            m_Overlay = shown;
            m_OverlayShownFor = 0f;
            m_OverlayScript = script?.Play(shown!).GetEnumerator();
            m_OverlayAction = null;
        }
        if (shown == null) return false;
        m_OverlayShownFor += Time.UnscaledDeltaTime;
        if (m_OverlayShownFor >= StuckSeconds)
        {
            IsStuck = true;
            StuckStep = $"overlay {shown.Name}{(m_OverlayAction != null ? $" ({m_OverlayAction.Describe()})" : " (script done)")}";
            return true;
        }
        Run(ref m_OverlayScript, ref m_OverlayAction);
        return true;
    }

    private void Run(ref IEnumerator<PlayerAction>? script, ref PlayerAction? action)
    {
        if (script == null) return;
        if (action == null)
        {
            if (!script.MoveNext())
            {
                script = null;
                return;
            }
            action = script.Current;
        }
        if (action.Advance(m_Input)) action = null;
    }

    private string Doing() =>
        m_Action != null ? $" ({m_Action.Describe()})"
        : !m_Started ? ""
        : m_HasScript ? " (script done)"
        : $" (no script for {m_Panel!.GetType().Name})";

    private static (ScreenStepManager?, int, UIScreenStep?) Observe()
    {
        if (ScreenStepManager.IsInstanceNull) return (null, -1, null);
        var sequencer = ScreenStepManager.Instance;
        var panel = sequencer.UIScreenManager?.currentScreen?.stepManager.currentStep;
        if (panel == null || panel.IsDestroyed || !panel.SceneObject.ActiveInHierarchy) panel = null;
        return (sequencer, sequencer.m_iCurrentStepIndex, panel);
    }

    private static string NameOf(UIScreenStep panel) => panel.StepName.Length > 0 ? panel.StepName : panel.Name;

    public void Dispose() => GameManager.OnLevelComplete -= m_OnLevelComplete;
}
