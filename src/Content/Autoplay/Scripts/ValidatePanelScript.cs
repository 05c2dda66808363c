namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>A validate panel: wait for its button to come, and tap it.</summary>
public sealed class ValidatePanelScript : PanelScript<UIScreenStepValidate>
{
    protected override IEnumerable<PlayerAction> Script(UIScreenStepValidate panel)
    {
        if (panel.btnValidate != null) yield return PlayerAction.Tap(panel.btnValidate);
    }
}
