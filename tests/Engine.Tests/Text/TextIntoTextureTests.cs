/*
 * Compares lettering drawn straight into a caller's texture with what TextRenderer.Render gives
 * for the same text, so Render's output is the reference throughout. Where no scaling takes place
 * the pixels must be identical; where the drawing is stretched or squeezed, InkBox reduces both
 * images to the box of their ink and the boxes are compared within a few pixels. The last test
 * takes the same approach through TextMesh.DrawInto, with the view rectangle given in world units.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;

namespace Kitroom.Engine.Tests.Text;

/// <summary>Lettering drawn into a texture of the caller's size, on the CPU: what a jersey is stamped with.</summary>
public sealed class TextIntoTextureTests : WorldFixture
{
    private static readonly Color Ink = Color.FromHex("#1C3F94");
    private static FontAsset Display => FontLibrary.Default.Get("BebasNeue-Bold");

    /// <summary>
    /// TextRenderer keeps its renders in static state that outlives a test, so clearing it here
    /// makes each test start from freshly drawn ones.
    /// </summary>
    public TextIntoTextureTests() => TextRenderer.ClearCache();

    [Theory]
    [InlineData(TextAnchor.LowerLeft)]
    [InlineData(TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.UpperRight)]
    public void At_its_measured_size_the_text_is_the_very_pixels_a_label_shows_on_a_clear_ground(TextAnchor anchor)
    {
        var shown = TextRenderer.Render("VANTERHOLMEN", Display, 48f, Ink);
        var target = new Texture2D(400, 100);
        // The red ground would show through if RenderInto blended over the old content or touched
        // only the text's own box; the loop below expects clear pixels outside it.
        target.Fill(Color.Red);

        TextRenderer.RenderInto(target, "VANTERHOLMEN", Display, 48f, Ink, anchor);

        var at = AnchorFractions.Of(anchor);
        // The spare space is shared out by the anchor: a fraction of 0 puts the text against the
        // left or bottom edge, 1 against the right or top. MathF.Round takes halves to the even
        // number, so a spare 85 at 0.5 gives 42.5 and lands on 42.
        int ox = (int)MathF.Round((target.Width - shown.Width) * at.X), oy = (int)MathF.Round((target.Height - shown.Height) * at.Y);
        for (int y = 0; y < target.Height; y++)
        {
            for (int x = 0; x < target.Width; x++)
            {
                bool inside = x >= ox && x < ox + shown.Width && y >= oy && y < oy + shown.Height;
                var expected = inside ? shown.GetPixel(x - ox, y - oy) : Color.Clear;
                Assert.True(expected == target.GetPixel(x, y), $"({x}, {y}): {target.GetPixel(x, y)} instead of {expected}");
            }
        }
    }

    [Fact]
    public void A_larger_destination_draws_larger_glyphs_that_stay_sharp()
    {
        var natural = TextRenderer.Render("23", Display, 40f, Ink);
        var size = TextRenderer.Measure("23", Display, 40f);
        var target = new Texture2D(256, 256);

        // The rectangle has its corner at (16, 32) and is three times the measured size, so a
        // factor of 3 plus that offset maps the natural ink box onto the expected one.
        TextRenderer.RenderInto(target, "23", Display, 40f, Ink, new Rect(16f, 32f, size.Width * 3f, size.Height * 3f));

        var small = InkBox(natural);
        var big = InkBox(target);
        // InkBox works in whole pixels, and a small error in the natural box is tripled here,
        // hence the slack. With small.X at 2 the expected edge is 22, and 20 to 24 is accepted.
        Assert.InRange(big.X, 16 + small.X * 3 - 2, 16 + small.X * 3 + 2);
        Assert.InRange(big.Y, 32 + small.Y * 3 - 2, 32 + small.Y * 3 + 2);
        Assert.InRange(big.Width, small.Width * 3 - 3, small.Width * 3 + 3);
        Assert.InRange(big.Height, small.Height * 3 - 3, small.Height * 3 + 3);
        // Drawn at the new size rather than blown up: the edge between ink and ground stays about a pixel wide.
        int soft = target.GetPixels().Count(c => c.A is > 0.05f and < 0.95f);
        int solid = target.GetPixels().Count(c => c.A >= 0.95f);
        Assert.True(soft < solid / 4, $"{soft} soft pixels against {solid} solid ones");
    }

    [Fact]
    public void Characters_no_font_can_draw_are_left_out_instead_of_boxed()
    {
        // Neither the display face nor the interface font has CJK ideographs or emoji.
        const string typed = "1\u4E00\U0001F600" + "2";
        // Equal sizes show that a dropped character leaves no gap behind. The second one is a
        // surrogate pair in UTF-16, so both of its halves have to go together.
        Assert.Equal(TextRenderer.Measure("12", Display, 40f), TextRenderer.Measure(typed, Display, 40f));
        Assert.Equal(TextRenderer.Render("12", Display, 40f, Ink).RawPixels.ToArray(), TextRenderer.Render(typed, Display, 40f, Ink).RawPixels.ToArray());

        // With no drawable character left the result is still a texture, only a wholly transparent
        // one.
        var nothing = TextRenderer.Render("\u4E00", Display, 40f, Ink);
        Assert.All(nothing.GetPixels(), c => Assert.Equal(0f, c.A));
    }

    [Fact]
    public void A_3d_text_is_drawn_as_an_orthographic_camera_framing_it_sees_it()
    {
        var number = new SceneObject("Number").AddComponent<TextMesh>();
        number.Text = "10";
        number.Font = Display;
        number.Color = Ink;
        number.FontSize = 64f;
        number.CharacterSize = 32f; // half a unit per pixel of its texture
        number.Anchor = TextAnchor.LowerLeft;

        // Square: two target pixels per unit, the text's origin at the centre, its texture drawn pixel for pixel.
        var square = new Texture2D(256, 256);
        // At 0.5 unit per texture pixel and 2 target pixels per unit the scale is exactly 1, and
        // the LowerLeft anchor puts texture pixel (0, 0) at target pixel (128, 128).
        number.DrawInto(square, new Rect(-64f, -64f, 128f, 128f));
        var shown = number.Texture!;
        for (int y = 0; y < shown.Height; y++)
            for (int x = 0; x < shown.Width; x++)
                Assert.True(shown.GetPixel(x, y) == square.GetPixel(128 + x, 128 + y), $"({x}, {y})");
        // The pixel diagonally outside the text's corner must stay empty, which catches lettering
        // that bleeds past its origin.
        Assert.Equal(0f, square.GetPixel(127, 127).A);

        // Wide, framed from −W/s to W/s across and −W/s to H/s up: the origin sits W·H/(W+H) up, heights squeezed.
        number.Anchor = TextAnchor.MiddleCenter;
        const float w = 256f, h = 128f, s = 4f;
        var wide = new Texture2D((int)w, (int)h);
        // With these numbers the view runs from -64 to 64 across and from -64 to 32 up: 128 by 96
        // units on 256 by 128 pixels, so the two axes scale differently.
        number.DrawInto(wide, new Rect(-w / s, -w / s, 2f * w / s, (h + w) / s));
        var natural = InkBox(shown);
        var drawn = InkBox(wide);
        // Target pixels per texture pixel: kx is 0.5 · 256 / 128 = 1, and ky is 0.5 · 128 / 96,
        // about 0.67.
        float kx = 32f / 64f * s / 2f, ky = 32f / 64f * s * h / (h + w);
        // The origin lies 128 pixels across and 256 · 128 / 384, about 85.3, up. The text is now
        // centred on it, so half its drawn size is taken off to reach its lower-left corner.
        float left = w / 2f - shown.Width * kx / 2f, bottom = w * h / (w + h) - shown.Height * ky / 2f;
        Assert.InRange(drawn.X, left + natural.X * kx - 1.5f, left + natural.X * kx + 1.5f);
        Assert.InRange(drawn.Y, bottom + natural.Y * ky - 1.5f, bottom + natural.Y * ky + 1.5f);
        Assert.InRange(drawn.Width, natural.Width * kx - 2f, natural.Width * kx + 2f);
        Assert.InRange(drawn.Height, natural.Height * ky - 2f, natural.Height * ky + 2f);

        number.Text = "";
        number.DrawInto(wide, new Rect(-w / s, -w / s, 2f * w / s, (h + w) / s));
        // The texture still held the previous number, so empty text has to clear the target rather
        // than return early and leave it.
        Assert.All(wide.GetPixels(), c => Assert.Equal(Color.Clear, c));
    }

    /// <summary>The box of pixels at least half covered, bottom-left origin; width and height in pixels.</summary>
    private static PixelRect InkBox(Texture2D t)
    {
        // The starting values are beyond reach on both sides, so the first ink pixel sets all four
        // bounds; maxX stays at -1 only when there is no ink.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                if (t.GetPixel(x, y).A < 0.5f) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        Assert.True(maxX >= 0, "no ink at all");
        // The maxima are the last ink pixels themselves, so one is added to get the far edge: a
        // lone pixel at (3, 4) gives a box from (3, 4) to (4, 5).
        return PixelRect.FromMinMax(minX, minY, maxX + 1, maxY + 1);
    }
}
