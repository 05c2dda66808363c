/*
 * Draws a text in a given typeface onto a new square bitmap, building shadow, white edge and
 * shaded fill from one shared glyph path; the caller owns the bitmap.
 */
using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>The icon of a lettering font: a shirt number set in it, as it would be printed.</summary>
public static class FontSampleArt
{
    public static SKBitmap Sample(SKTypeface typeface, string text, SKColor color, int size)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        using var glyphs = ArtKit.TextPath(text, typeface, size / 2f, size / 2f, size * 0.8f, size * 0.62f);
        using (var shadow = ArtKit.Fill(SKColors.Black))
        {
            shadow.ImageFilter = ArtKit.DropShadow(size);
            canvas.DrawPath(glyphs, shadow);
        }
        // The edge is stroked before the fill, which then hides the half of the stroke lying
        // inside the glyphs.
        using var edge = ArtKit.Stroke(SKColors.White, size * 0.05f);
        canvas.DrawPath(glyphs, edge);
        using var fill = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, size * 0.2f), new SKPoint(0, size * 0.8f),
            [ArtKit.Shade(color, 0.2f), ArtKit.Shade(color, -0.2f)], SKShaderTileMode.Clamp));
        canvas.DrawPath(glyphs, fill);
        return bitmap;
    }
}
