/*
 * Checks how a label turns its text into a texture and into the mesh that draws it. The
 * constructor builds one label with known text, 600 × 200 at (100, 100), and the tests change a
 * property, then read RenderedTexture and GetMesh again. Comparing textures by reference tells a
 * reused raster from a new one, while vertex positions and colours show what is applied later, at
 * drawing time. The base constructor has set a 1080 × 1920 screen by then, so expected positions
 * are plain pixels.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Text;
using Kitroom.Engine.UI;

namespace Kitroom.Engine.Tests.UI;

public class LabelTests : UIFixture
{
    private readonly Canvas m_Canvas;
    private readonly Label m_Label;

    public LabelTests()
    {
        m_Canvas = NewCanvas();
        m_Label = Element("Label", m_Canvas.Transform, 100, 100, 600, 200).SceneObject.AddComponent<Label>();
        m_Label.Text = "Kit room";
    }

    /// <summary>
    /// Setting a property to the value it already has must not count as a change, so mesh, texture
    /// and version survive three frames and two such assignments.
    /// </summary>
    [Fact]
    public void An_unchanged_label_is_not_rasterised_or_rebuilt_again()
    {
        var mesh = m_Label.GetMesh();
        var texture = m_Label.RenderedTexture;
        int version = m_Label.Version;
        Step(3);
        m_Label.Text = "Kit room";
        m_Label.Color = m_Label.Color;

        Assert.Same(mesh, m_Label.GetMesh());
        Assert.Same(texture, m_Label.RenderedTexture);
        Assert.Equal(version, m_Label.Version);

        // Colour tints the white text instead of rasterising it again.
        m_Label.Color = Color.Red;
        Assert.Same(texture, m_Label.RenderedTexture);
        Assert.Equal(Color.Red, m_Label.GetMesh().Vertices[0].Color);

        m_Label.Text = "Other";
        Assert.NotSame(texture, m_Label.RenderedTexture);
        // Going back to the earlier text yields the very same texture object, so a raster outlives
        // the moment its label stops showing it.
        m_Label.Text = "Kit room";
        Assert.Same(texture, m_Label.RenderedTexture);
    }

    [Fact]
    public void The_text_is_rasterised_at_screen_resolution_and_drawn_at_canvas_size()
    {
        m_Label.FontSize = 40;
        var full = m_Label.RenderedTexture!;
        // Measured before the screen shrinks, because GetMesh follows the current screen size.
        var fullMesh = Size(m_Label.GetMesh());

        Screen.SetSize(540, 960);
        var half = m_Label.RenderedTexture!;

        Assert.Equal(full.Height / 2f, half.Height, 1f);
        // Vertices are in screen pixels, so one texel covers one pixel at both resolutions.
        Assert.Equal(new Vector2(half.Width, half.Height), Size(m_Label.GetMesh()));
        Assert.Equal(new Vector2(full.Width, full.Height), fullMesh);
    }

    [Fact]
    public void A_label_with_its_own_raster_scale_is_drawn_scaled_instead_of_rasterised_again_as_its_scale_changes()
    {
        m_Label.FontSize = 40;
        m_Label.RasterScale = 3f;
        var texture = m_Label.RenderedTexture!;
        var size = Size(m_Label.GetMesh());

        // The mesh grows 2.5 times while the texture stays at three times the unscaled height.
        m_Label.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1f);

        Assert.Same(texture, m_Label.RenderedTexture);
        Assert.True(Vector2.Distance(size * 2.5f, Size(m_Label.GetMesh())) < 0.01f);
        Assert.Equal(3f * size.Y, texture.Height, 1f);
    }

    /// <summary>
    /// fx and fy are the shares of the free space left of and below the text; y points up, so
    /// UpperLeft has fy = 1. A texture 201 wide, centred, would start at 100 + 399 × 0.5 = 299.5,
    /// which rounds to 300.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f)]
    public void Alignment_places_the_text_in_its_rectangle_on_whole_pixels(TextAnchor alignment, float fx, float fy)
    {
        m_Label.Alignment = alignment;
        var texture = m_Label.RenderedTexture!;
        var min = m_Label.GetMesh().Vertices[0].Position;

        Assert.Equal(MathF.Round(100 + (600 - texture.Width) * fx), min.X);
        Assert.Equal(MathF.Round(100 + (200 - texture.Height) * fy), min.Y);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_and_wrapping_breaks_lines()
    {
        m_Label.Text = "A rather long line of text for a small box";
        m_Label.RectTransform!.SizeDelta = new Vector2(300, 60);
        m_Label.BestFit = true;
        m_Label.MinSize = 8;
        m_Label.MaxSize = 120;
        var fitted = m_Label.RenderedTexture!;
        float size = m_Label.RenderedFontSize;

        Assert.InRange(fitted.Width, 1, 300);
        Assert.InRange(fitted.Height, 1, 60);
        var font = FontLibrary.Default.DefaultUiFont;
        // One size larger must overflow in width or in height, which proves the fitted size is the
        // largest to within one step.
        Assert.True(TextRenderer.Measure(m_Label.Text, font, size + 1).Width > 300 || TextRenderer.Measure(m_Label.Text, font, size + 1).Height > 60);

        m_Label.BestFit = false;
        m_Label.FontSize = 30;
        m_Label.Wrap = true;
        var wrapped = m_Label.RenderedTexture!;
        Assert.InRange(wrapped.Width, 1, 300);
        // More than one and a half times the height of a single line means at least two lines.
        Assert.True(wrapped.Height > TextRenderer.Measure("A", font, 30).Height * 1.5f);
    }

    [Fact]
    public void An_outlined_label_draws_its_colours_into_the_texture_and_fades_by_alpha()
    {
        m_Label.Color = Color.Yellow;
        m_Label.OutlineColor = Color.Blue;
        m_Label.OutlineWidth = 3;
        var texture = m_Label.RenderedTexture!;
        // Only alpha changes here. The hues are already in the texture, so the vertices stay white
        // and carry just the 0.5.
        m_Label.Color = Color.Yellow with { A = 0.5f };

        Assert.Same(texture, m_Label.RenderedTexture);
        Assert.Equal(new Color(1, 1, 1, 0.5f), m_Label.GetMesh().Vertices[0].Color);
        var pixels = texture.GetPixels();
        Assert.Contains(pixels, p => p.A8 == 255 && p.B8 > 200 && p.R8 < 50);
        Assert.Contains(pixels, p => p.A8 == 255 && p.R8 > 200 && p.G8 > 200 && p.B8 < 50);
    }

    [Fact]
    public void An_empty_label_draws_nothing()
    {
        m_Label.Text = "";
        Assert.Null(m_Label.RenderedTexture);
        Assert.Equal(0, m_Label.GetMesh().VertexCount);
    }

    /// <summary>
    /// Takes vertices 0 and 2 as opposite corners, so their difference is the drawn width and
    /// height.
    /// </summary>
    private static Vector2 Size(UIMesh mesh)
    {
        var v = mesh.Vertices;
        return v[2].Position - v[0].Position;
    }
}
