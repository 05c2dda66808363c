using System.Numerics;
using Kitroom.Engine.Mathematics;

namespace Kitroom.Engine.Scene;

/// <summary>
/// The transform of a user-interface element: a rectangle placed by anchors (fractions of the parent's
/// rectangle), a pivot (fraction of its own), an anchored position and a size delta. The local position
/// follows from those and the parent's rectangle, and is kept in step when either side changes.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 m_AnchorMin = new(0.5f, 0.5f);
    private Vector2 m_AnchorMax = new(0.5f, 0.5f);
    private Vector2 m_Pivot = new(0.5f, 0.5f);
    private Vector2 m_AnchoredPosition;
    private Vector2 m_SizeDelta = new(100f, 100f);

    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => m_AnchorMin; set { m_AnchorMin = value; Relayout(); } }
    public Vector2 AnchorMax { get => m_AnchorMax; set { m_AnchorMax = value; Relayout(); } }
    public Vector2 Pivot { get => m_Pivot; set { m_Pivot = value; Relayout(); } }
    public Vector2 SizeDelta { get => m_SizeDelta; set { m_SizeDelta = value; Relayout(); } }

    public Vector2 AnchoredPosition
    {
        get => m_AnchoredPosition;
        set { m_AnchoredPosition = value; PlaceLocally(); }
    }

    /// <summary>Lower-left corner relative to the anchors.</summary>
    public Vector2 OffsetMin
    {
        get => m_AnchoredPosition - m_SizeDelta * m_Pivot;
        set
        {
            var delta = value - OffsetMin;
            m_SizeDelta -= delta;
            m_AnchoredPosition += delta * (Vector2.One - m_Pivot);
            Relayout();
        }
    }

    /// <summary>Upper-right corner relative to the anchors.</summary>
    public Vector2 OffsetMax
    {
        get => m_AnchoredPosition + m_SizeDelta * (Vector2.One - m_Pivot);
        set
        {
            var delta = value - OffsetMax;
            m_SizeDelta += delta;
            m_AnchoredPosition += delta * m_Pivot;
            Relayout();
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-m_Pivot.X * size.X, -m_Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => (m_AnchorMax - m_AnchorMin) * ParentRect.Size + m_SizeDelta;

    private Rect ParentRect => Parent is RectTransform p ? p.Rect : default;

    /// <summary>Anchors and offsets that make the element fill its parent.</summary>
    public void Stretch()
    {
        m_AnchorMin = Vector2.Zero;
        m_AnchorMax = Vector2.One;
        m_SizeDelta = Vector2.Zero;
        m_AnchoredPosition = Vector2.Zero;
        Relayout();
    }

    public void SetSize(Vector2 size) => SizeDelta = size - (m_AnchorMax - m_AnchorMin) * ParentRect.Size;

    /// <summary>The four corners in world space (screen pixels for a screen canvas): bottom left first, counter-clockwise.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>Whether a world point (a screen pixel) falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var local = InverseTransformPoint(new Vector3(point, 0f));
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    protected override void OnLocalPositionChanged()
    {
        var local = LocalPosition;
        m_AnchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
    }

    protected override void OnParentChanged() => Relayout();

    internal override void CopyLocalFrom(Transform other)
    {
        base.CopyLocalFrom(other);
        if (other is not RectTransform r) return;
        m_AnchorMin = r.m_AnchorMin;
        m_AnchorMax = r.m_AnchorMax;
        m_Pivot = r.m_Pivot;
        m_AnchoredPosition = r.m_AnchoredPosition;
        m_SizeDelta = r.m_SizeDelta;
        Relayout();
    }

    /// <summary>Re-places this element and, since its rectangle may have changed, its children.</summary>
    internal void Relayout()
    {
        PlaceLocally();
        foreach (var child in Children)
            if (child is RectTransform rc) rc.Relayout();
    }

    private void PlaceLocally()
    {
        var p = AnchorReference() + m_AnchoredPosition;
        SetLocalPositionQuietly(new Vector3(p.X, p.Y, LocalPosition.Z));
    }

    private Vector2 AnchorReference()
    {
        var pr = ParentRect;
        var anchor = m_AnchorMin + (m_AnchorMax - m_AnchorMin) * m_Pivot;
        return pr.Min + anchor * pr.Size;
    }
}
