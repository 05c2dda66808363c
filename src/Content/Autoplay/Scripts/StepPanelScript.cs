namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>
/// A plain step panel (the placeholders of steps still to come): tap its button, validate or claim. A panel
/// without a button moves on by itself, so there is nothing to do.
/// </summary>
public sealed class StepPanelScript : PanelScript<UIScreenStep>
{
    protected override IEnumerable<PlayerAction> Script(UIScreenStep panel)
    {
        var button = panel.GetComponentInChildren<UIButton>(includeInactive: true);
        if (button != null) yield return PlayerAction.Tap(button);
    }
}
