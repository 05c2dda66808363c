using Kitroom.Engine.Randomness;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>What a player does on the design screens, shared by their scripts.</summary>
internal static class DesignMoves
{
    /// <summary>Scrolls to a random unlocked cell of the strip and taps it; nothing when none is unlocked.</summary>
    public static IEnumerable<PlayerAction> PickFrom(HorizontalScroller? scroller)
    {
        if (scroller == null) yield break;
        var open = scroller.items.Where(cell => cell.m_jerseyObject is { unlock: true }).ToList();
        if (open.Count == 0) yield break;
        var cell = open[Rng.Range(0, open.Count)];
        yield return new ScrollIntoViewAction(scroller, cell);
        yield return PlayerAction.Tap(cell);
    }
}
