/// <summary>The end step: the level is complete when it is hidden, by its own timer or by the sequence moving on.</summary>
public class GameStep_End : GameScreenStep
{
    private const float SecondsToComplete = 2f;

    public override void ShowStep()
    {
        base.ShowStep();
        // Hiding the step deactivates it, which cancels this call if the sequence moved on first.
        this.Invoke(HideStep, SecondsToComplete);
    }

    public override void HideStep()
    {
        base.HideStep();
        GameManager.Instance.LevelCompleted();
    }
}
