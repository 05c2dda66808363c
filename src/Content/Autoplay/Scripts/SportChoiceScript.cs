using Kitroom.Engine.Randomness;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>The sport choice: tap the tile of one of the open sports, drawn at random (the seed decides).</summary>
public sealed class SportChoiceScript : PanelScript<UIScreenStepCategory>
{
    protected override IEnumerable<PlayerAction> Script(UIScreenStepCategory panel)
    {
        var open = panel.m_Elements.Where(e => e.m_Button is { Interactable: true }).ToList();
        if (open.Count > 0) yield return PlayerAction.Tap(open[Rng.Range(0, open.Count)]);
    }
}
