/*
 * Builds each glyph as a callback of canvas calls that the private Draw helper hands to
 * ArtKit.Picture, which returns the finished bitmap. The methods share no state and can be called
 * in any order. Within a motif the order does matter, because some steps erase what earlier ones
 * painted. UiArt calls each method from a lazy sprite and disposes the bitmap once its texture is
 * made.
 */
using Kitroom.Content.Catalogue.Art;
using SkiaSharp;

namespace Kitroom.Content.Interface.Art;

/// <summary>
/// The interface's glyphs, white on clear at 256 × 256 so an image tints them: shop bag, star cards, store
/// front, shirt, close cross, check mark, next chevron, star. Each motif is drawn on a 256-unit grid.
/// </summary>
internal static class IconArt
{
    /// <summary>
    /// The motifs' coordinates are literals that don't derive from this value, so the two must be
    /// kept in step.
    /// </summary>
    public const int Size = 256;

    public static SKBitmap ShopBag() => Draw(c =>
    {
        using var body = ArtKit.Fill(SKColors.White);
        using var bag = new SKPath();
        bag.MoveTo(52, 92);
        bag.LineTo(204, 92);
        bag.LineTo(216, 220);
        bag.LineTo(40, 220);
        bag.Close();
        // Rounds the path's sharp corners as it is drawn; the path itself keeps its straight
        // points.
        body.PathEffect = SKPathEffect.CreateCorner(14);
        c.DrawPath(bag, body);
        using var handle = ArtKit.Stroke(SKColors.White, 16);
        c.DrawArc(new SKRect(86, 36, 170, 132), 180, 180, false, handle);
        using var hole = ArtKit.Fill(SKColors.Transparent);
        // Clear mode erases whatever it covers. With normal blending a transparent paint would
        // leave the bag unchanged, and the holes must follow the bag.
        hole.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(92, 124, 9, hole);
        c.DrawCircle(164, 124, 9, hole);
    });

    public static SKBitmap StarCards() => Draw(c =>
    {
        using var card = ArtKit.Fill(SKColors.White);
        using var gap = ArtKit.Stroke(SKColors.Transparent, 12);
        gap.BlendMode = SKBlendMode.Clear;
        // The second card overlaps the first, and its gap stroke, drawn before its fill, cuts a
        // rim out of the card below. Of the stroke's 12 units, the 6 outside the outline stay
        // clear.
        foreach (float angle in new[] { -16f, 14f })
        {
            c.Save();
            c.RotateDegrees(angle, 128, 200);
            var rect = new SKRect(76, 40, 180, 200);
            c.DrawRoundRect(rect, 16, 16, gap);
            c.DrawRoundRect(rect, 16, 16, card);
            c.Restore();
        }
        using var star = ArtKit.Star(140, 118, 34, 0.45f, 5);
        using var cut = ArtKit.Fill(SKColors.Transparent);
        cut.BlendMode = SKBlendMode.Clear;
        c.Save();
        // Repeats the front card's turn about the cards' bottom middle, so the star tilts with
        // that card.
        c.RotateDegrees(14, 128, 200);
        c.DrawPath(star, cut);
        c.Restore();
    });

    public static SKBitmap StoreFront() => Draw(c =>
    {
        using var white = ArtKit.Fill(SKColors.White);
        // The striped awning: five scallops under a roof line.
        c.DrawRoundRect(new SKRect(36, 44, 220, 64), 8, 8, white);
        for (int i = 0; i < 5; i++)
        {
            // The pitch is the roof's width over five: (220 - 36) / 5 = 36.8. Each scallop is 32.8
            // wide, leaving 4 clear between neighbours.
            float x = 36 + i * 36.8f;
            using var scallop = new SKPath();
            scallop.MoveTo(x + 2, 64);
            scallop.LineTo(x + 34.8f, 64);
            scallop.LineTo(x + 34.8f, 96);
            // Sweeps from the right side at y 96 through the bottom at 112 to the left side; Close
            // then draws the left edge.
            scallop.ArcTo(new SKRect(x + 2, 80, x + 34.8f, 112), 0, 180, false);
            scallop.Close();
            c.DrawPath(scallop, white);
        }
        using var wall = ArtKit.Stroke(SKColors.White, 14);
        c.DrawRect(new SKRect(52, 118, 204, 214), wall);
        c.DrawRoundRect(new SKRect(140, 146, 182, 214), 6, 6, white);
        c.DrawRoundRect(new SKRect(72, 146, 120, 182), 6, 6, white);
    });

    public static SKBitmap Shirt() => Draw(c =>
    {
        using var shirt = new SKPath();
        shirt.MoveTo(98, 40);
        // The neckline dips to y 56.5 at its middle, as a cubic curve doesn't reach its control
        // points at 62.
        shirt.CubicTo(108, 62, 148, 62, 158, 40);
        shirt.LineTo(214, 66);
        shirt.LineTo(238, 118);
        shirt.LineTo(196, 136);
        shirt.LineTo(190, 120);
        shirt.LineTo(190, 222);
        shirt.LineTo(66, 222);
        shirt.LineTo(66, 120);
        shirt.LineTo(60, 136);
        shirt.LineTo(18, 118);
        shirt.LineTo(42, 66);
        shirt.Close();
        using var white = ArtKit.Fill(SKColors.White);
        white.PathEffect = SKPathEffect.CreateCorner(10);
        c.DrawPath(shirt, white);
    });

    public static SKBitmap Close() => Draw(c =>
    {
        using var line = ArtKit.Stroke(SKColors.White, 30);
        c.DrawLine(72, 72, 184, 184, line);
        c.DrawLine(184, 72, 72, 184, line);
    });

    public static SKBitmap Check() => Draw(c =>
    {
        using var line = ArtKit.Stroke(SKColors.White, 34);
        using var tick = new SKPath();
        tick.MoveTo(58, 134);
        tick.LineTo(108, 184);
        tick.LineTo(200, 82);
        c.DrawPath(tick, line);
    });

    public static SKBitmap Chevron() => Draw(c =>
    {
        using var line = ArtKit.Stroke(SKColors.White, 32);
        using var chevron = new SKPath();
        chevron.MoveTo(96, 60);
        chevron.LineTo(164, 128);
        chevron.LineTo(96, 196);
        c.DrawPath(chevron, line);
    });

    public static SKBitmap Star() => Draw(c =>
    {
        using var star = ArtKit.Star(128, 134, 118, 0.46f, 5);
        using var white = ArtKit.Fill(SKColors.White);
        white.PathEffect = SKPathEffect.CreateCorner(12);
        c.DrawPath(star, white);
    });

    private static SKBitmap Draw(Action<SKCanvas> motif) => ArtKit.Picture(Size, Size, motif);
}
