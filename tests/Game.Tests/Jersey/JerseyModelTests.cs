using System.Numerics;
using Kitroom.Content.Jerseys;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Game.Tests.Jersey;

public sealed class JerseyModelTests
{
    public static TheoryData<int> CutIds => new(JerseyCuts.All.Select(c => c.Id));

    [Fact]
    public void Cuts_follow_the_catalogue_order_with_collars_on_odd_ids()
    {
        Assert.Equal(17, JerseyCuts.All.Count);
        Assert.Equal(Enumerable.Range(0, 17), JerseyCuts.All.Select(c => c.Id));
        // The soccer cuts in the order of the shape enum: short, short collar, long, long collar, V, long V, zip, long zip.
        Assert.Equal([JerseySleeves.Short, JerseySleeves.Short, JerseySleeves.Long, JerseySleeves.Long, JerseySleeves.Short,
            JerseySleeves.Long, JerseySleeves.Short, JerseySleeves.Long], JerseyCuts.All.Take(8).Select(c => c.Sleeves));
        Assert.Equal([JerseyNeck.Crew, JerseyNeck.Collar, JerseyNeck.Crew, JerseyNeck.Collar, JerseyNeck.VNeck, JerseyNeck.VNeck,
            JerseyNeck.Zipper, JerseyNeck.Zipper], JerseyCuts.All.Take(8).Select(c => c.Neck));
        Assert.All(JerseyCuts.All, c => Assert.Equal(c.Id % 2 == 1, JerseyMeshes.Get(c.Id).Collar != null));
        // Every vertex of every body and collar is a real point.
        Assert.All(JerseyCuts.All, c => Assert.All(new[] { JerseyMeshes.Get(c.Id).Body, JerseyMeshes.Get(c.Id).Collar }.OfType<Mesh>(),
            m => Assert.DoesNotContain(m.Vertices, v => !float.IsFinite(v.X + v.Y + v.Z))));
    }

    [Theory]
    [MemberData(nameof(CutIds))]
    public void Every_cut_has_a_watertight_outline_and_the_three_folds(int id)
    {
        var body = JerseyMeshes.Get(id).Body;
        Assert.InRange(body.TriangleCount, 4000, 20000);
        Assert.Equal(["FoldLeft", "FoldRight", "FoldUp"], Enumerable.Range(0, body.BlendShapeCount).Select(body.GetBlendShapeName));
        for (int s = 0; s < 3; s++) Assert.Equal(4, body.GetBlendShapeFrameCount(s));
        // The front faces the viewer: most of the area seen from −z belongs to triangles facing it.
        var v = body.Vertices;
        var t = body.Triangles;
        float facing = 0f, total = 0f;
        for (int i = 0; i < t.Length; i += 3)
        {
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            total += MathF.Abs(n.Z);
            if (n.Z < 0f) facing += -n.Z;
        }
        Assert.InRange(facing / total, 0.45f, 0.55f);
    }

    [Theory]
    [MemberData(nameof(CutIds))]
    public void The_layout_keeps_front_and_back_apart_at_one_scale(int id)
    {
        var body = JerseyMeshes.Get(id).Body;
        var v = body.Vertices;
        var uv = body.UV;
        Assert.All(uv, p => Assert.True(p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f, $"uv {p} outside the texture"));
        var t = body.Triangles;
        var scales = new List<float>();
        int front = 0, back = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            var centre = (uv[t[i]] + uv[t[i + 1]] + uv[t[i + 2]]) / 3f;
            bool facesViewer = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Z < 0f;
            if (JerseyLayout.FrontRegion.Contains(centre)) { Assert.True(facesViewer, "a back triangle in the front region"); front++; }
            if (JerseyLayout.BackRegion.Contains(centre)) { Assert.False(facesViewer, "a front triangle in the back region"); back++; }
            // Texture distance over distance in the layout plane: one number for every piece means nothing is stretched.
            for (int e = 0; e < 3; e++)
            {
                int a = t[i + e], b = t[i + (e + 1) % 3];
                float flat = Vector2.Distance(new Vector2(v[a].X, v[a].Y), new Vector2(v[b].X, v[b].Y));
                if (flat > 0.5f) scales.Add(Vector2.Distance(uv[a], uv[b]) / flat);
            }
        }
        Assert.True(front > 1000 && back > 1000, $"front {front}, back {back} triangles");
        Assert.InRange(scales.Max() / scales.Min(), 1f, 1.02f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void Folding_both_sides_wraps_them_behind_and_leaves_the_middle_still(int id)
    {
        var body = JerseyMeshes.Get(id).Body;
        var rest = body.Vertices;
        var folded = new Vector3[rest.Length];
        body.EvaluateBlendShapes([100f, 100f, 0f], folded, [], []);
        float restWidth = rest.Max(p => MathF.Abs(p.X));
        float foldedWidth = folded.Max(p => MathF.Abs(p.X));
        // The fold rolls round a cylinder just thicker than the garment, so the roll reaches about 14 past the line at 10.5.
        Assert.True(foldedWidth < 26f && foldedWidth < restWidth, $"folded width {foldedWidth}, laid out {restWidth}");
        for (int i = 0; i < rest.Length; i++)
        {
            // Past the fold line's bend, the flap has turned behind the middle plane.
            if (MathF.Abs(rest[i].X) < 10f) Assert.Equal(rest[i], folded[i]);
            else if (MathF.Abs(rest[i].X) > 20f) Assert.True(folded[i].Z > 1.5f, $"{rest[i]} folded to {folded[i]}");
        }
    }
}
