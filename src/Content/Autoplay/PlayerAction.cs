using System.Numerics;
using Kitroom.Engine.Input;
using Kitroom.Engine.UI;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Content.Autoplay;

/// <summary>
/// One thing a player does on a panel: tap a button, drag, type, wait. It runs over several frames: the
/// driver advances it once per frame, before the frame's input is taken, until it reports it is done.
/// </summary>
public abstract class PlayerAction
{
    /// <summary>Queues this frame's input; true once the action is over.</summary>
    public abstract bool Advance(InputDriver input);

    /// <summary>What the action does, for the stuck report.</summary>
    public abstract string Describe();

    public static PlayerAction Tap(SceneObject target) => new TapAction(target);

    public static PlayerAction Tap(Component target) => new TapAction(target.SceneObject);

    /// <summary>A press and release on a point of the screen, as on something of the 3D scene.</summary>
    public static PlayerAction TapAt(Vector2 point) => new PointTapAction(point);

    public static PlayerAction Drag(Vector2 from, Vector2 to, float seconds) => new DragAction(from, to, seconds);

    public static PlayerAction Type(string text) => new TypeAction(text);

    /// <summary>The centre of a user-interface element in screen pixels, where a finger would land on it.</summary>
    public static Vector2 ScreenCentre(SceneObject element)
    {
        return element.RectTransform is { } rect ? UIEvents.ScreenRectOf(rect).Center : Vector2.Zero;
    }

    /// <summary>Waits for the element to be shown and usable, presses on its centre, and releases on the next frame.</summary>
    private sealed class TapAction(SceneObject target) : PlayerAction
    {
        private bool m_Pressed;

        public override bool Advance(InputDriver input)
        {
            if (m_Pressed) return true;
            if (target.IsDestroyed || !target.ActiveInHierarchy) return false;
            if (target.GetComponent<UIButton>() is { interactable: false }) return false;
            var at = ScreenCentre(target);
            input.PointerDown(at.X, at.Y);
            input.PointerUp();
            m_Pressed = true;
            return false;
        }

        public override string Describe() => "tap " + target.Name;
    }

    /// <summary>Presses on the point and releases on the next frame.</summary>
    private sealed class PointTapAction(Vector2 point) : PlayerAction
    {
        private bool m_Pressed;

        public override bool Advance(InputDriver input)
        {
            if (m_Pressed) return true;
            input.PointerDown(point.X, point.Y);
            input.PointerUp();
            m_Pressed = true;
            return false;
        }

        public override string Describe() => $"tap the scene at {point}";
    }

    private sealed class DragAction(Vector2 from, Vector2 to, float seconds) : PlayerAction
    {
        private float m_Elapsed = -1f;

        public override bool Advance(InputDriver input)
        {
            if (m_Elapsed < 0f)
            {
                input.PointerDown(from.X, from.Y);
                m_Elapsed = 0f;
                return false;
            }
            m_Elapsed += Time.DeltaTime;
            float t = seconds <= 0f ? 1f : Math.Min(1f, m_Elapsed / seconds);
            var at = Vector2.Lerp(from, to, t);
            input.DragTo(at.X, at.Y);
            if (t < 1f) return false;
            input.PointerUp();
            return true;
        }

        public override string Describe() => $"drag from {from} to {to}";
    }

    private sealed class TypeAction(string text) : PlayerAction
    {
        public override bool Advance(InputDriver input)
        {
            input.Type(text);
            return true;
        }

        public override string Describe() => "type " + text;
    }
}
