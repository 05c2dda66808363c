/*
 * Paints one graphic sticker directly onto the caller's canvas in the design's two colours. Draw
 * takes a centre and a radius from the box, prepares a fill for each colour, and switches on the
 * motif. Nearly all offsets are fractions of the radius, while some pen widths and the dash
 * lengths follow the size argument, so the art scales when both grow together. Layers are painted
 * back to front, so the order of the draw calls decides what stays visible. Cases that clip or
 * rotate save the canvas first and restore it afterwards, leaving the caller's clip and transform
 * unchanged.
 */
using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>The graphic stickers: stripes, chevrons, checks and other bold patches for sleeves and sides.</summary>
internal static class PatchArt
{
    /// <summary>
    /// Expects a square box with a positive width. A motif without a case of its own is drawn as
    /// the argyle in the default branch, which is also how Diamonds is reached.
    /// </summary>
    public static void Draw(SKCanvas c, StickerDesign d, SKRect box, int size)
    {
        // The radius comes from the width alone, and the height only sets the centre. A 200 × 100
        // box gives r = 100, so tall motifs would run past its top and bottom.
        float cx = box.MidX, cy = box.MidY, r = box.Width / 2;
        using var primary = ArtKit.Fill(d.Primary);
        using var secondary = ArtKit.Fill(d.Secondary);
        switch (d.Motif)
        {
            case Motif.Chevrons:
                for (int i = 0; i < 3; i++)
                {
                    using var chevron = new SKPath();
                    // Each chevron is 0.3r thick and the step is 0.55r, leaving gaps of 0.25r. The
                    // stack runs from cy - 0.85r to cy + r.
                    float top = cy - r * 0.85f + i * r * 0.55f;
                    chevron.MoveTo(cx - r, top + r * 0.45f);
                    chevron.LineTo(cx, top);
                    chevron.LineTo(cx + r, top + r * 0.45f);
                    chevron.LineTo(cx + r, top + r * 0.75f);
                    chevron.LineTo(cx, top + r * 0.3f);
                    chevron.LineTo(cx - r, top + r * 0.75f);
                    chevron.Close();
                    c.DrawPath(chevron, i == 1 ? secondary : primary);
                }
                break;
            case Motif.TwinStripes:
            {
                using var patch = new SKPath();
                patch.AddRoundRect(new SKRect(cx - r, cy - r * 0.7f, cx + r, cy + r * 0.7f), r * 0.2f, r * 0.2f);
                c.DrawPath(patch, primary);
                c.Save();
                // The clip is set before the rotation, so the patch stays level while only the
                // stripes tilt. The stripes are 3r long so that their ends still fall outside the
                // patch once turned.
                c.ClipPath(patch, antialias: true);
                c.RotateDegrees(-30, cx, cy);
                c.DrawRect(cx - r * 0.45f, cy - r * 1.5f, r * 0.28f, r * 3, secondary);
                c.DrawRect(cx + r * 0.15f, cy - r * 1.5f, r * 0.28f, r * 3, secondary);
                c.Restore();
                break;
            }
            case Motif.Zigzag:
            {
                using var band = new SKPath();
                int teeth = 5;
                float w = r * 2 / teeth;
                // The top edge runs left to right and the bottom edge comes back right to left,
                // making one closed outline. Each tooth is 0.4r wide. Upper and lower points share
                // the same x, so the band swells from 0.4r high at the joints to 1.4r at the
                // points.
                band.MoveTo(cx - r, cy - r * 0.15f);
                for (int i = 0; i < teeth; i++)
                {
                    band.LineTo(cx - r + w * (i + 0.5f), cy - r * 0.65f);
                    band.LineTo(cx - r + w * (i + 1), cy - r * 0.15f);
                }
                band.LineTo(cx + r, cy + r * 0.25f);
                for (int i = teeth - 1; i >= 0; i--)
                {
                    band.LineTo(cx - r + w * (i + 0.5f), cy + r * 0.75f);
                    band.LineTo(cx - r + w * i, cy + r * 0.25f);
                }
                band.Close();
                c.DrawPath(band, primary);
                using var stroke = ArtKit.Stroke(d.Secondary, size * 0.03f);
                using var mid = new SKPath();
                mid.MoveTo(cx - r, cy + r * 0.05f);
                for (int i = 0; i < teeth; i++)
                {
                    // Both height expressions come to cy + 0.05r, the band's mid-height, so the
                    // stroke runs straight across.
                    mid.LineTo(cx - r + w * (i + 0.5f), cy - r * 0.45f + r * 0.5f);
                    mid.LineTo(cx - r + w * (i + 1), cy + r * 0.05f);
                }
                c.DrawPath(mid, stroke);
                break;
            }
            case Motif.Checkers:
            {
                // A chequered flag waving on a pole.
                using var pole = ArtKit.Fill(ArtKit.Shade(d.Secondary, -0.2f));
                c.DrawRoundRect(new SKRect(cx - r * 0.95f, cy - r * 0.95f, cx - r * 0.82f, cy + r), r * 0.05f, r * 0.05f, pole);
                using var flag = new SKPath();
                flag.MoveTo(cx - r * 0.82f, cy - r * 0.9f);
                flag.CubicTo(cx - r * 0.3f, cy - r * 1.1f, cx + r * 0.3f, cy - r * 0.6f, cx + r, cy - r * 0.85f);
                flag.LineTo(cx + r, cy + r * 0.25f);
                flag.CubicTo(cx + r * 0.3f, cy + r * 0.5f, cx - r * 0.3f, cy, cx - r * 0.82f, cy + r * 0.2f);
                flag.Close();
                c.DrawPath(flag, secondary);
                c.Save();
                c.ClipPath(flag, antialias: true);
                float cell = r * 0.3f;
                // Nine columns and nine rows of 0.3r cells reach beyond the flag on all sides,
                // even after the wave shift, and the clip trims the excess.
                for (int y = -4; y < 5; y++)
                    for (int x = -4; x < 5; x++)
                        if ((x + y) % 2 == 0)
                        {
                            // The shift depends only on the column, so a column moves as a whole
                            // by at most 0.12r. Column -4 stays put and column -2 drops by nearly
                            // the full amount.
                            float wave = MathF.Sin((x + 4) * 0.8f) * r * 0.12f;
                            c.DrawRect(cx + x * cell, cy - r * 0.35f + y * cell + wave, cell, cell, primary);
                        }
                c.Restore();
                // Drawn after the restore, because the flag's own clip would cut off the outer
                // half of this line.
                using var rim = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.2f), size * 0.012f);
                c.DrawPath(flag, rim);
                break;
            }
            case Motif.Burst:
            {
                // Painted from large to small, at r, 0.7r and 0.3r; in the reverse order the outer
                // star would hide the others.
                using var burst = ArtKit.Star(cx, cy, r, 0.7f, 14);
                c.DrawPath(burst, primary);
                using var inner = ArtKit.Star(cx, cy, r * 0.7f, 0.72f, 14);
                c.DrawPath(inner, secondary);
                using var core = ArtKit.Fill(ArtKit.Shade(d.Secondary, 0.5f));
                c.DrawCircle(cx, cy, r * 0.3f, core);
                break;
            }
            case Motif.Halftone:
            {
                c.DrawCircle(cx, cy, r, secondary);
                // Both loops advance only by this step, so r must be above zero for them to end.
                float step = r * 0.2f;
                for (float y = cy - r; y <= cy + r; y += step)
                {
                    for (float x = cx - r; x <= cx + r; x += step)
                    {
                        float dx = x - cx, dy = y - cy;
                        // Skips grid points more than about 0.95r from the centre, so the dots
                        // that remain lie within the disc.
                        if (dx * dx + dy * dy > r * r * 0.9f) continue;
                        // Dots grow towards the bottom right, like a printed shadow.
                        float t = Math.Clamp((dx + dy) / (2.4f * r) + 0.5f, 0.05f, 1);
                        // The dot radius is at most half a step. The centre has t = 0.5 and a
                        // radius of 0.05r; at (0.6r, 0.6r) t is 1 and the radius 0.1r, so
                        // neighbours of that size just touch. The lower clamp keeps a speck at the
                        // top left.
                        c.DrawCircle(x, y, step * 0.5f * t, primary);
                    }
                }
                break;
            }
            case Motif.Claws:
                for (int i = 0; i < 3; i++)
                {
                    using var claw = new SKPath();
                    float x = cx - r * 0.6f + i * r * 0.55f;
                    claw.MoveTo(x + r * 0.35f, cy - r);
                    claw.QuadTo(x + r * 0.1f, cy, x - r * 0.2f, cy + r);
                    claw.QuadTo(x + r * 0.05f, cy, x + r * 0.35f, cy - r);
                    claw.Close();
                    // A wide primary stroke goes down first and a thin secondary one follows the
                    // same curve, leaving a line along the middle of the slash. The curve stops at
                    // 0.9r because the round cap adds another 0.11r.
                    using var pen = ArtKit.Stroke(d.Primary, r * 0.22f);
                    pen.StrokeCap = SKStrokeCap.Round;
                    using var slash = new SKPath();
                    slash.MoveTo(x + r * 0.35f, cy - r * 0.9f);
                    slash.QuadTo(x + r * 0.1f, cy, x - r * 0.15f, cy + r * 0.9f);
                    c.DrawPath(slash, pen);
                    using var edge = ArtKit.Stroke(d.Secondary, r * 0.06f);
                    c.DrawPath(slash, edge);
                }
                break;
            case Motif.TigerStripes:
            {
                using var patch = new SKPath();
                patch.AddOval(new SKRect(cx - r, cy - r * 0.8f, cx + r, cy + r * 0.8f));
                c.DrawPath(patch, primary);
                c.Save();
                c.ClipPath(patch, antialias: true);
                // Seven stripes, 0.32r apart, span the oval from -0.96r to 0.96r. Each hangs from
                // the top edge and is repeated from the bottom.
                for (int i = -3; i <= 3; i++)
                {
                    using var stripe = new SKPath();
                    float x = cx + i * r * 0.32f;
                    stripe.MoveTo(x - r * 0.06f, cy - r);
                    stripe.CubicTo(x + r * 0.2f, cy - r * 0.4f, x - r * 0.2f, cy + r * 0.1f, x + r * 0.02f, cy + r * 0.45f);
                    stripe.LineTo(x + r * 0.08f, cy + r * 0.2f);
                    stripe.CubicTo(x + r * 0.04f, cy - r * 0.2f, x + r * 0.2f, cy - r * 0.5f, x + r * 0.1f, cy - r);
                    stripe.Close();
                    c.DrawPath(stripe, secondary);
                    using var mirrored = new SKPath(stripe);
                    // Flips the copy about the line y = cy. A stripe ends at cy + 0.45r and its
                    // mirror at cy - 0.45r, so the two overlap across the middle.
                    mirrored.Transform(SKMatrix.CreateScale(1, -1, 0, cy));
                    c.DrawPath(mirrored, secondary);
                }
                c.Restore();
                break;
            }
            case Motif.Pinwheel:
            {
                for (int i = 0; i < 8; i++)
                {
                    using var blade = new SKPath();
                    // Each blade covers 45°, starting at the right and going clockwise on screen.
                    // The even count lets the colours alternate all the way round, with blade 7
                    // differing from blade 0.
                    float a0 = i * MathF.PI / 4, a1 = a0 + MathF.PI / 4;
                    blade.MoveTo(cx, cy);
                    blade.LineTo(cx + r * MathF.Cos(a0), cy + r * MathF.Sin(a0));
                    // The control point at 1.05r bows the outer edge to about 0.99r at its middle,
                    // so the rim looks nearly round.
                    blade.QuadTo(cx + r * 1.05f * MathF.Cos((a0 + a1) / 2), cy + r * 1.05f * MathF.Sin((a0 + a1) / 2), cx + r * MathF.Cos(a1), cy + r * MathF.Sin(a1));
                    blade.Close();
                    c.DrawPath(blade, i % 2 == 0 ? primary : secondary);
                }
                // Covers the point where the eight blade tips meet.
                using var hub = ArtKit.Fill(SKColors.White);
                c.DrawCircle(cx, cy, r * 0.12f, hub);
                break;
            }
            default:
            {
                // Argyle: a row of diamonds crossed by thin stitched lines that stay on them.
                using var all = new SKPath();
                for (int i = -1; i <= 1; i++)
                {
                    using var diamond = new SKPath();
                    // Centres are 0.66r apart and each diamond is 0.33r to either side, so
                    // neighbours touch at their side points and the row is just under 2r wide.
                    float x = cx + i * r * 0.66f;
                    diamond.MoveTo(x, cy - r * 0.75f);
                    diamond.LineTo(x + r * 0.33f, cy);
                    diamond.LineTo(x, cy + r * 0.75f);
                    diamond.LineTo(x - r * 0.33f, cy);
                    diamond.Close();
                    c.DrawPath(diamond, i == 0 ? secondary : primary);
                    // Collects the three outlines into one clip, so the crossing lines show only
                    // on the diamonds.
                    all.AddPath(diamond);
                }
                c.Save();
                c.ClipPath(all, antialias: true);
                using var line = ArtKit.Stroke(ArtKit.Shade(d.Secondary, 0.6f), size * 0.012f);
                // Dash and gap follow the size: at 500 they are 15 and 10 pixels.
                line.PathEffect = SKPathEffect.CreateDash([size * 0.03f, size * 0.02f], 0);
                c.DrawLine(cx - r, cy - r * 0.75f, cx + r, cy + r * 0.75f, line);
                c.DrawLine(cx - r, cy + r * 0.75f, cx + r, cy - r * 0.75f, line);
                c.Restore();
                break;
            }
        }
    }
}
