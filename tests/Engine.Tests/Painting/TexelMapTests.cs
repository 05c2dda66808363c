/*
 * Checks TexelMap.Build, which gives each texel covered by a mesh's UV layout the position and
 * normal of the surface there. The tests build small meshes in memory, mostly through Quad, and
 * compare positions with values worked out from texel centres. They also fix the rules for texels
 * just outside an island, for seams and for overlaps; a texel too far from any island has no
 * position.
 */
using System.Numerics;
using Kitroom.Engine.Painting;

namespace Kitroom.Engine.Tests.Painting;

public sealed class TexelMapTests
{
    [Fact]
    public void Every_texel_of_a_full_layout_sits_where_its_uv_says()
    {
        var map = Quad(uvMin: Vector2.Zero, uvMax: Vector2.One, size: 8);
        Assert.Equal(64, map.Count);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
            {
                // The quad spans 0 to 1 in space and in UV, so position equals UV at the texel
                // centre: x = 0 gives 0.0625.
                var p = map.PositionAt(x, y)!.Value;
                Assert.Equal((x + 0.5f) / 8f, p.X, 1e-4f);
                Assert.Equal((y + 0.5f) / 8f, p.Y, 1e-4f);
                Assert.Equal(-Vector3.UnitZ, map.NormalAt(x, y));
            }
    }

    [Fact]
    public void Texels_just_outside_an_island_take_the_nearest_edge_of_the_surface()
    {
        // The quad covers pixels 4..11 of a 16-wide layout; pixel 3 lies half a texel outside, pixel 1 too far.
        var map = Quad(uvMin: new Vector2(0.25f, 0.25f), uvMax: new Vector2(0.75f, 0.75f), size: 16);
        var gutter = map.PositionAt(3, 8)!.Value;
        // Pixel 3 has its centre at 3.5 and the island starts at 4, so the position is clamped to
        // the quad's edge at X = 0 and not extrapolated below it.
        Assert.Equal(0f, gutter.X, 1e-4f);
        Assert.Equal(map.PositionAt(4, 8)!.Value.Y, gutter.Y, 1e-4f);
        Assert.Null(map.PositionAt(1, 8));
        Assert.Null(map.PositionAt(8, 1));
    }

    [Fact]
    public void Both_sides_of_a_uv_seam_lie_on_the_same_edge_of_the_surface()
    {
        // One square in space, cut down x = 0.5 into two islands far apart in the layout.
        Vector3[] positions = [new(0, 0, 0), new(0, 1, 0), new(0.5f, 1, 0), new(0.5f, 0, 0), new(0.5f, 0, 0), new(0.5f, 1, 0), new(1, 1, 0), new(1, 0, 0)];
        Vector2[] uvs = [new(0, 0), new(0, 1), new(0.25f, 1), new(0.25f, 0), new(0.5f, 0), new(0.5f, 1), new(0.75f, 1), new(0.75f, 0)];
        var normals = Enumerable.Repeat(-Vector3.UnitZ, 8).ToArray();
        // The islands cover pixels 0 to 3 and 8 to 11. Their triangles share no vertex index; only
        // the doubled positions at x = 0.5 join them in space.
        var map = TexelMap.Build(positions, normals, uvs, [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], 16, 16);
        // Pixel 4 is the gutter right of the left island, pixel 7 the gutter left of the right island.
        Assert.Equal(0.5f, map.PositionAt(4, 8)!.Value.X, 1e-4f);
        Assert.Equal(0.5f, map.PositionAt(7, 8)!.Value.X, 1e-4f);
    }

    [Fact]
    public void Where_triangles_overlap_in_the_layout_the_first_keeps_the_texel()
    {
        Vector3[] positions = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(0, 0, 5), new(0, 1, 5), new(1, 0, 5)];
        Vector2[] uvs = [new(0, 0), new(0, 1), new(1, 0), new(0, 0), new(0, 1), new(1, 0)];
        var normals = Enumerable.Repeat(-Vector3.UnitZ, 6).ToArray();
        var map = TexelMap.Build(positions, normals, uvs, [0, 1, 2, 3, 4, 5], 8, 8);
        // Both triangles have the same UVs and differ in depth, 0 against 5, so Z tells which one
        // owns the texel.
        Assert.Equal(0f, map.PositionAt(1, 1)!.Value.Z);
    }

    /// <summary>
    /// Builds a unit square whose corners map to the corners of the given UV rectangle, so X and Y
    /// run from 0 to 1 across it whatever its size.
    /// </summary>
    private static TexelMap Quad(Vector2 uvMin, Vector2 uvMax, int size)
    {
        Vector3[] positions = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)];
        Vector2[] uvs = [uvMin, new(uvMin.X, uvMax.Y), uvMax, new(uvMax.X, uvMin.Y)];
        var normals = Enumerable.Repeat(-Vector3.UnitZ, 4).ToArray();
        return TexelMap.Build(positions, normals, uvs, [0, 1, 2, 0, 2, 3], size, size);
    }
}
