using System.Numerics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>
/// Takes an element where it is drawn when the action starts and drags it to a screen point (or by an offset)
/// over some seconds, resting a moment before the release.
/// </summary>
internal sealed class DragElementAction(SceneObject element, Vector2? to, float seconds, Vector2 by = default) : PlayerAction
{
    private const float RestSeconds = 0.1f;

    private float m_Elapsed = -1f;
    private Vector2 m_From, m_To;

    public override bool Advance(InputDriver input)
    {
        if (m_Elapsed < 0f)
        {
            if (element.IsDestroyed || !element.ActiveInHierarchy) return false;
            m_From = ScreenCentre(element);
            m_To = to ?? m_From + by;
            input.PointerDown(m_From.X, m_From.Y);
            m_Elapsed = 0f;
            return false;
        }
        m_Elapsed += Time.DeltaTime;
        var at = Vector2.Lerp(m_From, m_To, Math.Min(1f, m_Elapsed / seconds));
        input.DragTo(at.X, at.Y);
        if (m_Elapsed < seconds + RestSeconds) return false;
        input.PointerUp();
        return true;
    }

    public override string Describe() => $"drag {element.Name} to {m_To}";
}
