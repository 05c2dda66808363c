using System.Numerics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// The ironing film: a sheet lying just off the back of a jersey over the area that takes the number and the
/// name, in the jersey's own frame (so placed like a jersey turned half round, it covers the back the player sees).
/// Texture coordinates span the sheet 0..1.
/// </summary>
internal static class IroningLayerMesh
{
    public const string MeshName = "Ironing film";

    private const float Gap = 0.6f;

    public static readonly Vector2 Min = new(-16f, -15f);
    public static readonly Vector2 Max = new(16f, 29f);

    public static Mesh Build(GarmentSurface back)
    {
        const int nu = 26, nv = 34;
        var bottom = Line(new(Min.X, Min.Y), new(Max.X, Min.Y), nu);
        var top = Line(new(Min.X, Max.Y), new(Max.X, Max.Y), nu);
        var left = Line(new(Min.X, Min.Y), new(Min.X, Max.Y), nv);
        var right = Line(new(Max.X, Min.Y), new(Max.X, Max.Y), nv);
        var buffer = new MeshBuffer();
        var size = Max - Min;
        buffer.AddGrid(Coons.Grid(bottom, top, left, right), (_, _, p) => new Vector3(p, back.BackZ(p) + Gap),
            (_, _, p) => new Vector2(1f - (p.X - Min.X) / size.X, (p.Y - Min.Y) / size.Y), towardViewer: false);
        return buffer.ToMesh(MeshName);
    }

    private static Vector2[] Line(Vector2 a, Vector2 b, int n) => Polyline.Resample([a, b], n);
}
