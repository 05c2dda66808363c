/*
 * Builds the symbol motifs as filled Skia outlines scaled to a target box, so a caller can paint
 * each one in a single ink. Silhouette asks Design for the raw shape, measures it, then scales and
 * centres it. Design works in units of roughly 0 to 100 with y pointing down, and uses Poly for
 * the straight-edged pieces. Because the fit uses the measured bounds, only a shape's proportions
 * matter, not where it sits in the design box. The class keeps no state between calls, and the
 * finished path belongs to the caller.
 */
using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>The symbol motifs as filled outlines fitted into a box, for crests (one ink) and stickers.</summary>
internal static class MotifShapes
{
    /// <summary>
    /// Relies on the declaration order of Motif: the symbols come first and Trident is the last of
    /// them. A symbol added after Trident would fail this test, and a non-symbol placed before it
    /// would pass.
    /// </summary>
    public static bool IsSymbol(Motif motif) => motif <= Motif.Trident;

    /// <summary>
    /// Keeps the aspect ratio, so the shape touches the box on one axis and is centred on the
    /// other. Gem is 100 wide and 86 high; in a 50 × 50 box the scale is min(0.5, 0.58) = 0.5,
    /// giving 50 × 43.
    /// </summary>
    public static SKPath Silhouette(Motif motif, SKRect box)
    {
        // Shapes are drawn in a 100 × 100 design box, then fitted.
        var path = Design(motif);
        // Tight bounds follow the drawn curve. Plain bounds would include control points, such as
        // Wave's (40, 6) above its crest, and the shape would come out too small and off centre.
        var b = path.TightBounds;
        float scale = Math.Min(box.Width / b.Width, box.Height / b.Height);
        // The order matters: move the shape's centre to the origin, scale it there, then move it
        // to the box centre. Scaling first would also scale the offset and miss the centre.
        path.Transform(SKMatrix.CreateTranslation(-b.MidX, -b.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(box.MidX, box.MidY)));
        return path;
    }

    /// <summary>
    /// Returns the shape in design units. Cases that combine paths return their own result; the
    /// others add to p and fall through to the final return.
    /// </summary>
    private static SKPath Design(Motif motif)
    {
        var p = new SKPath();
        switch (motif)
        {
            case Motif.Star:
                return ArtKit.Star(50, 52, 50, 0.45f, 5);
            case Motif.Bolt:
                Poly(p, (58, 0), (18, 56), (46, 56), (36, 100), (82, 38), (54, 38), (66, 0));
                break;
            case Motif.Crown:
                Poly(p, (6, 30), (28, 52), (50, 12), (72, 52), (94, 30), (84, 82), (16, 82));
                p.AddRect(new SKRect(16, 86, 84, 96));
                // The balls sit over the three spike tips. They wind the same way as the crown
                // outline, so the overlaps stay filled under the default winding rule.
                p.AddCircle(6, 26, 6);
                p.AddCircle(50, 8, 7);
                p.AddCircle(94, 26, 6);
                break;
            case Motif.Flame:
                // The outline starts and ends at the main tip (50, 0); the point at (30, 26) is
                // the smaller tongue on the left.
                p.MoveTo(50, 0);
                p.CubicTo(62, 22, 90, 38, 88, 66);
                p.CubicTo(86, 90, 66, 100, 50, 100);
                p.CubicTo(30, 100, 12, 88, 12, 66);
                p.CubicTo(12, 48, 24, 40, 30, 26);
                p.CubicTo(36, 40, 40, 46, 44, 48);
                p.CubicTo(46, 30, 42, 14, 50, 0);
                p.Close();
                break;
            case Motif.Heart:
                // The halves mirror each other about x = 50, so a left point at x needs its
                // partner at 100 - x. The notch is at (50, 18).
                p.MoveTo(50, 96);
                p.CubicTo(20, 72, 0, 54, 0, 30);
                p.CubicTo(0, 12, 14, 2, 28, 2);
                p.CubicTo(38, 2, 46, 8, 50, 18);
                p.CubicTo(54, 8, 62, 2, 72, 2);
                p.CubicTo(86, 2, 100, 12, 100, 30);
                p.CubicTo(100, 54, 80, 72, 50, 96);
                p.Close();
                break;
            case Motif.Gem:
                Poly(p, (22, 10), (78, 10), (100, 36), (50, 96), (0, 36));
                break;
            case Motif.Target:
                // Alternating directions make the rings: the winding count is 1 between radii 50
                // and 36, 0 down to 24, 1 down to 11 and 0 in the middle. With one direction
                // throughout, the whole disc would be solid.
                p.AddCircle(50, 50, 50);
                p.AddCircle(50, 50, 36, SKPathDirection.CounterClockwise);
                p.AddCircle(50, 50, 24);
                p.AddCircle(50, 50, 11, SKPathDirection.CounterClockwise);
                break;
            case Motif.Trophy:
                p.MoveTo(22, 4);
                p.LineTo(78, 4);
                p.CubicTo(78, 40, 66, 56, 56, 60);
                p.LineTo(56, 74);
                p.LineTo(70, 82);
                p.LineTo(70, 96);
                p.LineTo(30, 96);
                p.LineTo(30, 82);
                p.LineTo(44, 74);
                p.LineTo(44, 60);
                p.CubicTo(34, 56, 22, 40, 22, 4);
                p.Close();
                // The handles are two ovals with smaller ovals cut out. Joining them to the cup
                // afterwards lets the cup cover the parts of the holes that reach inside it.
                using (var handles = new SKPath())
                {
                    handles.AddOval(new SKRect(4, 10, 34, 44));
                    handles.AddOval(new SKRect(66, 10, 96, 44));
                    using var holes = new SKPath();
                    holes.AddOval(new SKRect(11, 17, 27, 37));
                    holes.AddOval(new SKRect(73, 17, 89, 37));
                    using var ring = handles.Op(holes, SKPathOp.Difference);
                    using var merged = p.Op(ring, SKPathOp.Union);
                    // Copied because merged is disposed when this block ends.
                    return new SKPath(merged);
                }
            case Motif.Arrow:
                Poly(p, (0, 38), (56, 38), (56, 14), (100, 50), (56, 86), (56, 62), (0, 62));
                break;
            case Motif.Wings:
                // One set of offsets serves both wings: side is -1 for the left and 1 for the
                // right, so 50 + side * 50 puts the tips at x = 0 and x = 100.
                for (int side = -1; side <= 1; side += 2)
                {
                    // A wing sweeping up and out, its lower edge scalloped into three feathers.
                    var wing = new SKPath();
                    wing.MoveTo(50 + side * 6, 44);
                    wing.CubicTo(50 + side * 20, 22, 50 + side * 36, 10, 50 + side * 50, 6);
                    wing.CubicTo(50 + side * 48, 20, 50 + side * 44, 28, 50 + side * 38, 34);
                    wing.QuadTo(50 + side * 44, 40, 50 + side * 40, 46);
                    wing.QuadTo(50 + side * 32, 48, 50 + side * 28, 54);
                    wing.QuadTo(50 + side * 30, 62, 50 + side * 22, 64);
                    wing.QuadTo(50 + side * 14, 66, 50 + side * 8, 72);
                    wing.Close();
                    p.AddPath(wing);
                }
                p.AddOval(new SKRect(43, 36, 57, 80));
                break;
            case Motif.Wave:
                p.MoveTo(0, 70);
                p.CubicTo(10, 30, 40, 6, 70, 14);
                p.CubicTo(90, 20, 98, 40, 86, 52);
                // The outline turns back to x = 56 and out again to (80, 62), which opens the
                // hollow under the crest.
                p.CubicTo(78, 38, 60, 36, 56, 50);
                p.CubicTo(54, 62, 70, 66, 80, 62);
                p.CubicTo(70, 80, 40, 78, 40, 64);
                p.LineTo(40, 66);
                p.CubicTo(30, 76, 20, 84, 0, 86);
                p.Close();
                break;
            case Motif.Mountain:
                Poly(p, (0, 90), (34, 22), (48, 46), (64, 12), (100, 90));
                break;
            case Motif.Tower:
                Poly(p, (20, 14), (32, 14), (32, 24), (44, 24), (44, 14), (56, 14), (56, 24), (68, 24), (68, 14), (80, 14),
                    (80, 40), (72, 46), (72, 96), (28, 96), (28, 46), (20, 40));
                using (var gate = new SKPath())
                {
                    gate.MoveTo(40, 96);
                    gate.LineTo(40, 74);
                    // Half a turn clockwise from (40, 74) over the top at y = 64 to (60, 74),
                    // giving the gate a round arch. Its foot lies on the tower's base line, so the
                    // cut is open at the bottom.
                    gate.ArcTo(new SKRect(40, 64, 60, 84), 180, 180, false);
                    gate.LineTo(60, 96);
                    gate.Close();
                    using var cut = p.Op(gate, SKPathOp.Difference);
                    return new SKPath(cut);
                }
            case Motif.Anchor:
            {
                var stroke = new SKPath();
                stroke.MoveTo(50, 18);
                stroke.LineTo(50, 92);
                stroke.MoveTo(30, 34);
                stroke.LineTo(70, 34);
                stroke.MoveTo(12, 62);
                stroke.CubicTo(16, 86, 36, 94, 50, 94);
                stroke.CubicTo(64, 94, 84, 86, 88, 62);
                using var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round };
                // The open lines become a filled outline 10 units thick, so their thickness scales
                // with the rest of the shape and the caller can fill it like the others.
                var body = pen.GetFillPath(stroke);
                using var ring = new SKPath();
                ring.AddCircle(50, 12, 11);
                ring.AddCircle(50, 12, 5, SKPathDirection.CounterClockwise);
                body.AddPath(ring);
                Poly(p, (4, 66), (20, 56), (20, 72));
                body.AddPath(p);
                using var right = new SKPath();
                Poly(right, (96, 66), (80, 56), (80, 72));
                body.AddPath(right);
                return body;
            }
            case Motif.Leaf:
                p.MoveTo(10, 92);
                p.CubicTo(0, 40, 40, 4, 96, 4);
                p.CubicTo(96, 60, 60, 96, 18, 88);
                p.LineTo(10, 96);
                p.Close();
                break;
            case Motif.Sun:
                for (int i = 0; i < 12; i++)
                {
                    // Twelve rays, 30° apart. Each base spans 0.28 radians, about 16°, which
                    // leaves gaps between rays, and starts near radius 30, just clear of the disc
                    // of radius 27.
                    float a = i * MathF.PI / 6;
                    var ray = new SKPath();
                    ray.MoveTo(50 + 30 * MathF.Cos(a - 0.14f), 50 + 30 * MathF.Sin(a - 0.14f));
                    ray.LineTo(50 + 50 * MathF.Cos(a), 50 + 50 * MathF.Sin(a));
                    ray.LineTo(50 + 30 * MathF.Cos(a + 0.14f), 50 + 30 * MathF.Sin(a + 0.14f));
                    ray.Close();
                    p.AddPath(ray);
                }
                p.AddCircle(50, 50, 27);
                break;
            case Motif.Trident:
                Poly(p, (45, 100), (45, 44), (22, 44), (14, 10), (24, 18), (28, 34), (45, 34), (45, 12), (50, 0), (55, 12), (55, 34),
                    (72, 34), (76, 18), (86, 10), (78, 44), (55, 44), (55, 100));
                break;
            // Motifs that are not symbols get a plain disc instead of an exception.
            default:
                p.AddCircle(50, 50, 50);
                break;
        }
        return p;
    }

    /// <summary>
    /// Adds one closed contour to whatever the path already holds. At least one point is required,
    /// since the first is read without a check.
    /// </summary>
    private static void Poly(SKPath path, params (float X, float Y)[] points)
    {
        path.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++) path.LineTo(points[i].X, points[i].Y);
        path.Close();
    }
}
