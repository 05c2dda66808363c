/*
 * Paints four badges on 96-pixel canvases, with coordinates mostly given as fractions of that
 * size. Each property draws its sprite on first read and keeps it in a static field. Within a
 * badge, later shapes cover earlier ones, so the order of the draw calls is part of the picture;
 * the canvas is disposed before the bitmap becomes a sprite.
 */
using Kitroom.Content.Catalogue.Art;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Text;
using SkiaSharp;

namespace Kitroom.Content.Design.Art;

/// <summary>
/// The lock badges of an item cell: a padlock for an item still to be earned, a video badge for one a rewarded
/// video unlocks, and the price tag (a pill and a "$" coin) for one bought with coins.
/// </summary>
internal static class BadgeArt
{
    private const int Size = 96;

    private static readonly SKColor s_Lock = SKColor.Parse("#475569");
    private static readonly SKColor s_Video = SKColor.Parse("#A855F7");
    private static readonly SKColor s_Coin = SKColor.Parse("#FACC15");

    private static Sprite? s_Padlock, s_VideoBadge, s_PricePill, s_CoinMark;

    public static Sprite Padlock => s_Padlock ??= DrawPadlock();
    public static Sprite VideoBadge => s_VideoBadge ??= DrawVideo();
    public static Sprite PricePill => s_PricePill ??= DrawPill();
    public static Sprite CoinMark => s_CoinMark ??= DrawCoin();

    private static Sprite DrawPadlock()
    {
        var (bitmap, canvas) = DesignSprites.Canvas(Size);
        using (canvas)
        {
            Disc(canvas, SKColors.White.WithAlpha(235));
            using var shackle = ArtKit.Stroke(s_Lock, Size * 0.085f);
            // Angles run clockwise from the right, so 180 plus a sweep of 180 gives the upper half
            // of the oval, ending at its mid-height, 0.35.
            canvas.DrawArc(new SKRect(Size * 0.33f, Size * 0.18f, Size * 0.67f, Size * 0.52f), 180, 180, false, shackle);
            // The legs carry the arc down to 0.46, past the body's top edge at 0.44, so the body
            // drawn next hides their ends and no gap shows.
            canvas.DrawLine(Size * 0.33f, Size * 0.35f, Size * 0.33f, Size * 0.46f, shackle);
            canvas.DrawLine(Size * 0.67f, Size * 0.35f, Size * 0.67f, Size * 0.46f, shackle);
            using var body = ArtKit.Fill(s_Lock);
            canvas.DrawRoundRect(new SKRect(Size * 0.24f, Size * 0.44f, Size * 0.76f, Size * 0.80f), Size * 0.07f, Size * 0.07f, body);
            using var keyhole = ArtKit.Fill(SKColors.White);
            canvas.DrawCircle(Size * 0.5f, Size * 0.58f, Size * 0.055f, keyhole);
            // Starts at the circle's centre and is centred on x 0.5 (0.48 plus half of 0.04), so
            // the two shapes join into one keyhole.
            canvas.DrawRect(Size * 0.48f, Size * 0.58f, Size * 0.04f, Size * 0.12f, keyhole);
        }
        return DesignSprites.From(bitmap, "badge-padlock");
    }

    private static Sprite DrawVideo()
    {
        var (bitmap, canvas) = DesignSprites.Canvas(Size);
        using (canvas)
        {
            Disc(canvas, s_Video);
            using var screen = ArtKit.Fill(SKColors.White);
            canvas.DrawRoundRect(new SKRect(Size * 0.22f, Size * 0.30f, Size * 0.78f, Size * 0.70f), Size * 0.08f, Size * 0.08f, screen);
            using var play = new SKPath();
            play.MoveTo(Size * 0.43f, Size * 0.38f);
            play.LineTo(Size * 0.62f, Size * 0.50f);
            play.LineTo(Size * 0.43f, Size * 0.62f);
            play.Close();
            using var triangle = ArtKit.Fill(s_Video);
            // Filled in the disc's own colour, the triangle looks like a hole cut through the
            // white screen.
            canvas.DrawPath(play, triangle);
        }
        return DesignSprites.From(bitmap, "badge-video");
    }

    private static Sprite DrawPill()
    {
        var (bitmap, canvas) = DesignSprites.Canvas(Size);
        using (canvas)
        {
            using var fill = ArtKit.Fill(s_Coin);
            fill.ImageFilter = ArtKit.DropShadow(Size);
            // The pill is 64 pixels high (16 to 80), and its corner radius of 28.8 is just under
            // half of that, so the ends are almost semicircles.
            canvas.DrawRoundRect(new SKRect(4, 16, Size - 4, Size - 16), Size * 0.3f, Size * 0.3f, fill);
        }
        return DesignSprites.From(bitmap, "badge-price", Size * 0.32f);
    }

    private static Sprite DrawCoin()
    {
        var (bitmap, canvas) = DesignSprites.Canvas(Size);
        using (canvas)
        {
            Disc(canvas, ArtKit.Shade(s_Coin, -0.25f));
            using var inner = ArtKit.Fill(s_Coin);
            // The radius of 34.6 inside the disc's 42.2 leaves a rim of about 7.7 pixels in the
            // shaded colour.
            canvas.DrawCircle(Size * 0.5f, Size * 0.5f, Size * 0.36f, inner);
            using var typeface = SKTypeface.FromFile(FontLibrary.Default.Get("OpenSans-Bold").FilePath);
            using var dollar = ArtKit.TextPath("$", typeface, Size * 0.5f, Size * 0.5f, Size * 0.4f, Size * 0.5f);
            using var ink = ArtKit.Fill(SKColor.Parse("#713F12"));
            canvas.DrawPath(dollar, ink);
        }
        return DesignSprites.From(bitmap, "badge-coin");
    }

    /// <summary>
    /// Lays the shadowed background of a badge; it has to be called before the other shapes, which
    /// it would otherwise cover. Its radius of 42.2 leaves about 5.8 pixels to each edge.
    /// </summary>
    private static void Disc(SKCanvas canvas, SKColor color)
    {
        using var paint = ArtKit.Fill(color);
        paint.ImageFilter = ArtKit.DropShadow(Size);
        canvas.DrawCircle(Size * 0.5f, Size * 0.5f, Size * 0.44f, paint);
    }
}
