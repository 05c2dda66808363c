namespace Kitroom.Content.Scenes;

/// <summary>
/// Stands in for a design step still to come: the step has nothing to do yet, so its panel's validate
/// button shows as soon as the step is.
/// </summary>
internal sealed class DesignStepStandIn : GameScreenStep
{
    public override void ShowStep()
    {
        base.ShowStep();
        (uiStep as UIScreenStepValidate)?.ShowBtnValidate();
    }
}
