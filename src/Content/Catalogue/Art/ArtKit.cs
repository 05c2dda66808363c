using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>
/// Small drawing helpers shared by every picture generator. Everything here is deterministic: the same
/// arguments give the same pixels, so a picture can be regenerated instead of being stored.
/// </summary>
internal static class ArtKit
{
    /// <summary>A transparent square bitmap ready for a Skia canvas.</summary>
    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>A transparent bitmap of <paramref name="width"/> × <paramref name="height"/> with what <paramref name="draw"/> paints on it.</summary>
    public static SKBitmap Picture(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        draw(canvas);
        return bitmap;
    }

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public static SKPaint Shader(SKShader shader) => new() { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKColor Lerp(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>Lighter (t &gt; 0, towards white) or darker (t &lt; 0, towards black) shade of a colour.</summary>
    public static SKColor Shade(SKColor c, float t) =>
        t >= 0 ? Lerp(c, SKColors.White.WithAlpha(c.Alpha), t) : Lerp(c, SKColors.Black.WithAlpha(c.Alpha), -t);

    /// <summary>Perceived brightness 0..1, to pick a readable ink over a colour.</summary>
    public static float Luma(SKColor c) => (0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue) / 255f;

    /// <summary>White or near-black, whichever reads better on the colour.</summary>
    public static SKColor Ink(SKColor background) => Luma(background) > 0.62f ? new SKColor(0x1E, 0x23, 0x2B) : SKColors.White;

    /// <summary>A soft drop shadow under what is drawn with the returned paint's image filter.</summary>
    public static SKImageFilter DropShadow(float size) =>
        SKImageFilter.CreateDropShadow(0, size * 0.035f, size * 0.03f, size * 0.03f, new SKColor(0, 0, 0, 90));

    /// <summary>A regular star (points outer radius, inner ratio) centred on (cx, cy), first point up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float innerRatio, int points)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : outer * innerRatio;
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A regular polygon centred on (cx, cy); <paramref name="rotation"/> in radians, 0 puts a corner up.</summary>
    public static SKPath Polygon(float cx, float cy, float radius, int sides, float rotation = 0f)
    {
        var path = new SKPath();
        for (int i = 0; i < sides; i++)
        {
            float a = -MathF.PI / 2 + rotation + i * 2 * MathF.PI / sides;
            var p = new SKPoint(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>The outline of a text as a path, centred on (cx, cy) and fitted into the box.</summary>
    public static SKPath TextPath(string text, SKTypeface typeface, float cx, float cy, float maxWidth, float maxHeight)
    {
        using var font = new SKFont(typeface, 100f);
        using var raw = font.GetTextPath(text, new SKPoint(0, 0));
        var b = raw.TightBounds;
        float scale = Math.Min(maxWidth / Math.Max(b.Width, 1e-3f), maxHeight / Math.Max(b.Height, 1e-3f));
        var path = new SKPath(raw);
        path.Transform(SKMatrix.CreateTranslation(-b.MidX, -b.MidY).PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        return path;
    }
}
