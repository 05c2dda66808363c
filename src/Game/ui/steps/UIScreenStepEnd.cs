using Kitroom.Engine.Scene;

/// <summary>The end of a level's design: its Next control shows only once every item is unlocked, when the sequence no longer moves on by itself.</summary>
public class UIScreenStepEnd : UIScreenStep
{
    public SceneObject? Next;

    public override void InitStep() => Next?.SetActive(false);

    public override void ShowStep()
    {
        base.ShowStep();
        Next?.SetActive(ProgressManager.Instance.CheckIfAllItemsAreUnlock());
    }
}
