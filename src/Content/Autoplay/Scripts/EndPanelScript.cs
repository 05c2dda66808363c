namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>The end panel moves on by itself, unless everything is unlocked: then its Next button leads on.</summary>
public sealed class EndPanelScript : PanelScript<UIScreenStepEnd>
{
    protected override IEnumerable<PlayerAction> Script(UIScreenStepEnd panel)
    {
        if (panel.Next is { ActiveSelf: true } next) yield return PlayerAction.Tap(next);
    }
}
