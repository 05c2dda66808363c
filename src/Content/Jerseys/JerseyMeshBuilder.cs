using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Content.Jerseys;

/// <summary>
/// Builds the body mesh of a cut: the laid-out garment as a front panel and a back panel meeting at the seam,
/// each made of a torso patch and two sleeve patches, plus the inside of the back seen through the neck
/// opening. The model's pivot is its origin; the front faces −z (the viewer), y is up.
/// <para>
/// Texture layout (<see cref="JerseyLayout"/>): the front torso fills the left of the upper two thirds, the back
/// torso the right (laid out as seen from behind), the four sleeve pieces and the inside of the neck share the
/// bottom third. One scale for every piece, so nothing is stretched and a fabric keeps its grain everywhere.
/// </para>
/// <para>
/// Blend shapes 0, 1 and 2 fold the garment back from the left, from the right and then upwards (weights 0..100,
/// four frames each); the upward fold is measured on the garment already folded from both sides, the order the
/// folding step plays them.
/// </para>
/// </summary>
internal static class JerseyMeshBuilder
{
    private const int Across = 52, SideSamples = 26, ShortSleeveSamples = 10, LongSleeveSamples = 26, NeckSamples = 20;

    /// <summary>How much closer the samples get towards the seam, where the rounded rim curves fastest.</summary>
    private const float Crowd = 0.6f;

    /// <summary>How far the inside of the back sits in front of the back's outer surface.</summary>
    private const float ClothThickness = 0.5f;

    public const float FoldLineX = 10.5f;
    public const float FoldLineY = 2f;
    public static readonly string[] FoldNames = ["FoldLeft", "FoldRight", "FoldUp"];

    public static string MeshName(JerseyCut cut) => $"Jersey {cut.Id} {cut.Name}";

    public static Mesh Build(JerseyCut cut, GarmentSurface surface)
    {
        var o = surface.Outline;
        bool tank = !o.HasSleeves;
        int arm = tank ? 18 : 14;
        int along = o.Cut.Sleeves == JerseySleeves.Long ? LongSleeveSamples : ShortSleeveSamples;

        var hem = Polyline.Resample(o.Hem, Across, Crowd);
        var armhole = Polyline.Resample(o.ArmholeRight, arm, Crowd);
        var right = Polyline.Resample(o.SideRight, SideSamples, Crowd).Concat(armhole.Skip(1)).ToArray();
        var left = Mirror(right);
        var shoulderLeft = Polyline.Reversed(Polyline.Mirror(o.ShoulderRight));
        var front = Coons.Grid(hem, Polyline.Resample(Polyline.Join(shoulderLeft, o.FrontNeck, o.ShoulderRight), Across, Crowd), left, right);
        var back = Coons.Grid(hem, Polyline.Resample(Polyline.Join(shoulderLeft, o.BackNeck, o.ShoulderRight), Across, Crowd), left, right);
        int rows = right.Length;

        Vector2[,]? sleeveRight = null, sleeveLeft = null;
        if (!tank)
        {
            sleeveRight = Coons.Grid(Polyline.Resample(o.SleeveBottomRight!, along, Crowd), Polyline.Resample(o.SleeveTopRight!, along, Crowd),
                armhole, Polyline.Resample(o.CuffRight!, arm, Crowd));
            sleeveLeft = Mirror(sleeveRight);
        }

        var neckBottom = Polyline.Resample(o.FrontNeck.Select(p => new Vector2(p.X * 1.05f, p.Y - 2.5f)).ToList(), NeckSamples);
        var neckTop = Polyline.Resample(o.BackNeck, NeckSamples);
        var neck = Coons.Grid(neckBottom, neckTop, Polyline.Resample([neckBottom[0], neckTop[0]], 5),
            Polyline.Resample([neckBottom[^1], neckTop[^1]], 5));

        var layout = new UvLayout(front, sleeveRight, o, neck);
        var buffer = new MeshBuffer();

        bool TorsoRim(int i, int j) => j == 0 || j == rows - 1 || ((i == 0 || i == Across - 1) && (tank || j < SideSamples));
        buffer.AddGrid(front, (i, j, p) => new Vector3(p, TorsoRim(i, j) ? GarmentSurface.MidPlane : surface.FrontZ(p)),
            (_, _, p) => layout.Front(p), towardViewer: true);
        buffer.AddGrid(back, (i, j, p) => new Vector3(p, TorsoRim(i, j) ? GarmentSurface.MidPlane : surface.BackZ(p)),
            (_, _, p) => layout.Back(p), towardViewer: false);
        if (sleeveRight != null && sleeveLeft != null)
        {
            bool SleeveRim(int i, int j) => j == 0 || j == arm - 1 || i == along - 1;
            foreach (var (grid, isRight) in new[] { (sleeveRight, true), (sleeveLeft, false) })
            {
                buffer.AddGrid(grid, (i, j, p) => new Vector3(p, SleeveRim(i, j) ? GarmentSurface.MidPlane : surface.FrontZ(p)),
                    (_, _, p) => layout.Sleeve(p, isRight, frontSide: true), towardViewer: true);
                buffer.AddGrid(grid, (i, j, p) => new Vector3(p, SleeveRim(i, j) ? GarmentSurface.MidPlane : surface.BackZ(p)),
                    (_, _, p) => layout.Sleeve(p, isRight, frontSide: false), towardViewer: false);
            }
        }
        // Shaded as if it faced the viewer: following the back's curl towards the neck edge it would turn from the
        // light and read as a black hole.
        buffer.AddGrid(neck, (_, _, p) => new Vector3(p, surface.BackZ(p) - ClothThickness), (_, _, p) => layout.Neck(p), towardViewer: true,
            weldClass: 1, normal: Vector3.Normalize(new Vector3(0f, 0.35f, -1f)));

        var mesh = buffer.ToMesh(MeshName(cut));
        AddFolds(mesh, buffer);
        return mesh;
    }

    private static void AddFolds(Mesh mesh, MeshBuffer buffer)
    {
        var rest = mesh.Vertices;
        var restNormals = mesh.Normals;
        float mid = GarmentSurface.MidPlane;
        float sideRadius = GarmentSurface.Thickness + 1.8f;
        var sideFolded = rest.Select(p => Folds.Side(Folds.Side(p, true, FoldLineX, MathF.PI, sideRadius, mid), false, FoldLineX, MathF.PI, sideRadius, mid)).ToArray();
        float upRadius = sideFolded.Max(p => p.Z - mid) + 1.5f;

        Func<Vector3, float, Vector3>[] shapes =
        [
            (p, a) => Folds.Side(p, true, FoldLineX, a, sideRadius, mid),
            (p, a) => Folds.Side(p, false, FoldLineX, a, sideRadius, mid),
            (p, a) => Folds.Up(p, FoldLineY, a, upRadius, mid),
        ];
        for (int s = 0; s < shapes.Length; s++)
        {
            var from = s == 2 ? sideFolded : rest;
            var fromNormals = s == 2 ? buffer.Normals(sideFolded) : restNormals;
            for (int frame = 1; frame <= 4; frame++)
            {
                float angle = MathF.PI * frame / 4f;
                var moved = from.Select(p => shapes[s](p, angle)).ToArray();
                var normals = buffer.Normals(moved);
                var deltas = new Vector3[rest.Length];
                var normalDeltas = new Vector3[rest.Length];
                for (int v = 0; v < rest.Length; v++)
                {
                    deltas[v] = moved[v] - from[v];
                    normalDeltas[v] = normals[v] - fromNormals[v];
                }
                mesh.AddBlendShapeFrame(FoldNames[s], 25f * frame, deltas, normalDeltas, null);
            }
        }
    }

    private static Vector2[] Mirror(Vector2[] line) => line.Select(p => new Vector2(-p.X, p.Y)).ToArray();

    private static Vector2[,] Mirror(Vector2[,] grid)
    {
        var m = new Vector2[grid.GetLength(0), grid.GetLength(1)];
        for (int i = 0; i < grid.GetLength(0); i++)
            for (int j = 0; j < grid.GetLength(1); j++)
                m[i, j] = new Vector2(-grid[i, j].X, grid[i, j].Y);
        return m;
    }

    /// <summary>Where each piece goes in the texture, all at one scale chosen so that every piece fits its region.</summary>
    private sealed class UvLayout
    {
        private readonly float m_Scale, m_TorsoV0, m_TorsoYMin;
        private readonly Vector2 m_SleeveOrigin, m_SleeveAxis, m_SleeveMin, m_SleeveSize;
        private readonly Vector2 m_NeckMin;
        private readonly Rect m_NeckSlot;

        public UvLayout(Vector2[,] torso, Vector2[,]? sleeve, GarmentOutline o, Vector2[,] neck)
        {
            var (tMin, tMax) = Bounds(torso);
            float xMax = MathF.Max(-tMin.X, tMax.X);
            var front = JerseyLayout.FrontRegion;
            float scale = MathF.Min((front.Width * 0.5f - JerseyLayout.Margin) / xMax, (front.Height - 2f * JerseyLayout.Margin) / (tMax.Y - tMin.Y));

            if (sleeve != null)
            {
                m_SleeveOrigin = (o.Underarm + o.ShoulderPoint) * 0.5f;
                var cuffMid = (o.Keys.CuffTop + o.Keys.CuffBottom) * 0.5f;
                m_SleeveAxis = Vector2.Normalize(cuffMid - m_SleeveOrigin);
                var (sMin, sMax) = Bounds(sleeve, SleeveFrame);
                m_SleeveMin = sMin;
                m_SleeveSize = sMax - sMin;
                var slot = JerseyLayout.SleeveSlot(0, 0);
                scale = MathF.Min(scale, MathF.Min((slot.Width - 2f * JerseyLayout.Margin) / m_SleeveSize.X,
                    (slot.Height - 2f * JerseyLayout.Margin) / m_SleeveSize.Y));
            }

            m_NeckSlot = sleeve != null ? JerseyLayout.NeckRegion : JerseyLayout.SleeveRegion;
            var (nMin, nMax) = Bounds(neck);
            m_NeckMin = nMin;
            scale = MathF.Min(scale, MathF.Min((m_NeckSlot.Width - 2f * JerseyLayout.Margin) / (nMax.Y - nMin.Y),
                (m_NeckSlot.Height - 2f * JerseyLayout.Margin) / (nMax.X - nMin.X)));

            m_Scale = scale;
            m_TorsoYMin = tMin.Y;
            m_TorsoV0 = front.Y + (front.Height - (tMax.Y - tMin.Y) * scale) * 0.5f;
        }

        public Vector2 Front(Vector2 p) => new(JerseyLayout.FrontRegion.X + JerseyLayout.FrontRegion.Width * 0.5f + p.X * m_Scale,
            m_TorsoV0 + (p.Y - m_TorsoYMin) * m_Scale);

        /// <summary>The back is laid out as seen from behind, where the wearer's left is on the right.</summary>
        public Vector2 Back(Vector2 p) => new(JerseyLayout.BackRegion.X + JerseyLayout.BackRegion.Width * 0.5f - p.X * m_Scale,
            m_TorsoV0 + (p.Y - m_TorsoYMin) * m_Scale);

        public Vector2 Sleeve(Vector2 p, bool right, bool frontSide)
        {
            var local = SleeveFrame(right ? p : new Vector2(-p.X, p.Y)) - m_SleeveMin;
            var slot = JerseyLayout.SleeveSlot(right ? 0 : 1, frontSide ? 1 : 0);
            var offset = (new Vector2(slot.Width, slot.Height) - m_SleeveSize * m_Scale) * 0.5f;
            return new Vector2(slot.X, slot.Y) + offset + local * m_Scale;
        }

        public Vector2 Neck(Vector2 p)
        {
            var offset = new Vector2(JerseyLayout.Margin);
            return new Vector2(m_NeckSlot.X + offset.X + (p.Y - m_NeckMin.Y) * m_Scale, m_NeckSlot.Y + offset.Y + (p.X - m_NeckMin.X) * m_Scale);
        }

        private Vector2 SleeveFrame(Vector2 p)
        {
            var d = p - m_SleeveOrigin;
            return new Vector2(Vector2.Dot(d, m_SleeveAxis), Vector2.Dot(d, new Vector2(-m_SleeveAxis.Y, m_SleeveAxis.X)));
        }

        private static (Vector2 Min, Vector2 Max) Bounds(Vector2[,] grid, Func<Vector2, Vector2>? map = null)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in grid)
            {
                var q = map?.Invoke(p) ?? p;
                min = Vector2.Min(min, q);
                max = Vector2.Max(max, q);
            }
            return (min, max);
        }
    }
}
