using Kitroom.Engine.Scene;

/// <summary>
/// When the instruction panel shows its clips: at the steps named in <see cref="cueSteps"/>, in the order of
/// the clips, during the first level. Each step asks once per level, so going back to a step and on again does
/// not move the clips on to a step they were not made for.
/// </summary>
public class TutorialVideoCue : Component
{
    /// <summary>Editor reference: the sequence whose screen changes cue the clips.</summary>
    public ScreenStepManager? sequencer;

    /// <summary>Editor reference: the panel whose clips play.</summary>
    public TutorialVideo? video;

    /// <summary>Editor setting: the step names that show the next clip.</summary>
    public List<string> cueSteps = new();

    private readonly HashSet<string> m_Cued = new();

    protected override void OnEnable()
    {
        if (sequencer != null) sequencer.OnChangeScreen += OnChangeScreen;
    }

    protected override void OnDisable()
    {
        if (sequencer != null) sequencer.OnChangeScreen -= OnChangeScreen;
    }

    private void OnChangeScreen(ScreenStep step, int index)
    {
        if (video == null || !GameManager.FirstTime) return;
        var name = step.uiScreenStep?.StepName;
        if (name == null || !cueSteps.Contains(name) || !m_Cued.Add(name)) return;
        // A level opened at a later step (the step sandbox) passes over the clips of the steps it never showed,
        // so each step shows its own clip.
        video.m_iIndexSteps = Math.Max(video.m_iIndexSteps, cueSteps.IndexOf(name));
        video.ShowStep();
    }
}
