namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>A panel with an item strip (the cut, the fabric): pick an unlocked item, then validate.</summary>
public sealed class ScrollerPanelScript : PanelScript<UIScreenStepScroller>
{
    protected override IEnumerable<PlayerAction> Script(UIScreenStepScroller panel)
    {
        foreach (var move in DesignMoves.PickFrom(panel.scroller)) yield return move;
        if (panel.btnValidate != null) yield return PlayerAction.Tap(panel.btnValidate);
    }
}
