using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tweening;

/// <summary>Whether what a tween animates is still there.</summary>
internal static class TweenTargets
{
    public static bool IsGone(object? target) => target switch
    {
        Transform t => t.SceneObject.IsDestroyed,
        Component c => c.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };
}
