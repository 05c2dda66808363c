namespace Kitroom.Desktop.Scene3D;

/// <summary>The draw order of transparent things: farthest first; equal depths keep the order the renderers came in.</summary>
internal static class BackToFront
{
    /// <summary>Kept as one delegate: sorting a span with it allocates nothing.</summary>
    public static readonly Comparison<DrawItem> Order = static (a, b) =>
    {
        int byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    };
}
