/*
 * Checks the triangles and texture coordinates that images produce, without drawing them. The
 * constructor places one filled image at x 100 to 500 and y 200 to 400, and the tests change its
 * properties and call GetMesh again. The helpers at the end measure the result: Area sums the
 * triangles, Covers tests a point, Bounds finds the outline and At turns fractions of the
 * rectangle into positions. Expected numbers rest on that fixed rectangle.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.UI;

namespace Kitroom.Engine.Tests.UI;

public class ImageGeometryTests : UIFixture
{
    private readonly Image m_Image;

    public ImageGeometryTests()
    {
        var canvas = NewCanvas();
        // Bounds checks, areas and At repeat these four numbers, so a change here must be made
        // there as well.
        m_Image = Panel("Image", canvas.Transform, 100, 200, 400, 200);
        m_Image.Type = ImageType.Filled;
    }

    // A quarter turn about a corner reaches its diagonal at half way, so a quarter of it covers tan(22.5°) / 2.
    private const float QuarterOfQuarterTurn = 0.20710678f;

    /// <summary>
    /// Radial180 works on two half rectangles: an amount of 0.25 is half of the first quarter turn
    /// and reaches that half's diagonal, so it covers half of 1/2, or 0.25. Radial360 at 0.25 has
    /// filled exactly one of four quadrants.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0f, 0f)]
    [InlineData(FillMethod.Horizontal, 0.25f, 0.25f)]
    [InlineData(FillMethod.Horizontal, 0.5f, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0f, 0f)]
    [InlineData(FillMethod.Vertical, 0.25f, 0.25f)]
    [InlineData(FillMethod.Vertical, 0.5f, 0.5f)]
    [InlineData(FillMethod.Vertical, 1f, 1f)]
    [InlineData(FillMethod.Radial90, 0f, 0f)]
    [InlineData(FillMethod.Radial90, 0.25f, QuarterOfQuarterTurn)]
    [InlineData(FillMethod.Radial90, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 1f, 1f)]
    [InlineData(FillMethod.Radial180, 0f, 0f)]
    [InlineData(FillMethod.Radial180, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial180, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial180, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 1f, 1f)]
    public void A_fill_covers_its_share_of_the_rectangle_from_every_origin_both_ways(FillMethod method, float amount, float share)
    {
        m_Image.FillMethod = method;
        m_Image.FillAmount = amount;
        // All origins are tried with each method, even those that name a corner for a method that
        // fills from a side. The covered share must be the same for all of them.
        foreach (var origin in Enum.GetValues<FillOrigin>())
        {
            foreach (var clockwise in new[] { true, false })
            {
                m_Image.FillOrigin = origin;
                m_Image.FillClockwise = clockwise;
                var mesh = m_Image.GetMesh();
                // The whole rectangle is 80000 square pixels, so a share of 0.25 must give 20000.
                Near(share * 400 * 200, Area(mesh), 0.5f);
                foreach (var v in mesh.Vertices)
                {
                    // The area alone would not reveal a vertex that lies outside the rectangle.
                    Assert.InRange(v.Position.X, 100 - 1e-3f, 500 + 1e-3f);
                    Assert.InRange(v.Position.Y, 200 - 1e-3f, 400 + 1e-3f);
                }
            }
        }
    }

    // Points as fractions of the rectangle: one the fill must cover, one it must leave.
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, true, 0.25f, 0.1f, 0.5f, 0.4f, 0.5f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, true, 0.25f, 0.9f, 0.5f, 0.6f, 0.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, true, 0.5f, 0.5f, 0.2f, 0.5f, 0.8f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, true, 0.5f, 0.5f, 0.8f, 0.5f, 0.2f)]
    [InlineData(FillMethod.Radial90, FillOrigin.BottomLeft, true, 0.5f, 0.2f, 0.8f, 0.8f, 0.2f)]
    [InlineData(FillMethod.Radial90, FillOrigin.BottomLeft, false, 0.5f, 0.8f, 0.2f, 0.2f, 0.8f)]
    [InlineData(FillMethod.Radial90, FillOrigin.TopRight, true, 0.5f, 0.8f, 0.2f, 0.2f, 0.8f)]
    [InlineData(FillMethod.Radial180, FillOrigin.Bottom, true, 0.5f, 0.2f, 0.5f, 0.8f, 0.5f)]
    [InlineData(FillMethod.Radial180, FillOrigin.Bottom, false, 0.5f, 0.8f, 0.5f, 0.2f, 0.5f)]
    [InlineData(FillMethod.Radial180, FillOrigin.Left, true, 0.5f, 0.5f, 0.8f, 0.5f, 0.2f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, true, 0.25f, 0.25f, 0.25f, 0.75f, 0.25f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, false, 0.25f, 0.75f, 0.25f, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, true, 0.25f, 0.75f, 0.75f, 0.25f, 0.75f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Right, true, 0.75f, 0.25f, 0.75f, 0.75f, 0.75f)]
    public void A_fill_starts_at_its_origin_and_turns_the_right_way(FillMethod method, FillOrigin origin, bool clockwise, float amount,
        float inX, float inY, float outX, float outY)
    {
        m_Image.FillMethod = method;
        m_Image.FillOrigin = origin;
        m_Image.FillClockwise = clockwise;
        m_Image.FillAmount = amount;
        var mesh = m_Image.GetMesh();

        // Horizontal from the left at 0.25 ends at x = 200: the inside point 0.1 is x = 140 and
        // the outside point 0.4 is x = 260. Radial90 from the bottom left, clockwise at 0.5, turns
        // from the left edge to the diagonal, so it holds (180, 360) and leaves (420, 240).
        Assert.True(Covers(mesh, At(inX, inY)), "should cover the inside point");
        Assert.False(Covers(mesh, At(outX, outY)), "should leave the outside point");
    }

    [Fact]
    public void Texture_coordinates_follow_the_sprite_rectangle()
    {
        var texture = new Texture2D(200, 100);
        // The sprite is the lower right quarter of the texture, so u runs from 0.5 to 1 and v from
        // 0 to 0.5. Filling half the width stops u at 0.5 + 0.5 × 0.5 = 0.75.
        m_Image.Sprite = Sprite.Create(texture, new PixelRect(100, 0, 100, 50), new Vector2(0.5f, 0.5f));
        m_Image.FillMethod = FillMethod.Horizontal;
        m_Image.FillAmount = 0.5f;

        var vertices = m_Image.GetMesh().Vertices;
        // The smallest sum of x and y picks the bottom left corner and the largest the top right,
        // whatever order the vertices come in.
        Assert.Equal(new Vector2(0.5f, 0f), vertices.ToArray().MinBy(v => v.Position.X + v.Position.Y).Uv);
        Assert.Equal(new Vector2(0.75f, 0.5f), vertices.ToArray().MaxBy(v => v.Position.X + v.Position.Y).Uv);
        Assert.Same(texture, m_Image.MainTexture);
    }

    [Fact]
    public void A_raw_image_shows_its_texture_through_its_uv_rectangle()
    {
        var raw = Element("Raw", m_Image.Transform.Parent!, 0, 0, 200, 100).SceneObject.AddComponent<RawImage>();
        var texture = new Texture2D(8, 8);
        raw.Texture = texture;
        raw.UvRect = new Rect(0.25f, 0.5f, 0.5f, 0.5f);

        var v = raw.GetMesh().Vertices;
        Assert.Same(texture, raw.MainTexture);
        // This test does depend on vertex order: index 0 is the lower left corner and index 2 the
        // opposite one.
        Assert.Equal((new Vector2(0, 0), new Vector2(0.25f, 0.5f)), (v[0].Position, v[0].Uv));
        Assert.Equal((new Vector2(200, 100), new Vector2(0.75f, 1f)), (v[2].Position, v[2].Uv));
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_shrinks_them_when_the_rectangle_is_too_small()
    {
        var texture = new Texture2D(64, 64);
        m_Image.Sprite = Sprite.Create(texture);
        m_Image.Sprite.Border = new Vector4(16, 8, 16, 8);
        m_Image.Type = ImageType.Sliced;

        // The distinct x values are the column edges: borders of 16 pixels inside 100 to 500 give
        // 116 and 484.
        var xs = m_Image.GetMesh().Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([100f, 116f, 484f, 500f], xs);
        // Nine cells, each of two triangles with three indices.
        Assert.Equal(9 * 2 * 3, m_Image.GetMesh().IndexCount);
        var us = m_Image.GetMesh().Vertices.ToArray().Select(v => v.Uv.X).Distinct().Order().ToArray();
        // Borders are measured on the 64 pixel texture: 16 / 64 = 0.25 and 48 / 64 = 0.75.
        Assert.Equal([0f, 0.25f, 0.75f, 1f], us);

        // Two borders of 16 do not fit into a width of 16, so both shrink to 8 and meet at 108.
        // The middle column has no width left, which leaves three distinct edges.
        m_Image.RectTransform!.SizeDelta = new Vector2(16, 200);
        xs = m_Image.GetMesh().Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal([100f, 108f, 116f], xs);

        m_Image.FillCenter = false;
        m_Image.RectTransform.SizeDelta = new Vector2(400, 200);
        // The hole is the rectangle less its borders, 400 - 32 by 200 - 16, so only the frame's
        // 12288 square pixels remain.
        Near(400 * 200 - 368 * 184, Area(m_Image.GetMesh()), 0.5f);
    }

    [Fact]
    public void Preserving_the_aspect_fits_the_sprite_around_the_pivot()
    {
        m_Image.Type = ImageType.Simple;
        m_Image.Sprite = Sprite.Create(new Texture2D(100, 100));
        m_Image.PreserveAspect = true;

        // Pivot bottom left: the square keeps to the left of the 400 × 200 rectangle.
        Assert.Equal(new Rect(100, 200, 200, 200), Bounds(m_Image.GetMesh()));

        m_Image.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot to the centre would shift the rectangle, so the position changes with
        // it and the rectangle stays at 100 to 500 by 200 to 400. The square of 200 now sits in
        // its middle.
        m_Image.RectTransform.AnchoredPosition = new Vector2(300, 300);
        Assert.Equal(new Rect(200, 200, 200, 200), Bounds(m_Image.GetMesh()));
    }

    [Fact]
    public void The_mesh_is_rebuilt_only_when_the_image_or_its_place_changed()
    {
        var first = m_Image.GetMesh();
        int version = m_Image.Version;
        m_Image.FillAmount = 1f;
        m_Image.Color = Color.White;
        // Assignments that change nothing must leave the version alone, or unchanged images would
        // be rebuilt.
        Assert.Equal(version, m_Image.Version);

        m_Image.Color = Color.Red;
        Assert.Equal(Color.Red, m_Image.GetMesh().Vertices[0].Color);
        // Vertices hold positions that include the image's place, so a move alone must also lead
        // to a rebuild.
        m_Image.RectTransform!.AnchoredPosition += new Vector2(10, 0);
        Assert.Equal(110f, Bounds(m_Image.GetMesh()).X);
        // The rebuild refills the same mesh object, so a reference obtained earlier shows the new
        // content.
        Assert.Same(first, m_Image.GetMesh());
    }

    [Fact]
    public void A_copied_image_gets_a_mesh_of_its_own()
    {
        // Gives the original a mesh before it is copied. Without this call the test could not show
        // that the copy avoids sharing one that already exists.
        m_Image.GetMesh();
        var copy = Kitroom.Engine.Scene.Objects.Instantiate(m_Image, m_Image.Transform.Parent);
        copy.RectTransform!.AnchoredPosition = new Vector2(600, 200);

        Assert.NotSame(m_Image.GetMesh(), copy.GetMesh());
        Assert.Equal(100f, Bounds(m_Image.GetMesh()).X);
        Assert.Equal(600f, Bounds(copy.GetMesh()).X);
    }

    /// <summary>
    /// Fractions to positions in the constructor's rectangle: (0.25, 0.5) becomes (200, 300).
    /// </summary>
    private static Vector2 At(float fx, float fy) => new(100 + 400 * fx, 200 + 200 * fy);

    private static Rect Bounds(UIMesh mesh)
    {
        // Starts from the opposite extremes so that the first vertex replaces both. The mesh needs
        // at least one vertex, or max stays below min.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Total area of the triangles, in square pixels.</summary>
    private static float Area(UIMesh mesh)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        float sum = 0f;
        // Takes three indices per triangle. The absolute value makes winding irrelevant, and
        // overlapping triangles count twice, so an overlap shows up as too large an area. An empty
        // mesh gives 0.
        for (int i = 0; i < idx.Length; i += 3)
            sum += MathF.Abs(Cross(v[idx[i]].Position, v[idx[i + 1]].Position, v[idx[i + 2]].Position)) * 0.5f;
        return sum;
    }

    private static bool Covers(UIMesh mesh, Vector2 p)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            Vector2 a = v[idx[i]].Position, b = v[idx[i + 1]].Position, c = v[idx[i + 2]].Position;
            float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
            // A point inside lies on the same side of all three edges, whichever way the triangle
            // winds. Mixed signs mean outside; a zero means on an edge's line and does not rule
            // the point out.
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos)) return true;
        }
        return false;
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p, positive when p lies left of the way from a
    /// to b. For (0, 0), (4, 0) and (0, 2) it is 4 × 2 - 0 = 8, so Area halves it to 4.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
