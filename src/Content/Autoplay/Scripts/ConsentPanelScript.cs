/*
 * Answers the consent panel with a tap on a button found beneath its container; an inactive
 * container counts as not shown, and without a button Play yields nothing.
 */
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>The consent panel of the first run: accept.</summary>
public sealed class ConsentPanelScript : IOverlayScript
{
    public SceneObject? Shown() =>
        Objects.FindObjectOfType<BrannicAnalytics>()?.m_Container is { ActiveInHierarchy: true } consent ? consent : null;

    public IEnumerable<PlayerAction> Play(SceneObject overlay)
    {
        if (overlay.GetComponentInChildren<UIButton>() is { } accept) yield return PlayerAction.Tap(accept);
    }
}
