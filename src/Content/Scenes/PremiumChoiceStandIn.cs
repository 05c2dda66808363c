namespace Kitroom.Content.Scenes;

/// <summary>
/// Stands in for the premium choice until its offers exist: like the real one, it shows its validate
/// button ("no thanks") as soon as it is shown.
/// </summary>
internal sealed class PremiumChoiceStandIn : UIScreenStepValidate
{
    public override void ShowStep()
    {
        base.ShowStep();
        ShowBtnValidate();
    }
}
