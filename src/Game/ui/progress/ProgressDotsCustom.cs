using Kitroom.Engine.Diagnostics;
using Kitroom.Engine.Scene;

/// <summary>
/// The row of step dots of a design screen, one per step panel: showing a step marks its dot in progress,
/// completing it marks it completed, going back empties it. A position past the last dot (a screen with
/// more panels than dots) changes no dot.
/// </summary>
public class ProgressDotsCustom : Component
{
    public List<Dot> listDots = new();

    /// <summary>The dot of the step being shown; -1 for none.</summary>
    public int m_iCurrentStep { get; private set; } = -1;

    public void InitProgressDots() => m_iCurrentStep = -1;

    public void StartCurrentStep()
    {
        Log.Info("Complete");
        m_iCurrentStep++;
        SetStepInProgress(m_iCurrentStep);
    }

    public void ReturnStep()
    {
        Log.Info("Returning");
        if (DotAt(m_iCurrentStep) is { } current) current.SetDotToEmpty();
        m_iCurrentStep--;
        SetStepInProgress(m_iCurrentStep);
    }

    public void CompleteCurrentStep() => SetStepCompleted(m_iCurrentStep);

    public void SetStepInProgress(int _step) => DotAt(_step)?.SetDotToInProgress();

    public void SetStepCompleted(int _step) => DotAt(_step)?.SetDotToCompleted();

    private Dot? DotAt(int index) => index >= 0 && index < listDots.Count ? listDots[index] : null;
}
