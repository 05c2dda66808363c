/*
 * Paints a translucent disc, its rim and two highlights onto a new bitmap, back to front, and
 * hands that bitmap to the caller undisposed.
 */
using Kitroom.Content.Catalogue.Art;
using SkiaSharp;

namespace Kitroom.Content.Rewards.Art;

/// <summary>The key bubble's shell: a clear sphere with a rim of colour and a bright highlight.</summary>
internal static class BubbleArt
{
    public const int Size = 256;

    public static SKBitmap Shell()
    {
        var bitmap = ArtKit.NewBitmap(Size, Size);
        using var c = new SKCanvas(bitmap);
        // 128 - 6 = 122, which leaves room for the outer half of the rim stroke inside the bitmap.
        const float r = Size / 2f - 6;
        var centre = new SKPoint(Size / 2f, Size / 2f);
        using var body = ArtKit.Shader(SKShader.CreateRadialGradient(centre, r,
            [new SKColor(0x9F, 0xE7, 0xFF, 40), new SKColor(0x7D, 0xD3, 0xFC, 70), new SKColor(0xC4, 0xB5, 0xFD, 200)],
            [0f, 0.75f, 1f], SKShaderTileMode.Clamp));
        c.DrawCircle(centre, r, body);
        using var rim = ArtKit.Stroke(SKColors.White.WithAlpha(210), 5);
        c.DrawCircle(centre, r, rim);
        using var shine = ArtKit.Fill(SKColors.White.WithAlpha(200));
        c.Save();
        // The pivot (84, 74) is the oval's own centre, so it tilts in place. Restore keeps the
        // tilt off the small dot.
        c.RotateDegrees(-35, 84, 74);
        c.DrawOval(new SKRect(54, 56, 114, 92), shine);
        c.Restore();
        c.DrawCircle(170, 190, 9, shine);
        return bitmap;
    }
}
