/*
 * Draws the chest and key pictures from fixed coordinates on a 256-pixel square. The public
 * methods pass a drawing routine to Draw, which has ArtKit supply the canvas and return the
 * bitmap. Both chest pictures share Body, which in turn uses Wood and Bands, and both key pictures
 * share KeyShape. Later strokes cover earlier ones, so the order of calls decides what appears in
 * front.
 */
using Kitroom.Content.Catalogue.Art;
using SkiaSharp;

namespace Kitroom.Content.Rewards.Art;

/// <summary>The chest, closed and open, and the key that opens it: painted wood, gold bands and a lock.</summary>
internal static class ChestArt
{
    public const int Size = 256;

    private static readonly SKColor s_Wood = new(0x9A, 0x5B, 0x2E);
    private static readonly SKColor s_WoodDark = new(0x6B, 0x3B, 0x1C);
    private static readonly SKColor s_Gold = new(0xFF, 0xC5, 0x33);
    private static readonly SKColor s_GoldDark = new(0xC8, 0x8A, 0x12);
    private static readonly SKColor s_Glow = new(0xFF, 0xF1, 0xB0);

    public static SKBitmap Closed() => Draw(c =>
    {
        // The box starts at 110 and the lid ends at 112, so the lid overlaps it by two pixels and
        // no gap shows at the seam.
        Body(c, 110);
        // The lid, domed.
        using var lid = new SKPath();
        lid.MoveTo(30, 112);
        lid.LineTo(30, 86);
        // The control points at y 40 only pull the curve upwards: its top, midway, is at (2 * 86 +
        // 6 * 40) / 8 = 51.5.
        lid.CubicTo(30, 40, 226, 40, 226, 86);
        lid.LineTo(226, 112);
        lid.Close();
        using var wood = Wood(40, 112);
        c.DrawPath(lid, wood);
        using var edge = ArtKit.Stroke(s_WoodDark, 6);
        c.DrawPath(lid, edge);
        Bands(c, 46, 112);
        // The lock plate across the seam.
        using var plate = ArtKit.Fill(s_Gold);
        c.DrawRoundRect(new SKRect(108, 96, 148, 146), 8, 8, plate);
        using var hole = ArtKit.Fill(s_WoodDark);
        c.DrawCircle(128, 116, 6, hole);
        c.DrawRect(new SKRect(125, 116, 131, 132), hole);
    });

    public static SKBitmap Open() => Draw(c =>
    {
        // Light pours out of the open chest.
        using var glow = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(128, 110), 120,
            [s_Glow.WithAlpha(230), s_Glow.WithAlpha(0)], SKShaderTileMode.Clamp));
        c.DrawCircle(128, 110, 120, glow);
        // The lid, thrown back.
        using var lid = new SKPath();
        lid.MoveTo(36, 106);
        lid.LineTo(50, 30);
        lid.LineTo(206, 30);
        lid.LineTo(220, 106);
        lid.Close();
        using var inside = ArtKit.Fill(s_WoodDark);
        c.DrawPath(lid, inside);
        using var edge = ArtKit.Stroke(s_Gold, 6);
        c.DrawPath(lid, edge);
        // Coins heaped inside.
        using var coin = ArtKit.Fill(s_Gold);
        using var rim = ArtKit.Stroke(s_GoldDark, 3);
        foreach (var (x, y) in new[] { (80f, 112f), (110f, 104f), (140f, 106f), (170f, 112f), (96f, 120f), (156f, 120f), (126f, 118f) })
        {
            c.DrawOval(new SKRect(x - 18, y - 9, x + 18, y + 9), coin);
            c.DrawOval(new SKRect(x - 18, y - 9, x + 18, y + 9), rim);
        }
        // Drawn last so the box front hides the lower edges of the coins. A coin centred at y 112
        // reaches 121, three pixels below the box top at 118.
        Body(c, 118);
    });

    public static SKBitmap Key() => Draw(c =>
    {
        using var gold = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(40, 40), new SKPoint(216, 216),
            [s_Glow, s_Gold, s_GoldDark], SKShaderTileMode.Clamp));
        using var ring = ArtKit.Stroke(s_GoldDark, 5);
        KeyShape(c, gold, ring);
    });

    /// <summary>The key's shape in a dim grey, for a slot without a key.</summary>
    public static SKBitmap KeyOutline() => Draw(c =>
    {
        using var body = ArtKit.Fill(SKColors.White.WithAlpha(40));
        using var ring = ArtKit.Stroke(SKColors.White.WithAlpha(120), 5);
        KeyShape(c, body, ring);
    });

    /// <summary>
    /// Draws the key with the caller's paints, so the full key and the dim one match pixel for
    /// pixel in outline. The caller keeps ownership of both paints.
    /// </summary>
    private static void KeyShape(SKCanvas c, SKPaint body, SKPaint ring)
    {
        using var shape = new SKPath();
        shape.AddCircle(84, 92, 50);
        shape.AddRoundRect(new SKRect(110, 80, 226, 104), 8, 8);
        shape.AddRect(new SKRect(178, 100, 196, 140));
        shape.AddRect(new SKRect(206, 100, 222, 128));
        // Merging the overlapping ring, shaft and teeth lets the stroke follow only the outer
        // contour, without lines where the pieces cross. If Simplify returns null, a copy of the
        // unmerged path is used, which still gives the two using declarations separate objects to
        // dispose.
        using var merged = shape.Simplify() ?? new SKPath(shape);
        c.DrawPath(merged, body);
        c.DrawPath(merged, ring);
        using var hole = ArtKit.Fill(SKColors.Transparent);
        // Clear erases the pixels under the circle. With ordinary blending a transparent fill
        // would leave the key's body unchanged. This must come after the body is filled and before
        // the hole's own ring is stroked.
        hole.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(84, 92, 22, hole);
        c.DrawCircle(84, 92, 22, ring);
    }

    private static void Body(SKCanvas c, float top)
    {
        var box = new SKRect(30, top, 226, 226);
        using var wood = Wood(top, 226);
        c.DrawRoundRect(box, 10, 10, wood);
        // Planks.
        using var plank = ArtKit.Stroke(s_WoodDark.WithAlpha(160), 3);
        // Planks are spaced from the given top: 110 gives lines at 138, 166 and 194, and the next,
        // 222, is past the limit.
        for (float y = top + 28; y < 220; y += 28) c.DrawLine(34, y, 222, y, plank);
        using var edge = ArtKit.Stroke(s_WoodDark, 6);
        c.DrawRoundRect(box, 10, 10, edge);
        Bands(c, top, 226);
    }

    private static void Bands(SKCanvas c, float top, float bottom)
    {
        using var band = ArtKit.Fill(s_Gold);
        using var rim = ArtKit.Stroke(s_GoldDark, 3);
        // The bands span 52 to 70 and 186 to 204, mirrored about the centre at 128. Lid and box
        // both use these positions, so the bands line up across the seam.
        foreach (float x in new[] { 52f, 186f })
        {
            var r = new SKRect(x, top, x + 18, bottom);
            c.DrawRect(r, band);
            c.DrawRect(r, rim);
        }
    }

    /// <summary>
    /// The gradient spans the part being painted, so lid and box each get the whole shade range.
    /// The caller disposes the returned paint.
    /// </summary>
    private static SKPaint Wood(float top, float bottom) =>
        ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [ArtKit.Shade(s_Wood, -0.15f), s_Wood], SKShaderTileMode.Clamp));

    private static SKBitmap Draw(Action<SKCanvas> motif) => ArtKit.Picture(Size, Size, motif);
}
