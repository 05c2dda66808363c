/*
 * Exercises TextRenderer's two main calls, Measure and Render, on layout, outlines, fallback
 * glyphs and the shared render cache. Most checks compare two renders that differ in one option,
 * or look at a few chosen rows and columns, instead of holding stored images, so they do not
 * depend on exact glyph shapes. Row 0 is the bottom of a texture, which decides where the tests
 * sample. The cache is static, so its tests rely on the order of their own calls.
 */
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Text;

namespace Kitroom.Engine.Tests.Text;

public class TextRendererTests : WorldFixture
{
    private static readonly Color Ink = Color.FromHex("#C81E1E");
    private static FontAsset Ui => FontLibrary.Default.DefaultUiFont;

    /// <summary>
    /// The first value only labels failure messages. Each case runs with the interface font and
    /// with a display face; the last one contains a percent sign, which that face lacks, so the
    /// fallback path is measured and painted too.
    /// </summary>
    public static TheoryData<string, string, TextOptions> Cases() => new()
    {
        { "number", "23", default },
        { "name", "BRANDVIK", new TextOptions { LetterSpacing = 4 } },
        { "outlined", "07", new TextOptions { OutlineColor = Color.White, OutlineWidth = 5 } },
        { "ink fit", "Jy", new TextOptions { FitToInk = true } },
        { "two lines", "FIRST\nsecond line", new TextOptions { Alignment = TextAlignment.Center } },
        { "wrapped", "a label that must wrap into several lines", new TextOptions { MaxWidth = 120, Alignment = TextAlignment.Right } },
        { "fallback glyph", "50%", default },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Render_paints_the_text_in_a_texture_of_the_measured_size(string what, string text, TextOptions options)
    {
        foreach (var fontName in new[] { FontLibrary.DefaultUiFontName, "RG2014D" })
        {
            var font = FontLibrary.Default.Get(fontName);
            var size = TextRenderer.Measure(text, font, 40f, options);

            var texture = TextRenderer.Render(text, font, 40f, Ink, options);

            // Measure must predict the texture's size exactly, so that a caller can lay out text
            // without drawing it.
            Assert.Equal(size, new TextSize(texture.Width, texture.Height));
            // One nearly opaque pixel in the text's red and green is enough. The white outline of
            // one case cannot pass for it, as its green is far from the ink's.
            Assert.True(texture.GetPixels().Any(c => c.A > 0.9f && Math.Abs(c.R - Ink.R) < 0.02f && Math.Abs(c.G - Ink.G) < 0.02f),
                $"{what} in {fontName}: no pixel of the text's colour");
            Assert.Equal(text, texture.Name);
            // A MaxWidth of 0 means no limit; otherwise one pixel is allowed for rounding the
            // width up.
            if (options.MaxWidth > 0)
                Assert.True(texture.Width <= options.MaxWidth + 1, $"{what} in {fontName}: {texture.Width} wider than {options.MaxWidth}");
        }
    }

    [Fact]
    public void The_same_render_twice_comes_from_the_cache()
    {
        var first = TextRenderer.Render("PLAYER", Ui, 32f, Ink);
        // Read after the first render, so that only later additions count: the repeat adds
        // nothing, while the other colour and the other options add one entry each.
        int cached = TextRenderer.CachedRenderCount;

        var second = TextRenderer.Render("PLAYER", Ui, 32f, Ink);
        var otherColour = TextRenderer.Render("PLAYER", Ui, 32f, Color.Blue);
        var otherOptions = TextRenderer.Render("PLAYER", Ui, 32f, Ink, new TextOptions { OutlineWidth = 2 });

        Assert.Same(first, second);
        Assert.NotSame(first, otherColour);
        Assert.NotSame(first, otherOptions);
        Assert.Equal(cached + 2, TextRenderer.CachedRenderCount);
    }

    [Fact]
    public void The_cache_forgets_the_least_recently_used_render_beyond_its_capacity()
    {
        var kept = TextRenderer.Render("kept", Ui, 12f, Ink);
        var dropped = TextRenderer.Render("dropped", Ui, 12f, Ink);
        // With the two renders above, these make one distinct entry more than the cache holds.
        // Asking for "kept" on each pass keeps it recent, so "dropped" becomes the oldest of them
        // and is the one evicted. Entries left by earlier work are older still and go before it.
        for (int i = 0; i < TextRenderer.CacheCapacity - 1; i++)
        {
            TextRenderer.Render("kept", Ui, 12f, Ink);
            TextRenderer.Render(i.ToString(), Ui, 12f, Ink);
        }

        Assert.Same(kept, TextRenderer.Render("kept", Ui, 12f, Ink));
        // A different instance proves the entry was gone. This call draws it anew and pushes out
        // another entry, so the count below stays at the capacity.
        Assert.NotSame(dropped, TextRenderer.Render("dropped", Ui, 12f, Ink));
        Assert.Equal(TextRenderer.CacheCapacity, TextRenderer.CachedRenderCount);
    }

    [Fact]
    public void Text_is_upright_row_zero_is_the_bottom()
    {
        var t = TextRenderer.Render("T", Ui, 60f, Ink, new TextOptions { FitToInk = true });

        // The bar of a T spans the whole width at the top; the stem alone reaches the bottom.
        Assert.True(InkColumns(t, t.Height - 2) > InkColumns(t, 1) * 2, "the crossbar should be at the top rows");
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_keeps_lines_within_the_width()
    {
        const string text = "one two three four five";
        var oneLine = TextRenderer.Measure(text, Ui, 30f);
        var lineHeight = TextRenderer.Measure("one", Ui, 30f).Height;
        // Two lines of this width could cover only about 0.9 of the text, so it needs at least
        // three.
        float maxWidth = oneLine.Width * 0.45f;

        var wrapped = TextRenderer.Measure(text, Ui, 30f, new TextOptions { MaxWidth = maxWidth });
        var tiny = TextRenderer.Measure("unbreakable", Ui, 30f, new TextOptions { MaxWidth = 1 });

        Assert.True(wrapped.Width <= maxWidth + 1, $"{wrapped.Width} > {maxWidth}");
        // Two pixels of slack allow for rounding, since three lines measured together need not
        // equal three single heights.
        Assert.True(wrapped.Height >= 3 * lineHeight - 2, $"{wrapped.Height} is fewer than three lines of {lineHeight}");
        Assert.Equal(lineHeight, oneLine.Height);
        // No letter fits a width of 1, yet the wrapper must still place the letters and move on;
        // the 11 letters then stack up to more than eight lines.
        Assert.True(tiny.Height > 8 * lineHeight, "a word wider than the limit breaks between its letters");
    }

    [Fact]
    public void Alignment_moves_short_lines_within_the_widest()
    {
        var left = TextRenderer.Render("I\nWWWWWW", Ui, 40f, Ink);
        var right = TextRenderer.Render("I\nWWWWWW", Ui, 40f, Ink, new TextOptions { Alignment = TextAlignment.Right });
        var centre = TextRenderer.Render("I\nWWWWWW", Ui, 40f, Ink, new TextOptions { Alignment = TextAlignment.Center });

        // Row 0 is the bottom and there are two lines, so three quarters of the height passes
        // through the upper one, which holds the narrow "I".
        int row = left.Height * 3 / 4; // through the first line
        Assert.Equal((left.Width, left.Height), (right.Width, right.Height));
        Assert.True(FirstInkColumn(left, row) < left.Width / 4);
        Assert.True(FirstInkColumn(right, row) > right.Width * 3 / 4);
        Assert.InRange(FirstInkColumn(centre, row), centre.Width / 3, centre.Width * 2 / 3);
    }

    [Fact]
    public void Letter_spacing_adds_between_characters_only()
    {
        var plain = TextRenderer.Measure("ABCD", Ui, 40f);
        var spaced = TextRenderer.Measure("ABCD", Ui, 40f, new TextOptions { LetterSpacing = 10 });

        // Four letters have three gaps, so 3 · 10 = 30, give or take a pixel of rounding. Spacing
        // added after the last letter as well would give 40.
        Assert.InRange(spaced.Width - plain.Width, 29, 31);
    }

    [Fact]
    public void Outline_surrounds_the_fill_in_its_own_colour()
    {
        var options = new TextOptions { OutlineColor = Color.White, OutlineWidth = 6, FitToInk = true };
        // A width of 0 turns the outline off, and the with expression keeps the other options the
        // same, so the outline alone explains the difference in size.
        var plain = TextRenderer.Render("I", Ui, 80f, Ink, options with { OutlineWidth = 0 });
        var outlined = TextRenderer.Render("I", Ui, 80f, Ink, options);

        // The outline adds 6 pixels on both sides, 12 in all, with room for rounding.
        Assert.InRange(outlined.Width - plain.Width, 11, 14);
        int row = outlined.Height / 2;
        // Column 2 lies inside the 6-pixel outline and the centre column inside the stem. Green
        // tells them apart: it is full in white and low in the ink colour.
        var edge = outlined.GetPixel(2, row);
        var middle = outlined.GetPixel(outlined.Width / 2, row);
        Assert.True(edge.A > 0.9f && edge.G > 0.9f, $"edge {edge}");
        Assert.True(middle.A > 0.9f && middle.G < 0.2f, $"middle {middle}");
    }

    [Fact]
    public void Empty_text_gives_an_empty_strip_one_line_high()
    {
        var t = TextRenderer.Render("", Ui, 40f, Ink);

        // The width is 1 rather than 0, so there is still a texture to hold, and the height is
        // that of a line with text in it.
        Assert.Equal(new TextSize(1, TextRenderer.Measure("x", Ui, 40f).Height), new TextSize(t.Width, t.Height));
        Assert.All(t.GetPixels(), c => Assert.Equal(0f, c.A));
    }

    [Fact]
    public void Characters_a_display_font_lacks_are_drawn_by_the_ui_font()
    {
        var jersey = FontLibrary.Default.Get("RG2014D");
        // These two checks are the ground for the rest: if the face had its own percent sign or
        // another fallback, the comparison below would mean something else.
        Assert.False(jersey.HasGlyphs("%"));
        Assert.Same(Ui, jersey.Fallback);

        // Trimming to the ink leaves out the line heights of the two fonts, which may differ, so
        // only the glyph itself is compared.
        var percent = TextRenderer.Render("%", jersey, 40f, Ink, new TextOptions { FitToInk = true });
        var ui = TextRenderer.Render("%", Ui, 40f, Ink, new TextOptions { FitToInk = true });

        Assert.Equal((ui.Width, ui.Height), (percent.Width, percent.Height));
        Assert.Equal(ui.RawPixels.ToArray(), percent.RawPixels.ToArray());
    }

    /// <summary>
    /// NaN needs its own case because it is false in any ordered comparison: a plain test for size
    /// &lt;= 0 would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_size_that_is_not_a_positive_number_is_refused(float size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TextRenderer.Render("x", Ui, size, Ink));
        Assert.Throws<ArgumentOutOfRangeException>(() => TextRenderer.Measure("x", Ui, size));
    }

    private static int InkColumns(Texture2D t, int row) => Enumerable.Range(0, t.Width).Count(x => t.GetPixel(x, row).A > 0.5f);

    /// <summary>
    /// First throws when the row has no ink above half coverage, so a wrongly chosen row fails the
    /// test instead of giving a misleading column.
    /// </summary>
    private static int FirstInkColumn(Texture2D t, int row) => Enumerable.Range(0, t.Width).First(x => t.GetPixel(x, row).A > 0.5f);
}
