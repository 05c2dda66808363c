using Kitroom.Engine.Scene;

/// <summary>
/// The 3D side of a screen step. It receives its panel in <see cref="uiStep"/> before it is shown, so it
/// can listen to the panel's controls, and may end the step itself through <c>uiStep.CompleteStep()</c>.
/// </summary>
public class GameScreenStep : Component
{
    public UIScreenStep? uiStep;

    /// <summary>Position in the game step manager's list.</summary>
    public int stepIndex;

    public virtual void InitStep() { }

    public virtual void ShowStep() => SceneObject.SetActive(true);

    public virtual void HideStep() => SceneObject.SetActive(false);
}
