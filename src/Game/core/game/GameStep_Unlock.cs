using Kitroom.Engine.Scene;

/// <summary>The unlock step: hides the design jersey and marks the first play-through as done.</summary>
public class GameStep_Unlock : GameScreenStep
{
    /// <summary>Editor reference: the design jersey to hide.</summary>
    public SceneObject? jersey;

    public override void ShowStep()
    {
        base.ShowStep();
        jersey?.SetActive(false);
        // Written and flushed before the unlock panel can reload the scene.
        GameManager.FirstTime = false;
    }
}
