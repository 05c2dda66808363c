using Kitroom.Engine.Scene;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>The key bubble drifting over a design screen: pop it for its key.</summary>
public sealed class KeyBubbleScript : IOverlayScript
{
    public SceneObject? Shown() =>
        AdMediation.Showing == null && Objects.FindObjectOfType<KeyBubble>() is { isAlive: true, keyBubble: { ActiveInHierarchy: true } bubble } ? bubble : null;

    public IEnumerable<PlayerAction> Play(SceneObject overlay)
    {
        yield return PlayerAction.Tap(overlay);
    }
}
