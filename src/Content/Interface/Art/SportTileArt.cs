using Kitroom.Content.Catalogue.Art;
using SkiaSharp;

namespace Kitroom.Content.Interface.Art;

/// <summary>
/// The picture of a sport tile: the sport's ball on a disc of its colour with a soft glow. The locked picture
/// is the same in grey, so a locked sport is still recognisable but plainly not yet open.
/// </summary>
internal static class SportTileArt
{
    public static SKBitmap Picture(Motif ball, SKColor ballColor, SKColor disc, int size, bool locked)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using (var c = new SKCanvas(bitmap))
        {
            float cx = size / 2f;
            using var glow = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(cx, cx * 0.9f), cx,
                [ArtKit.Shade(disc, 0.35f), disc, ArtKit.Shade(disc, -0.35f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp));
            c.DrawCircle(cx, cx, cx - 2f, glow);
            float ballSize = size * 0.62f;
            var box = SKRect.Create(cx - ballSize / 2f, cx - ballSize / 2f, ballSize, ballSize);
            using var shadow = ArtKit.Fill(new SKColor(0, 0, 0, 60));
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.03f);
            c.DrawOval(new SKRect(box.Left + ballSize * 0.1f, box.Bottom - ballSize * 0.06f, box.Right - ballSize * 0.1f, box.Bottom + ballSize * 0.1f), shadow);
            SportArt.Draw(c, new StickerDesign(ball, ballColor, SKColors.White), box, size);
        }
        if (locked) Greyscale(bitmap);
        return bitmap;
    }

    private static void Greyscale(SKBitmap bitmap)
    {
        var pixels = bitmap.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            byte g = (byte)Math.Clamp((p.Red * 0.3f + p.Green * 0.59f + p.Blue * 0.11f) * 0.8f + 20f, 0f, 255f);
            pixels[i] = new SKColor(g, g, g, p.Alpha);
        }
        bitmap.Pixels = pixels;
    }
}
