using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.UI;

/// <summary>
/// Lets the player drag a content rectangle inside a viewport (this element unless set), horizontally,
/// vertically or both. With <see cref="Clamped"/> the content never uncovers the viewport's edges; with
/// <see cref="Inertia"/> it glides on after a release and slows down by <see cref="DecelerationRate"/> per
/// second; a press on it catches the content. Drags that start on a child (a cell that is a button) bubble up
/// to here; the child gets no tap.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler
{
    private Vector2 m_PointerStart;
    private Vector2 m_ContentStart;
    private Vector2 m_LastContentPosition;
    private bool m_Dragging;
    private bool m_HasLastPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this element when empty.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Clamped { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels per second in the content's parent space.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> in the frame the content moved.</summary>
    public event Action<Vector2>? OnValueChanged;

    /// <summary>0 when the content's left (bottom) edge is at the viewport's, 1 when its right (top) edge is; 0 along an axis where the content is not larger than the viewport.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform? View => Viewport ?? RectTransform;

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null) return;
        m_Dragging = true;
        StopMovement();
        m_PointerStart = PointerInContentParent(eventData.PressPosition);
        m_ContentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!m_Dragging || Content == null) return;
        var delta = PointerInContentParent(eventData.Position) - m_PointerStart;
        var target = m_ContentStart + delta;
        if (!Horizontal) target.X = Content.AnchoredPosition.X;
        if (!Vertical) target.Y = Content.AnchoredPosition.Y;
        Content.AnchoredPosition = target;
        if (Clamped) Content.AnchoredPosition += ClampOffset();
    }

    public void OnEndDrag(PointerEventData eventData) => m_Dragging = false;

    protected internal override void OnDisable()
    {
        m_Dragging = false;
        m_HasLastPosition = false;
        StopMovement();
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        // A press anywhere on the strip, a cell included, catches the gliding content.
        if (!m_Dragging && UIEvents.CurrentGesture is { PressTarget: { } pressed } && pressed.Transform.IsChildOf(Transform)) StopMovement();
        var position = Content.AnchoredPosition;
        if (!m_Dragging && Velocity != Vector2.Zero && dt > 0f)
        {
            var v = Inertia ? Velocity * MathF.Pow(DecelerationRate, dt) : Vector2.Zero;
            if (v.LengthSquared() < 1f) v = Vector2.Zero;
            Velocity = v;
            Content.AnchoredPosition = position + v * dt;
            if (Clamped)
            {
                var offset = ClampOffset();
                Content.AnchoredPosition += offset;
                if (offset.X != 0f) v.X = 0f;
                if (offset.Y != 0f) v.Y = 0f;
                Velocity = v;
            }
        }
        else if (Clamped)
        {
            Content.AnchoredPosition += ClampOffset();
        }

        var now = Content.AnchoredPosition;
        if (m_Dragging && dt > 0f)
            Velocity = Vector2.Lerp(Velocity, (now - m_LastContentPosition) / dt, MathF.Min(1f, dt * 10f));
        if (m_HasLastPosition && now != m_LastContentPosition) OnValueChanged?.Invoke(NormalizedPosition);
        m_LastContentPosition = now;
        m_HasLastPosition = true;
    }

    private Vector2 PointerInContentParent(Vector2 screenPoint)
    {
        var space = Content!.Parent ?? Content;
        var p = space.InverseTransformPoint(new Vector3(screenPoint, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The content's rectangle and the viewport's, both in the content parent's space.</summary>
    private bool Bounds(out Rect content, out Rect view)
    {
        content = view = default;
        var viewport = View;
        if (Content == null || viewport == null) return false;
        var space = Content.Parent ?? Content;
        content = ScreenGeometry.BoundsIn(Content, space);
        view = ScreenGeometry.BoundsIn(viewport, space);
        return true;
    }

    /// <summary>
    /// How far the content must move so the viewport shows no gap: a larger content covers it; a smaller
    /// one sits where its pivot puts it inside the viewport.
    /// </summary>
    private Vector2 ClampOffset()
    {
        if (!Bounds(out var content, out var view)) return Vector2.Zero;
        var pivot = Content!.Pivot;
        return new Vector2(
            Horizontal ? AxisOffset(content.X, content.XMax, view.X, view.XMax, pivot.X) : 0f,
            Vertical ? AxisOffset(content.Y, content.YMax, view.Y, view.YMax, pivot.Y) : 0f);
    }

    private static float AxisOffset(float min, float max, float viewMin, float viewMax, float pivot)
    {
        float excess = (viewMax - viewMin) - (max - min);
        if (excess > 0f)
        {
            min -= excess * pivot;
            max += excess * (1f - pivot);
        }
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var content, out var view)) return 0f;
        float room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (room <= 1e-3f) return 0f;
        float shift = axis == 0 ? view.X - content.X : view.Y - content.Y;
        return Math.Clamp(shift / room, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Bounds(out var content, out var view)) return;
        float room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (room <= 1e-3f) return;
        float wanted = (axis == 0 ? view.X : view.Y) - Math.Clamp(value, 0f, 1f) * room;
        float current = axis == 0 ? content.X : content.Y;
        var move = axis == 0 ? new Vector2(wanted - current, 0f) : new Vector2(0f, wanted - current);
        Content!.AnchoredPosition += move;
        StopMovement();
    }
}
