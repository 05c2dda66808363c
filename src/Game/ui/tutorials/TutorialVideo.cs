using System.Numerics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Storage;
using Kitroom.Engine.UI;

/// <summary>
/// The instruction panel: plays one instruction clip at a time with its line of text, until the player
/// validates it. It remembers across runs how many clips were validated, so a player who comes back part way
/// through the first level is not shown again what they have already seen.
/// </summary>
public class TutorialVideo : Component
{
    private const string TutorialKey = "Tutorial";

    // The panel starts its clip this far up, out of sight, and comes down once the first frames have played.
    private const float OffScreenLift = 9999f;
    private const float SettleSeconds = 0.15f;

    public event Action? OnValidateTutoralStep;

    public List<InstructionClip> videos = new();
    public List<string> instructions = new();
    public InstructionClipPlayer? videoPlayer;
    public SceneObject? videoRenderer;
    public Label? instruction;
    public UIButton? btnValidate;
    public Vector3 initPosition;
    public int m_iIndexSteps;
    public int m_iIndexTutorialSteps;
    public bool m_bTutorialComplete;

    protected override void Awake()
    {
        initPosition = Transform.LocalPosition;
        if (btnValidate != null) btnValidate.OnMouseClick += OnBtnValidate;
        m_iIndexSteps = 0;
        m_iIndexTutorialSteps = PrefStore.GetInt(TutorialKey, 0);
        m_bTutorialComplete = m_iIndexTutorialSteps >= videos.Count || !GameManager.Instance.enableTutorial;
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Shows the next clip; false when there is none to show: the tutorial is over, or this clip was validated in
    /// an earlier run (it counts as shown, and the panel stays hidden).
    /// </summary>
    public bool ShowStep()
    {
        if (m_bTutorialComplete) return false;
        if (m_iIndexSteps < m_iIndexTutorialSteps)
        {
            m_iIndexSteps++;
            return false;
        }

        if (videoPlayer != null) videoPlayer.clip = videos[m_iIndexSteps];
        if (instruction != null) instruction.Text = m_iIndexSteps < instructions.Count ? instructions[m_iIndexSteps] : "";
        Transform.LocalPosition = initPosition + Vector3.UnitY * OffScreenLift;
        SceneObject.SetActive(true);
        videoPlayer?.Play();
        this.Invoke(() => Transform.LocalPosition = initPosition, SettleSeconds);
        return true;
    }

    public void OnBtnValidate(UIButton _btn)
    {
        m_iIndexSteps++;
        PrefStore.SetInt(TutorialKey, m_iIndexSteps);
        videoPlayer?.Stop();
        SceneObject.SetActive(false);
        m_bTutorialComplete = m_iIndexSteps >= videos.Count;
        OnValidateTutoralStep?.Invoke();
    }
}
