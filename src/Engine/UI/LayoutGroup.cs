using Kitroom.Engine.Text;
using System.Numerics;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.UI;

/// <summary>
/// Places the active children of its element, once per frame after the updates (and on <see cref="Rebuild"/>),
/// so cells added by a scroller are in place before the frame is drawn. Children keep their anchors; only
/// their positions (and, in a grid, their sizes) are set. With <see cref="FitToContent"/> the element grows
/// or shrinks along the direction its children flow in, around its pivot, to hold them all: the content of
/// a scroll strip.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> m_Children = new();

    public RectPadding Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;
    public bool FitToContent { get; set; }

    protected internal override void OnEnable() => Rebuild();

    protected internal override void LateUpdate() => Rebuild();

    /// <summary>Places the children now.</summary>
    public void Rebuild()
    {
        if (RectTransform is not { } self) return;
        m_Children.Clear();
        foreach (var child in self.Children)
            if (child is RectTransform rt && child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyed) m_Children.Add(rt);
        Arrange(self, m_Children);
    }

    protected abstract void Arrange(RectTransform self, List<RectTransform> children);

    /// <summary>Moves a child so its rectangle's top-left corner sits <paramref name="fromTopLeft"/> (x right, y down) from the top-left of the parent's rectangle.</summary>
    protected static void PlaceChild(RectTransform parent, RectTransform child, Vector2 fromTopLeft)
    {
        var r = parent.Rect;
        var size = child.Size;
        var pivotPoint = new Vector2(r.X + fromTopLeft.X, r.YMax - fromTopLeft.Y - size.Y) + size * child.Pivot;
        var lp = child.LocalPosition;
        if (lp.X != pivotPoint.X || lp.Y != pivotPoint.Y) child.LocalPosition = new Vector3(pivotPoint, lp.Z);
    }

    /// <summary>Resizes the element, keeping whatever size it has along the other axis.</summary>
    protected static void Resize(RectTransform self, Vector2 size)
    {
        if (self.Size != size) self.SetSize(size);
    }
}
