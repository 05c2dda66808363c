/*
 * Draws one sticker motif onto a caller's canvas, chosen by the design's Motif. Draw reduces the
 * box to a centre and a radius r, and each case builds its shape from multiples of r, mostly back
 * to front, with colours from the design. The round balls share a pair of helpers: Ball paints the
 * disc and leaves a circular clip on the canvas, the case draws its markings, and BallShading
 * removes the clip and adds shading and rim. The two must be called in that order and in equal
 * number, or the clip leaks into later drawing.
 */
using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>The sport-equipment stickers: balls, whistle, medal, stopwatch, cone, boot and glove.</summary>
internal static class SportArt
{
    private static readonly SKColor s_Ink = new(0x1E, 0x23, 0x2B);

    public static void Draw(SKCanvas c, StickerDesign d, SKRect box, int size)
    {
        float cx = box.MidX, cy = box.MidY, r = box.Width / 2;
        float line = size * 0.018f;
        using var ink = ArtKit.Stroke(s_Ink, line);
        switch (d.Motif)
        {
            case Motif.SoccerBall:
            {
                Ball(c, cx, cy, r, SKColors.White);
                using var patch = ArtKit.Fill(d.Primary);
                using var centre = ArtKit.Polygon(cx, cy, r * 0.36f, 5);
                c.DrawPath(centre, patch);
                for (int i = 0; i < 5; i++)
                {
                    // Starts straight up and goes round in steps of 72 degrees, one seam for each
                    // corner of a pentagon.
                    float a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
                    var inner = new SKPoint(cx + r * 0.36f * MathF.Cos(a), cy + r * 0.36f * MathF.Sin(a));
                    var outer = new SKPoint(cx + r * 0.62f * MathF.Cos(a), cy + r * 0.62f * MathF.Sin(a));
                    c.DrawLine(inner, outer, ink);
                    // Centred on the rim, halfway between two seams (the first at -54 degrees), so
                    // the clip from Ball cuts off the outer part and the patch seems to wrap
                    // round.
                    using var edgePatch = ArtKit.Polygon(cx + r * 1.0f * MathF.Cos(a + MathF.PI / 5), cy + r * 1.0f * MathF.Sin(a + MathF.PI / 5), r * 0.36f, 5, a + MathF.PI / 5 + MathF.PI / 2 + MathF.PI);
                    c.DrawPath(edgePatch, patch);
                    var far = new SKPoint(cx + r * 0.62f * MathF.Cos(a), cy + r * 0.62f * MathF.Sin(a));
                    // Each seam forks towards the patches on both sides. The 0.2 radians, about 11
                    // degrees, pull the ends back from the full 36 to roughly 25 degrees either
                    // side of the seam.
                    float b1 = a - MathF.PI / 5, b2 = a + MathF.PI / 5;
                    c.DrawLine(far, new SKPoint(cx + r * 0.78f * MathF.Cos(b1 + 0.2f), cy + r * 0.78f * MathF.Sin(b1 + 0.2f)), ink);
                    c.DrawLine(far, new SKPoint(cx + r * 0.78f * MathF.Cos(b2 - 0.2f), cy + r * 0.78f * MathF.Sin(b2 - 0.2f)), ink);
                }
                BallShading(c, cx, cy, r, size);
                break;
            }
            case Motif.Basketball:
            {
                Ball(c, cx, cy, r, d.Primary);
                c.DrawLine(cx, cy - r, cx, cy + r, ink);
                c.DrawLine(cx - r, cy, cx + r, cy, ink);
                // The oval's centre is 0.9r left of the ball's, and only its inner side is drawn,
                // bulging to 0.25r from the middle. At 60 degrees the arc is about 1.04r from the
                // ball's centre, so it runs just past the rim and the clip trims it. The next arc
                // mirrors it.
                c.DrawArc(new SKRect(cx - r * 1.55f, cy - r, cx - r * 0.25f, cy + r), -60, 120, false, ink);
                c.DrawArc(new SKRect(cx + r * 0.25f, cy - r, cx + r * 1.55f, cy + r), 120, 120, false, ink);
                BallShading(c, cx, cy, r, size);
                break;
            }
            case Motif.AmericanFootball:
            {
                // This ball isn't round, so it does without Ball and BallShading; the Save here is
                // for the tilt, and everything up to the Restore is laid out as if the ball lay
                // flat.
                c.Save();
                c.RotateDegrees(-35, cx, cy);
                using var ball = new SKPath();
                ball.MoveTo(cx - r, cy);
                // A curve reaches three quarters of its control points' height, so 0.72r here
                // makes the ball 0.54r high on each side of its axis.
                ball.CubicTo(cx - r * 0.6f, cy - r * 0.72f, cx + r * 0.6f, cy - r * 0.72f, cx + r, cy);
                ball.CubicTo(cx + r * 0.6f, cy + r * 0.72f, cx - r * 0.6f, cy + r * 0.72f, cx - r, cy);
                ball.Close();
                using (var leather = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.3f), r * 1.2f,
                           [ArtKit.Shade(d.Primary, 0.25f), d.Primary, ArtKit.Shade(d.Primary, -0.35f)], [0, 0.5f, 1], SKShaderTileMode.Clamp)))
                    c.DrawPath(ball, leather);
                using var white = ArtKit.Stroke(SKColors.White, line * 1.6f);
                white.StrokeCap = SKStrokeCap.Butt;
                c.DrawLine(cx - r * 0.62f, cy - r * 0.42f, cx - r * 0.62f, cy + r * 0.42f, white);
                c.DrawLine(cx + r * 0.62f, cy - r * 0.42f, cx + r * 0.62f, cy + r * 0.42f, white);
                c.DrawLine(cx - r * 0.3f, cy, cx + r * 0.3f, cy, white);
                // The same paint gets thinner for the laces, so the broad stripes must be drawn
                // before this.
                white.StrokeWidth = line;
                for (int i = -2; i <= 2; i++) c.DrawLine(cx + i * r * 0.12f, cy - r * 0.1f, cx + i * r * 0.12f, cy + r * 0.1f, white);
                using var rim = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.5f), line);
                c.DrawPath(ball, rim);
                c.Restore();
                break;
            }
            case Motif.Baseball:
            {
                Ball(c, cx, cy, r, SKColors.White);
                using var seam = ArtKit.Stroke(d.Primary, line);
                var left = new SKRect(cx - r * 1.55f, cy - r * 0.95f, cx - r * 0.35f, cy + r * 0.95f);
                var right = new SKRect(cx + r * 0.35f, cy - r * 0.95f, cx + r * 1.55f, cy + r * 0.95f);
                // Angles run clockwise from the right, so -50 to 50 traces the left oval's right
                // side, and 130 to 230 the right oval's left side.
                c.DrawArc(left, -50, 100, false, seam);
                c.DrawArc(right, 130, 100, false, seam);
                // Stitches: short ticks across each seam.
                for (int i = -4; i <= 4; i++)
                {
                    foreach (var (rect, mid, dir) in new[] { (left, 0f, 1f), (right, 180f, -1f) })
                    {
                        // Steps of 11 degrees put the ticks between -44 and 44, inside the 50
                        // degrees that the seam covers either way. The right seam counts from 180,
                        // and dir flips the slant there.
                        float a = (mid + i * 11) * MathF.PI / 180;
                        float ex = rect.MidX + rect.Width / 2 * MathF.Cos(a), ey = rect.MidY + rect.Height / 2 * MathF.Sin(a);
                        c.DrawLine(ex - dir * r * 0.06f, ey - r * 0.04f, ex + dir * r * 0.06f, ey + r * 0.04f, seam);
                    }
                }
                BallShading(c, cx, cy, r, size);
                break;
            }
            case Motif.Whistle:
            {
                using var body = new SKPath();
                body.AddCircle(cx - r * 0.2f, cy + r * 0.15f, r * 0.55f);
                // The mouthpiece's top edge meets the top of the round chamber: 0.15r - 0.55r =
                // -0.4r.
                body.AddRect(new SKRect(cx - r * 0.2f, cy - r * 0.4f, cx + r * 0.95f, cy + r * 0.05f));
                using var metal = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, cy - r * 0.5f), new SKPoint(0, cy + r * 0.7f),
                    [ArtKit.Shade(d.Primary, 0.5f), d.Primary, ArtKit.Shade(d.Primary, -0.4f)], [0, 0.4f, 1], SKShaderTileMode.Clamp));
                // Merges the two shapes so that the rim follows the outer edge only. Simplify
                // gives null when it fails, and the copy then draws with the inner edges showing.
                using var merged = body.Simplify() ?? new SKPath(body);
                c.DrawPath(merged, metal);
                using var rim = ArtKit.Stroke(s_Ink, line);
                c.DrawPath(merged, rim);
                using var hole = ArtKit.Fill(s_Ink);
                c.DrawCircle(cx - r * 0.2f, cy + r * 0.15f, r * 0.18f, hole);
                using var ring = ArtKit.Stroke(d.Secondary, line * 1.6f);
                c.DrawCircle(cx - r * 0.5f, cy - r * 0.62f, r * 0.2f, ring);
                break;
            }
            case Motif.Medal:
            {
                using var ribbon = ArtKit.Fill(d.Secondary);
                using var ribbonDark = ArtKit.Fill(ArtKit.Shade(d.Secondary, -0.3f));
                using var left = new SKPath();
                left.MoveTo(cx - r * 0.75f, cy - r);
                left.LineTo(cx - r * 0.25f, cy - r);
                left.LineTo(cx + r * 0.15f, cy);
                left.LineTo(cx - r * 0.3f, cy + r * 0.1f);
                left.Close();
                using var right = new SKPath();
                right.MoveTo(cx + r * 0.75f, cy - r);
                right.LineTo(cx + r * 0.25f, cy - r);
                right.LineTo(cx - r * 0.15f, cy);
                right.LineTo(cx + r * 0.3f, cy + r * 0.1f);
                right.Close();
                // The left ribbon goes first in a darker shade, so the right one appears to cross
                // over it.
                c.DrawPath(left, ribbonDark);
                c.DrawPath(right, ribbon);
                // The disc's top is at -0.2r from the centre, which hides the ribbons' lower ends
                // at 0 to 0.1r; it must be drawn after them.
                float my = cy + r * 0.38f, mr = r * 0.58f;
                using var gold = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(cx - mr * 0.3f, my - mr * 0.3f), mr * 1.3f,
                    [ArtKit.Shade(d.Primary, 0.5f), d.Primary, ArtKit.Shade(d.Primary, -0.4f)], [0, 0.5f, 1], SKShaderTileMode.Clamp));
                c.DrawCircle(cx, my, mr, gold);
                using var rim = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.5f), line);
                c.DrawCircle(cx, my, mr, rim);
                c.DrawCircle(cx, my, mr * 0.78f, rim);
                using var star = ArtKit.Star(cx, my + mr * 0.04f, mr * 0.5f, 0.45f, 5);
                using var starPaint = ArtKit.Fill(ArtKit.Shade(d.Primary, 0.55f));
                c.DrawPath(star, starPaint);
                break;
            }
            case Motif.Stopwatch:
            {
                // The dial sits lower to make room for the crown: its top is at 0.12r - 0.82r =
                // -0.7r, exactly where the crown ends.
                float fy = cy + r * 0.12f, fr = r * 0.82f;
                using var metal = ArtKit.Fill(d.Primary);
                c.DrawRoundRect(new SKRect(cx - r * 0.14f, cy - r, cx + r * 0.14f, cy - r * 0.7f), r * 0.05f, r * 0.05f, metal);
                c.DrawCircle(cx, fy, fr, metal);
                using var face = ArtKit.Fill(SKColors.White);
                c.DrawCircle(cx, fy, fr * 0.8f, face);
                using var rim = ArtKit.Stroke(s_Ink, line);
                c.DrawCircle(cx, fy, fr, rim);
                for (int i = 0; i < 12; i++)
                {
                    float a = i * MathF.PI / 6;
                    // Ticks lie between 66 and 74% of the dial's radius, inside the white face,
                    // which ends at 80%.
                    c.DrawLine(cx + fr * 0.66f * MathF.Cos(a), fy + fr * 0.66f * MathF.Sin(a), cx + fr * 0.74f * MathF.Cos(a), fy + fr * 0.74f * MathF.Sin(a), rim);
                }
                using var hand = ArtKit.Stroke(d.Secondary, line * 1.5f);
                c.DrawLine(cx, fy, cx + fr * 0.45f, fy - fr * 0.35f, hand);
                using var pin = ArtKit.Fill(s_Ink);
                // Last, to cover the start of the hand.
                c.DrawCircle(cx, fy, line * 1.4f, pin);
                break;
            }
            case Motif.Cone:
            {
                using var cone = new SKPath();
                cone.MoveTo(cx - r * 0.18f, cy - r * 0.9f);
                cone.LineTo(cx + r * 0.18f, cy - r * 0.9f);
                cone.LineTo(cx + r * 0.6f, cy + r * 0.7f);
                cone.LineTo(cx - r * 0.6f, cy + r * 0.7f);
                cone.Close();
                using var orange = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(cx - r * 0.6f, 0), new SKPoint(cx + r * 0.6f, 0),
                    [ArtKit.Shade(d.Primary, -0.2f), ArtKit.Shade(d.Primary, 0.2f), ArtKit.Shade(d.Primary, -0.3f)], [0, 0.4f, 1], SKShaderTileMode.Clamp));
                c.DrawPath(cone, orange);
                c.Save();
                // The clip lets plain rectangles follow the cone's slanted sides. It has to be
                // lifted before the foot, which is wider than the cone.
                c.ClipPath(cone, antialias: true);
                using var stripe = ArtKit.Fill(d.Secondary);
                c.DrawRect(cx - r, cy - r * 0.35f, r * 2, r * 0.22f, stripe);
                c.DrawRect(cx - r, cy + r * 0.15f, r * 2, r * 0.22f, stripe);
                c.Restore();
                using var foot = ArtKit.Fill(ArtKit.Shade(d.Primary, -0.35f));
                // Starts at 0.66r, above the cone's lower edge at 0.7r, so no gap shows between
                // them.
                c.DrawRoundRect(new SKRect(cx - r * 0.85f, cy + r * 0.66f, cx + r * 0.85f, cy + r * 0.86f), r * 0.06f, r * 0.06f, foot);
                using var rim = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.5f), line);
                c.DrawPath(cone, rim);
                break;
            }
            case Motif.Boot:
            {
                using var boot = new SKPath();
                boot.MoveTo(cx - r * 0.55f, cy - r * 0.75f);
                boot.LineTo(cx - r * 0.05f, cy - r * 0.75f);
                boot.LineTo(cx + r * 0.05f, cy - r * 0.15f);
                boot.CubicTo(cx + r * 0.5f, cy - r * 0.05f, cx + r * 0.95f, cy + r * 0.05f, cx + r * 0.95f, cy + r * 0.3f);
                boot.LineTo(cx + r * 0.95f, cy + r * 0.42f);
                boot.LineTo(cx - r * 0.7f, cy + r * 0.42f);
                boot.CubicTo(cx - r * 0.8f, cy + r * 0.1f, cx - r * 0.6f, cy - r * 0.3f, cx - r * 0.55f, cy - r * 0.75f);
                boot.Close();
                using var leather = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, cy - r * 0.8f), new SKPoint(0, cy + r * 0.45f),
                    [ArtKit.Shade(d.Primary, 0.25f), d.Primary, ArtKit.Shade(d.Primary, -0.3f)], [0, 0.5f, 1], SKShaderTileMode.Clamp));
                c.DrawPath(boot, leather);
                using var swoosh = ArtKit.Stroke(d.Secondary, line * 2.2f);
                // From 20 to 140 degrees the arc follows the lower side of its oval.
                c.DrawArc(new SKRect(cx - r * 0.6f, cy - r * 0.45f, cx + r * 0.8f, cy + r * 0.3f), 20, 120, false, swoosh);
                using var sole = ArtKit.Fill(s_Ink);
                // Overlaps the upper by 0.02r so that no background shows through the joint.
                c.DrawRoundRect(new SKRect(cx - r * 0.72f, cy + r * 0.40f, cx + r * 0.97f, cy + r * 0.52f), r * 0.05f, r * 0.05f, sole);
                for (int i = 0; i < 5; i++)
                    c.DrawRect(cx - r * 0.6f + i * r * 0.35f, cy + r * 0.5f, r * 0.12f, r * 0.14f, sole);
                using var laces = ArtKit.Stroke(SKColors.White, line);
                for (int i = 0; i < 3; i++)
                    c.DrawLine(cx - r * 0.05f + i * r * 0.14f, cy - r * 0.22f + i * r * 0.05f, cx + r * 0.12f + i * r * 0.14f, cy - r * 0.06f + i * r * 0.05f, laces);
                using var rim = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.5f), line);
                c.DrawPath(boot, rim);
                break;
            }
            // Catches each motif without a case above, so a new Motif value draws a glove until it
            // gets its own case.
            default:
            {
                // A goalkeeper glove: four fingers on a palm, a thumb along its side, and a wrist strap.
                using var glove = new SKPath();
                glove.AddRoundRect(new SKRect(cx - r * 0.5f, cy - r * 0.3f, cx + r * 0.5f, cy + r * 0.6f), r * 0.22f, r * 0.22f);
                for (int i = 0; i < 4; i++)
                {
                    // Fingers start 0.25r apart and are 0.24r wide, leaving a gap of 0.01r. They
                    // run down to cy, well into the palm, so that the merge below joins them to
                    // it.
                    float fx = cx - r * 0.5f + i * r * 0.25f;
                    float top = cy - r * (i is 1 or 2 ? 0.95f : 0.8f);
                    glove.AddRoundRect(new SKRect(fx + r * 0.005f, top, fx + r * 0.245f, cy), r * 0.12f, r * 0.12f);
                }
                using var thumb = new SKPath();
                thumb.AddRoundRect(new SKRect(cx - r * 0.72f, cy - r * 0.35f, cx - r * 0.42f, cy + r * 0.3f), r * 0.15f, r * 0.15f);
                // Turns the thumb about a point near its base, so the tip leans outwards, away
                // from the fingers.
                thumb.Transform(SKMatrix.CreateRotationDegrees(-28, cx - r * 0.45f, cy + r * 0.3f));
                glove.AddPath(thumb);
                // Without the merge, the rim would also trace the edges where fingers, thumb and
                // palm overlap.
                using var merged = glove.Simplify() ?? new SKPath(glove);
                using var fill = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r),
                    [ArtKit.Shade(d.Primary, 0.25f), d.Primary, ArtKit.Shade(d.Primary, -0.3f)], [0, 0.5f, 1], SKShaderTileMode.Clamp));
                c.DrawPath(merged, fill);
                using var seams = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.45f), line * 0.8f);
                // Three seams run along the gaps between the fingers and on into the palm.
                for (int i = 1; i < 4; i++) c.DrawLine(cx - r * 0.5f + i * r * 0.25f, cy - r * 0.55f, cx - r * 0.5f + i * r * 0.25f, cy - r * 0.05f, seams);
                using var rim = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.5f), line);
                c.DrawPath(merged, rim);
                // Wider than the palm and drawn after the rim, so it covers the glove's lower
                // edge.
                var strap = new SKRect(cx - r * 0.56f, cy + r * 0.45f, cx + r * 0.56f, cy + r * 0.85f);
                using var strapPaint = ArtKit.Fill(d.Secondary);
                c.DrawRoundRect(strap, r * 0.1f, r * 0.1f, strapPaint);
                using var band = ArtKit.Fill(ArtKit.Shade(d.Primary, 0.35f));
                c.DrawRect(strap.Left + r * 0.1f, strap.MidY - r * 0.05f, strap.Width - r * 0.2f, r * 0.1f, band);
                break;
            }
        }
    }

    /// <summary>A flat ball; what is drawn next stays inside it until <see cref="BallShading"/>.</summary>
    private static void Ball(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var fill = ArtKit.Fill(color);
        c.DrawCircle(cx, cy, r, fill);
        c.Save();
        using var clip = new SKPath();
        clip.AddCircle(cx, cy, r);
        c.ClipPath(clip, antialias: true);
    }

    /// <summary>Ends the clip of <see cref="Ball"/>, then round shading and a rim over the ball.</summary>
    private static void BallShading(SKCanvas c, float cx, float cy, float r, int size)
    {
        // The clip has to go first, or it would cut off the outer half of the rim stroke.
        c.Restore();
        // The highlight sits up and to the left. The far edge of the ball is about 1.53r from it,
        // just past the gradient's 1.5r, so the darkest shade is reached right at the opposite
        // rim; the ball's own colour is untouched at 45% of the way.
        using var shade = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.5f,
            [new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0), new SKColor(0, 0, 0, 90)], [0, 0.45f, 1], SKShaderTileMode.Clamp));
        c.DrawCircle(cx, cy, r, shade);
        using var rim = ArtKit.Stroke(s_Ink, size * 0.016f);
        c.DrawCircle(cx, cy, r, rim);
    }
}
