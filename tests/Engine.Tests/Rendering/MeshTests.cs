/*
 * Checks mesh geometry: the winding and tangents of the primitives, version counting, sub-meshes,
 * blend shapes, deferred creation, and the deformed result a skinned renderer reports. The quad
 * serves as the usual subject because it has just four vertices, so a delta array needs four
 * entries. Versions are compared before and after a change, since they show that geometry or
 * weights have moved on. Blend shape results are written into buffers the caller provides.
 */
using System.Numerics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using static Kitroom.Engine.Tests.Rendering.Approx;

namespace Kitroom.Engine.Tests.Rendering;

public class MeshTests : WorldFixture
{
    public static TheoryData<string> Primitives => ["Cube", "Quad", "Plane", "Sphere", "Cylinder"];

    /// <summary>
    /// Any name without an arm of its own gives a cylinder, so a new entry in Primitives needs an
    /// arm here or the cylinder is tested twice.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "Cube" => PrimitiveMesh.Cube(),
        "Quad" => PrimitiveMesh.Quad(),
        "Plane" => PrimitiveMesh.Plane(),
        "Sphere" => PrimitiveMesh.Sphere(),
        _ => PrimitiveMesh.Cylinder(),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_wind_towards_their_normals_with_a_tangent_frame(string name)
    {
        var mesh = Make(name);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges taken in index order points to the side the triangle
            // winds towards, and it must agree with the normals at all three corners.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-10f) continue; // pole and cap-centre slivers
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, mesh.Normals[t[i + k]]) > 0f, $"{name} triangle {i / 3} winds away from its normal");
        }
        for (int i = 0; i < v.Length; i++)
        {
            // X, Y and Z hold the direction, which must be of unit length and at right angles to
            // the normal; W is left out of the check.
            var tangent = new Vector3(mesh.Tangents[i].X, mesh.Tangents[i].Y, mesh.Tangents[i].Z);
            Near(1f, tangent.Length());
            Near(0f, Vector3.Dot(tangent, mesh.Normals[i]));
        }
    }

    [Fact]
    public void A_quad_faces_minus_z_with_u_along_x_and_recalculated_normals_agree()
    {
        var quad = PrimitiveMesh.Quad(2f);
        // The +X direction means u grows along X; W is the separate sign component, -1 here.
        Assert.Equal(new Vector4(1f, 0f, 0f, -1f), quad.Tangents[0]);
        // Derives the normals from the winding, so matching -Z shows that the triangles and the
        // stored normals agree.
        quad.RecalculateNormals();
        Assert.All(quad.Normals, n => Near(-Vector3.UnitZ, n));
        Near(new Vector3(2f, 2f, 0f), quad.Bounds.Size);
    }

    [Fact]
    public void Every_change_bumps_the_version()
    {
        var mesh = PrimitiveMesh.Quad();
        // The first two entries assign a mesh its own data back: the version rises on assignment,
        // whether or not the values differ.
        var changes = new Action[]
        {
            () => mesh.Vertices = mesh.Vertices,
            () => mesh.UV = mesh.UV,
            () => mesh.SetTriangles([0, 1, 2], 1),
            () => mesh.AddBlendShapeFrame("push", 100f, new Vector3[4], null, null),
            () => mesh.RecalculateNormals(),
        };
        foreach (var change in changes)
        {
            int before = mesh.Version;
            change();
            Assert.True(mesh.Version > before);
        }
    }

    [Fact]
    public void Sub_meshes_keep_their_own_triangles_and_reject_bad_indices()
    {
        var mesh = PrimitiveMesh.Quad();
        mesh.SetTriangles([0, 3, 1], 0);
        // Writing to index 1 adds the second sub-mesh. Triangles then joins the lists in sub-mesh
        // order.
        mesh.SetTriangles([3, 0, 2], 1);
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(2, mesh.TriangleCount);
        Assert.Equal([0, 3, 1, 3, 0, 2], mesh.Triangles);
        // Four vertices allow indices 0 to 3, so 4 is rejected, as is a list whose length is not a
        // multiple of three.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 4], 0));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1], 0));
    }

    [Fact]
    public void Blend_shapes_add_their_weighted_deltas_and_interpolate_between_frames()
    {
        var mesh = PrimitiveMesh.Quad();
        var up = Enumerable.Repeat(Vector3.UnitY, 4).ToArray();
        var back = Enumerable.Repeat(Vector3.UnitZ, 4).ToArray();
        var tilt = Enumerable.Repeat(new Vector3(1f, 0f, 1f), 4).ToArray();
        mesh.AddBlendShapeFrame("lift", 100f, up, null, null);
        mesh.AddBlendShapeFrame("fold", 50f, back, tilt, null);
        // Reusing a name adds a frame to that shape, so three calls make two shapes.
        mesh.AddBlendShapeFrame("fold", 100f, back.Select(d => d * 3f).ToArray(), null, null);

        Assert.Equal(2, mesh.BlendShapeCount);
        Assert.Equal(1, mesh.GetBlendShapeIndex("fold"));
        Assert.Equal("lift", mesh.GetBlendShapeName(0));
        Assert.Equal(-1, mesh.GetBlendShapeIndex("missing"));

        var positions = new Vector3[4];
        var normals = new Vector3[4];
        // lift at 50: half its delta; fold at 75: halfway between its frames (1 and 3) = 2.
        mesh.EvaluateBlendShapes([50f, 75f], positions, normals, []);
        // Fold lies between its frames at 50 and 100: 1 + (3 - 1) · (75 - 50)/50 = 2. Deltas of
        // different shapes add up, giving 0.5 on Y and 2 on Z.
        Near(mesh.Vertices[0] + new Vector3(0f, 0.5f, 2f), positions[0]);
        // fold at 25: half of the first frame's normal delta, then normalised.
        mesh.EvaluateBlendShapes([0f, 25f], positions, normals, []);
        // Below the first frame the delta scales up from zero: 25/50 = 0.5.
        Near(mesh.Vertices[1] + new Vector3(0f, 0f, 0.5f), positions[1]);
        // The sum is (0.5, 0, -0.5), which is shorter than one, so the result has to be normalised
        // again.
        Near(Vector3.Normalize(-Vector3.UnitZ + new Vector3(0.5f, 0f, 0.5f)), normals[1]);
        // A frame at 80 after one at 100 is refused: frames have to be added in rising weight.
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShapeFrame("fold", 80f, back, null, null));

        // Read back as they were given, zeros where a frame has no deltas of a kind.
        var deltas = new Vector3[4];
        // Filled with ones beforehand, so the zeros checked below prove that the method wrote
        // them.
        var normalDeltas = Enumerable.Repeat(Vector3.One, 4).ToArray();
        // Shape 1, frame 1; null skips a kind of delta the caller does not want.
        mesh.GetBlendShapeFrameVertices(1, 1, deltas, normalDeltas, null);
        Assert.Equal(100f, mesh.GetBlendShapeFrameWeight(1, 1));
        Assert.Equal(back[0] * 3f, deltas[0]);
        Assert.All(normalDeltas, d => Assert.Equal(Vector3.Zero, d));
        mesh.GetBlendShapeFrameVertices(1, 0, null, normalDeltas, null);
        Assert.Equal(tilt, normalDeltas);
    }

    [Fact]
    public void A_deferred_mesh_is_made_once_by_whatever_first_needs_its_geometry()
    {
        // Counts the factory's runs; it must still be 1 after the copy, the counts and the
        // recalculation.
        int made = 0;
        Mesh MakeQuad()
        {
            made++;
            var quad = PrimitiveMesh.Quad();
            quad.AddBlendShapeFrame("lift", 100f, Enumerable.Repeat(Vector3.UnitY, 4).ToArray(), null, null);
            return quad;
        }
        var mesh = Mesh.Deferred("later", MakeQuad);
        var renderer = new SceneObject("shown").AddComponent<SkinnedMeshRenderer>();
        // Assigning the mesh to a renderer must not trigger the factory, nor may reading its name.
        renderer.SharedMesh = mesh;

        Assert.False(mesh.IsMade);
        Assert.Equal((0, "later"), (made, mesh.Name));

        // Copying needs the vertices, so this is what makes the deferred mesh.
        var copy = new Mesh(mesh);
        Assert.True(mesh.IsMade);
        Assert.Equal((4, 2, 1), (mesh.VertexCount, mesh.TriangleCount, mesh.BlendShapeCount));
        Assert.Equal(mesh.Vertices, copy.Vertices);
        int version = mesh.Version;
        mesh.RecalculateNormals();
        Assert.True(mesh.Version > version);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_skinned_renderer_clamps_weights_and_reports_the_deformed_shape()
    {
        var mesh = PrimitiveMesh.Quad();
        mesh.AddBlendShapeFrame("lift", 100f, Enumerable.Repeat(Vector3.UnitY * 2f, 4).ToArray(), null, null);
        var renderer = new SceneObject("Body").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        Assert.Equal(mesh.Vertices, renderer.CurrentVertices.ToArray());

        // 150 is clamped to 100, so the lift stops at 2 and the centred quad's bounds move up by
        // the same 2.
        renderer.SetBlendShapeWeight(0, 150f);
        Assert.Equal(100f, renderer.GetBlendShapeWeight(0));
        Near(mesh.Vertices[0] + Vector3.UnitY * 2f, renderer.CurrentVertices[0]);
        Near(2f, renderer.Bounds.Center.Y);

        int version = renderer.WeightsVersion;
        // The mesh has one shape, so index 3 is ignored: no exception, no version change, and it
        // reads back as 0.
        renderer.SetBlendShapeWeight(3, 50f);
        Assert.Equal(version, renderer.WeightsVersion);
        Assert.Equal(0f, renderer.GetBlendShapeWeight(3));
    }
}
