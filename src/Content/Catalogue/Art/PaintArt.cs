using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>The plain spray colours: a glossy drop of paint as the icon, and the white base all of them share.</summary>
public static class PaintArt
{
    public static SKBitmap Drop(SKColor color, int size)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        float cx = size * 0.5f, r = size * 0.30f, cy = size * 0.60f;
        using var drop = new SKPath();
        // A round belly with a pointed top: two cubic flanks meeting at the tip.
        var tip = new SKPoint(cx, size * 0.10f);
        drop.MoveTo(tip);
        drop.CubicTo(cx + r * 0.35f, cy - r * 1.35f, cx + r, cy - r * 0.75f, cx + r, cy);
        drop.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180, false);
        drop.CubicTo(cx - r, cy - r * 0.75f, cx - r * 0.35f, cy - r * 1.35f, tip.X, tip.Y);
        drop.Close();

        using (var shadow = ArtKit.Fill(SKColors.Black))
        {
            shadow.ImageFilter = ArtKit.DropShadow(size);
            canvas.DrawPath(drop, shadow);
        }
        using (var body = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.45f), r * 1.6f,
                   [ArtKit.Shade(color, 0.35f), color, ArtKit.Shade(color, -0.35f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp)))
            canvas.DrawPath(drop, body);
        using (var rim = ArtKit.Stroke(ArtKit.Shade(color, -0.45f), size * 0.012f))
            canvas.DrawPath(drop, rim);
        using (var gloss = ArtKit.Fill(new SKColor(255, 255, 255, 170)))
        {
            canvas.Save();
            canvas.RotateDegrees(-30, cx - r * 0.42f, cy - r * 0.35f);
            canvas.DrawOval(cx - r * 0.42f, cy - r * 0.35f, r * 0.16f, r * 0.30f, gloss);
            canvas.Restore();
            gloss.Color = new SKColor(255, 255, 255, 120);
            canvas.DrawCircle(cx - r * 0.20f, cy - r * 0.80f, r * 0.07f, gloss);
        }
        return bitmap;
    }

    /// <summary>A small opaque white texture: a plain colour is sprayed as this base tinted by the colour.</summary>
    public static SKBitmap White(int size)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        bitmap.Erase(SKColors.White);
        return bitmap;
    }
}
