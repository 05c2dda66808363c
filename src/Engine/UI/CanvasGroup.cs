using Kitroom.Engine.Scene;

namespace Kitroom.Engine.UI;

/// <summary>
/// Settings for a whole subtree of the user interface: its alpha multiplies every graphic below it, a
/// group that is not <see cref="Interactable"/> turns off every button, toggle and slider below it, and a
/// group that does not <see cref="BlocksRaycasts"/> lets pointer events pass through its subtree to
/// whatever lies beneath. Nested groups multiply (alpha) and combine (both flags).
/// </summary>
public sealed class CanvasGroup : Component
{
    private float m_Alpha = 1f;

    public float Alpha
    {
        get => m_Alpha;
        set => m_Alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether no group from <paramref name="node"/> up to the root turns interaction off.</summary>
    public static bool AllowsInteraction(Transform node)
    {
        for (var t = node; t != null; t = t.Parent)
            foreach (var c in t.SceneObject.ComponentList)
                if (c is CanvasGroup { Interactable: false } g && g.IsActiveAndEnabled) return false;
        return true;
    }
}
