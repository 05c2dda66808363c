namespace Kitroom.Desktop.Scene3D;

/// <summary>Farthest first; equal depths keep the order the renderers came in.</summary>
internal sealed class BackToFront : IComparer<DrawItem>
{
    public static readonly BackToFront Instance = new();

    public int Compare(DrawItem a, DrawItem b)
    {
        int byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    }
}
