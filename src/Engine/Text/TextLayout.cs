using System.Text;
using Kitroom.Engine.Mathematics;
using SkiaSharp;

namespace Kitroom.Engine.Text;

/// <summary>
/// Lines, glyphs and glyph positions of a text, and the pixel box it fits in. Measuring and rendering both
/// come from here, so a measured size is always the rendered size.
/// </summary>
internal sealed class TextLayout : IDisposable
{
    private const int Space = ' ';
    private const byte Primary = 0, Fallback = 1;

    /// <summary>The text's font, then its fallback when it has one.</summary>
    private readonly SKFont[] _fonts;
    private readonly List<Line> _lines = [];
    private readonly float _outline;
    private SKRectI _box;

    private TextLayout(SKFont[] fonts, float outline)
    {
        _fonts = fonts;
        _outline = outline;
    }

    public TextSize Size => new(_box.Width, _box.Height);

    public static TextLayout Create(string text, FontAsset font, float sizePx, in TextOptions options)
    {
        SKFont[] fonts = font.Fallback is { } fallback
            ? [MakeFont(font, sizePx), MakeFont(fallback, sizePx)]
            : [MakeFont(font, sizePx)];
        var layout = new TextLayout(fonts, Math.Max(0f, options.OutlineWidth));
        layout.Build(text, options);
        return layout;
    }

    /// <summary>Draws into a canvas whose pixels are the box (top-left origin, as Skia draws).</summary>
    public void Draw(SKCanvas canvas, Color color, in TextOptions options)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var line in _lines)
        {
            foreach (var run in Runs(line))
                builder.AddHorizontalRun(line.Glyphs.AsSpan(run.Start, run.Count), _fonts[run.Font], line.X.AsSpan(run.Start, run.Count), line.Baseline);
        }
        using var blob = builder.Build();
        if (blob is null) return;
        canvas.Translate(-_box.Left, -_box.Top);
        if (_outline > 0f)
        {
            // The stroke is centred on the glyph edge; twice the width leaves the asked width visible outside it.
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 2f * _outline,
                StrokeJoin = SKStrokeJoin.Round,
                Color = ToSkColor(options.OutlineColor),
            };
            canvas.DrawText(blob, 0f, 0f, stroke);
        }
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = ToSkColor(color) };
        canvas.DrawText(blob, 0f, 0f, fill);
    }

    public void Dispose()
    {
        foreach (var font in _fonts) font.Dispose();
    }

    // Linear metrics and no hinting: advances scale exactly with size, so layout does not jitter between sizes.
    private static SKFont MakeFont(FontAsset font, float sizePx) => new(font.Typeface, sizePx)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    private void Build(string text, in TextOptions options)
    {
        var metrics = _fonts[Primary].Metrics;
        float ascent = -metrics.Ascent, descent = metrics.Descent;
        float lineHeight = ascent + descent + metrics.Leading + options.LineSpacing;

        foreach (var paragraph in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
            BreakParagraph(paragraph, options);

        float blockWidth = 0f;
        foreach (var line in _lines) blockWidth = Math.Max(blockWidth, line.Width);
        SKRect? ink = null;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            float shift = options.Alignment switch
            {
                TextAlignment.Center => (blockWidth - line.Width) * 0.5f,
                TextAlignment.Right => blockWidth - line.Width,
                _ => 0f,
            };
            line = line with { Baseline = ascent + i * lineHeight };
            for (int g = 0; g < line.X.Length; g++) line.X[g] += shift;
            _lines[i] = line;
            ink = Union(ink, InkBounds(line));
        }

        var lineBox = new SKRect(0f, 0f, blockWidth, (_lines.Count - 1) * lineHeight + ascent + descent);
        var box = lineBox;
        if (ink is { } painted)
        {
            painted.Inflate(_outline, _outline);
            box = options.FitToInk ? painted : SKRect.Union(lineBox, painted);
        }
        // Whole pixels outwards; never smaller than one pixel, as a texture needs one.
        int left = (int)MathF.Floor(box.Left), top = (int)MathF.Floor(box.Top);
        _box = new SKRectI(left, top, Math.Max(left + 1, (int)MathF.Ceiling(box.Right)), Math.Max(top + 1, (int)MathF.Ceiling(box.Bottom)));
    }

    /// <summary>Greedy wrapping: break at the last space that fits, inside a word only when it alone is too wide.</summary>
    private void BreakParagraph(string paragraph, in TextOptions options)
    {
        var shaped = Shape(paragraph);
        var codePoints = shaped.CodePoints;
        float spacing = options.LetterSpacing, maxWidth = options.MaxWidth;

        int start = 0, n = codePoints.Length;
        do
        {
            float width = 0f;
            int lastSpace = -1, i = start;
            for (; i < n; i++)
            {
                float step = shaped.Advances[i] + (i > start ? spacing : 0f);
                if (maxWidth > 0f && i > start && codePoints[i] != Space && width + step > maxWidth) break;
                width += step;
                if (codePoints[i] == Space) lastSpace = i;
            }
            int end = i == n ? n : lastSpace > start ? lastSpace : i;
            _lines.Add(MakeLine(shaped, start, end, spacing));
            start = end;
            while (start < n && codePoints[start] == Space) start++;
        }
        while (start < n);
    }

    /// <summary>
    /// One glyph per code point, from the primary font or, where it has none, the fallback. A code point
    /// neither draws is left out: a missing-glyph box on a printed shirt would be worse than a missing letter.
    /// </summary>
    private Shaped Shape(string paragraph)
    {
        var codePoints = new List<int>(paragraph.Length);
        foreach (var rune in paragraph.EnumerateRunes()) codePoints.Add(rune.Value);
        int[] cps = [.. codePoints];
        var glyphs = _fonts[Primary].GetGlyphs(cps);
        var advances = _fonts[Primary].GetGlyphWidths(glyphs);
        var fonts = new byte[cps.Length];
        int kept = 0;
        for (int i = 0; i < cps.Length; i++)
        {
            ushort glyph = glyphs[i];
            float advance = advances[i];
            byte font = Primary;
            if (glyph == 0 && _fonts.Length > 1 && _fonts[Fallback].GetGlyph(cps[i]) is var g and not 0)
            {
                glyph = g;
                font = Fallback;
                advance = _fonts[Fallback].GetGlyphWidths([g])[0];
            }
            if (glyph == 0) continue;
            cps[kept] = cps[i];
            glyphs[kept] = glyph;
            advances[kept] = advance;
            fonts[kept] = font;
            kept++;
        }
        return new Shaped(cps[..kept], glyphs[..kept], advances[..kept], fonts[..kept]);
    }

    private static Line MakeLine(Shaped shaped, int start, int end, float spacing)
    {
        int count = end - start;
        var x = new float[count];
        float pen = 0f, width = 0f;
        for (int i = 0; i < count; i++)
        {
            x[i] = pen;
            // Trailing spaces take no width, so a wrapped or right-aligned line ends at its last letter.
            if (shaped.CodePoints[start + i] != Space) width = pen + shaped.Advances[start + i];
            pen += shaped.Advances[start + i] + spacing;
        }
        return new Line(shaped.Glyphs[start..end], shaped.Fonts[start..end], x, width, 0f);
    }

    /// <summary>Union of the glyphs' outlines, or null when the line paints nothing (spaces only).</summary>
    private SKRect? InkBounds(Line line)
    {
        SKRect? ink = null;
        foreach (var run in Runs(line))
        {
            var bounds = new SKRect[run.Count];
            _fonts[run.Font].GetGlyphWidths(line.Glyphs.AsSpan(run.Start, run.Count), new float[run.Count], bounds);
            for (int g = 0; g < bounds.Length; g++)
            {
                var b = bounds[g];
                if (b.Width <= 0f && b.Height <= 0f) continue;
                b.Offset(line.X[run.Start + g], line.Baseline);
                ink = Union(ink, b);
            }
        }
        return ink;
    }

    /// <summary>Stretches of a line drawn with one font.</summary>
    private static IEnumerable<Run> Runs(Line line)
    {
        for (int start = 0; start < line.Glyphs.Length;)
        {
            int end = start + 1;
            while (end < line.Glyphs.Length && line.Fonts[end] == line.Fonts[start]) end++;
            yield return new Run(line.Fonts[start], start, end - start);
            start = end;
        }
    }

    private static SKRect? Union(SKRect? a, SKRect? b) =>
        a is null ? b : b is null ? a : SKRect.Union(a.Value, b.Value);

    private static SKColor ToSkColor(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    private readonly record struct Shaped(int[] CodePoints, ushort[] Glyphs, float[] Advances, byte[] Fonts);

    private readonly record struct Line(ushort[] Glyphs, byte[] Fonts, float[] X, float Width, float Baseline);

    private readonly record struct Run(byte Font, int Start, int Count);
}
