using Kitroom.Content.Catalogue.Art;
using SkiaSharp;

namespace Kitroom.Content.Interface.Art;

/// <summary>
/// The lock badges of cells and tiles, drawn in their meaning's colour so they read the same on every
/// screen: the padlock (no way to unlock yet), the video badge (a rewarded video unlocks it), the price tag
/// (coins unlock it; the price is a label laid over it) and the coin itself.
/// </summary>
internal static class BadgeArt
{
    private static readonly SKColor s_White = SKColors.White;

    /// <summary>A white padlock on a slate disc with a white rim.</summary>
    public static SKBitmap Padlock(int size, SKColor disc)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var c = new SKCanvas(bitmap);
        Disc(c, size, disc);
        float u = size / 256f;
        using var shackle = ArtKit.Stroke(s_White, 22 * u);
        shackle.StrokeCap = SKStrokeCap.Butt;
        using var arc = new SKPath();
        arc.MoveTo(96 * u, 128 * u);
        arc.LineTo(96 * u, 98 * u);
        arc.ArcTo(new SKRect(96 * u, 66 * u, 160 * u, 130 * u), 180, 180, false);
        arc.LineTo(160 * u, 128 * u);
        c.DrawPath(arc, shackle);
        using var body = ArtKit.Fill(s_White);
        c.DrawRoundRect(new SKRect(74 * u, 118 * u, 182 * u, 196 * u), 16 * u, 16 * u, body);
        using var hole = ArtKit.Fill(disc);
        c.DrawCircle(128 * u, 148 * u, 12 * u, hole);
        c.DrawRect(new SKRect(122 * u, 152 * u, 134 * u, 176 * u), hole);
        return bitmap;
    }

    /// <summary>A white play triangle on a disc of the video colour.</summary>
    public static SKBitmap Video(int size, SKColor disc)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var c = new SKCanvas(bitmap);
        Disc(c, size, disc);
        float u = size / 256f;
        using var triangle = new SKPath();
        triangle.MoveTo(104 * u, 84 * u);
        triangle.LineTo(178 * u, 128 * u);
        triangle.LineTo(104 * u, 172 * u);
        triangle.Close();
        using var white = ArtKit.Fill(s_White);
        white.PathEffect = SKPathEffect.CreateCorner(10 * u);
        c.DrawPath(triangle, white);
        return bitmap;
    }

    /// <summary>
    /// A capsule tag in the coin colour with a coin at its left end; sliced, it stretches between the coin and
    /// the right cap, and the price label sits right of the coin.
    /// </summary>
    public static SKBitmap PriceTag(int width, int height, SKColor body, SKTypeface digits)
    {
        var bitmap = ArtKit.NewBitmap(width, height);
        using var c = new SKCanvas(bitmap);
        float r = height / 2f;
        using var fill = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            [ArtKit.Shade(body, 0.2f), ArtKit.Shade(body, -0.15f)], SKShaderTileMode.Clamp));
        c.DrawRoundRect(new SKRect(2, 2, width - 2, height - 2), r - 2, r - 2, fill);
        using var rim = ArtKit.Stroke(ArtKit.Shade(body, -0.35f), height * 0.05f);
        c.DrawRoundRect(new SKRect(3, 3, width - 3, height - 3), r - 3, r - 3, rim);
        DrawCoin(c, r, r, r * 0.72f, body, digits);
        return bitmap;
    }

    public static SKBitmap Coin(int size, SKColor gold, SKTypeface digits)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var c = new SKCanvas(bitmap);
        DrawCoin(c, size / 2f, size / 2f, size / 2f - 2f, gold, digits);
        return bitmap;
    }

    private static void DrawCoin(SKCanvas c, float cx, float cy, float r, SKColor gold, SKTypeface digits)
    {
        using var face = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.5f,
            [ArtKit.Shade(gold, 0.55f), gold, ArtKit.Shade(gold, -0.3f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp));
        c.DrawCircle(cx, cy, r, face);
        using var edge = ArtKit.Stroke(ArtKit.Shade(gold, -0.4f), r * 0.1f);
        c.DrawCircle(cx, cy, r * 0.95f, edge);
        using var inner = ArtKit.Stroke(ArtKit.Shade(gold, -0.2f), r * 0.05f);
        c.DrawCircle(cx, cy, r * 0.74f, inner);
        using var sign = ArtKit.TextPath("$", digits, cx, cy, r * 0.8f, r * 1.05f);
        using var emboss = ArtKit.Fill(ArtKit.Shade(gold, -0.45f));
        c.DrawPath(sign, emboss);
    }

    /// <summary>A disc of <paramref name="color"/> with a white rim and a faint shadow below.</summary>
    private static void Disc(SKCanvas c, int size, SKColor color)
    {
        float cx = size / 2f, r = size / 2f - size * 0.05f;
        using var shadow = ArtKit.Fill(new SKColor(0, 0, 0, 70));
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.02f);
        c.DrawCircle(cx, cx + size * 0.02f, r, shadow);
        using var rim = ArtKit.Fill(s_White);
        c.DrawCircle(cx, cx, r, rim);
        using var disc = ArtKit.Fill(color);
        c.DrawCircle(cx, cx, r * 0.88f, disc);
    }
}
