namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>A tap-anywhere panel: tap the middle of the screen, where the catcher lies over everything.</summary>
public sealed class TapAnywhereScript : PanelScript<UIScreenStepScreenInteract>
{
    protected override IEnumerable<PlayerAction> Script(UIScreenStepScreenInteract panel)
    {
        if (ScreenStepManager.Instance.interactScreen is { } catcher) yield return PlayerAction.Tap(catcher);
    }
}
