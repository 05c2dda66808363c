/*
 * Paints one animal face per call onto a canvas the caller supplies, choosing the animal by the
 * design's motif. Draw first derives a centre, a face radius r and shared paints, and each case
 * then places its shapes as multiples of r, from back to front. Eyes, Nose and Beak add the
 * features several animals have in common, using the paint or proportions they are given. Within a
 * case the order of calls matters, since heads cover the roots of ears and horns, and features
 * must come after the head.
 */
using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>The mascot stickers: friendly animal faces built from a few round shapes.</summary>
internal static class MascotArt
{
    /// <summary>
    /// Kept as a colour, not a paint, so that every call creates and disposes its own paints.
    /// </summary>
    private static readonly SKColor s_Ink = new(0x22, 0x1E, 0x1C);

    /// <summary>
    /// The box sets position and proportions, while size sets only the stroke widths. Faces are
    /// drawn over whatever the canvas already holds.
    /// </summary>
    public static void Draw(SKCanvas c, StickerDesign d, SKRect box, int size)
    {
        // For a box from 0 to 100 the centre is (50, 55) and r is 42. Sitting 5% low leaves more
        // room above for ears and horns.
        float cx = box.MidX, cy = box.MidY + box.Height * 0.05f, r = box.Width * 0.42f;
        // The gradient is anchored to the face, not to each shape, so ears and head filled with
        // this paint shade as one body. Its centre lies up and to the left, which puts the
        // highlight there.
        using var fur = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.4f), r * 1.6f,
            [ArtKit.Shade(d.Primary, 0.2f), d.Primary, ArtKit.Shade(d.Primary, -0.25f)], [0, 0.55f, 1], SKShaderTileMode.Clamp));
        using var light = ArtKit.Fill(d.Secondary);
        using var ink = ArtKit.Fill(s_Ink);
        using var rim = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.5f), size * 0.014f);
        // Default eye placement. Some animals scale these values or pass their own, and owl and
        // frog draw their eyes themselves.
        float eyeY = cy - r * 0.1f, eyeX = r * 0.36f, eye = r * 0.13f;
        switch (d.Motif)
        {
            case Motif.Cat:
            case Motif.Fox:
            {
                bool fox = d.Motif == Motif.Fox;
                // side is -1 for the left and 1 for the right; multiplying the x offsets by it
                // mirrors the shape about cx.
                foreach (int side in new[] { -1, 1 })
                {
                    using var ear = new SKPath();
                    ear.MoveTo(cx + side * r * 0.9f, cy - r * 0.25f);
                    ear.LineTo(cx + side * r * (fox ? 0.95f : 0.8f), cy - r * (fox ? 1.25f : 1.1f));
                    ear.LineTo(cx + side * r * 0.2f, cy - r * 0.8f);
                    ear.Close();
                    // Ears go down before the head, whose fill then overlaps their base.
                    c.DrawPath(ear, fur);
                    c.DrawPath(ear, rim);
                }
                using var head = new SKPath();
                if (fox)
                {
                    head.MoveTo(cx - r, cy - r * 0.5f);
                    head.QuadTo(cx, cy - r * 1.05f, cx + r, cy - r * 0.5f);
                    // The sides curve in to a pointed chin at 0.9r below the centre, where the cat
                    // gets a plain oval.
                    head.QuadTo(cx + r * 0.85f, cy + r * 0.3f, cx, cy + r * 0.9f);
                    head.QuadTo(cx - r * 0.85f, cy + r * 0.3f, cx - r, cy - r * 0.5f);
                    head.Close();
                }
                else
                {
                    head.AddOval(new SKRect(cx - r, cy - r * 0.85f, cx + r, cy + r * 0.8f));
                }
                c.DrawPath(head, fur);
                if (fox)
                {
                    using var cheeks = new SKPath();
                    cheeks.MoveTo(cx - r * 0.95f, cy - r * 0.2f);
                    cheeks.QuadTo(cx - r * 0.3f, cy - r * 0.05f, cx, cy + r * 0.2f);
                    cheeks.QuadTo(cx + r * 0.3f, cy - r * 0.05f, cx + r * 0.95f, cy - r * 0.2f);
                    // The cheek patch ends at the same chin point as the fox head, so both paths
                    // must move together.
                    cheeks.QuadTo(cx + r * 0.7f, cy + r * 0.4f, cx, cy + r * 0.9f);
                    cheeks.QuadTo(cx - r * 0.7f, cy + r * 0.4f, cx - r * 0.95f, cy - r * 0.2f);
                    cheeks.Close();
                    c.DrawPath(cheeks, light);
                }
                else
                {
                    c.DrawOval(cx, cy + r * 0.3f, r * 0.42f, r * 0.3f, light);
                }
                // The rim waits until the cheeks or muzzle are filled, otherwise the light patch
                // would paint over part of the outline.
                c.DrawPath(head, rim);
                Eyes(c, cx, eyeY, eyeX, eye, ink, slanted: true);
                // The fox's nose sits near the tip of its chin, the cat's just above the middle of
                // its muzzle.
                Nose(c, cx, fox ? cy + r * 0.72f : cy + r * 0.2f, r * 0.12f, ink);
                if (!fox)
                {
                    using var whisker = ArtKit.Stroke(s_Ink, size * 0.008f);
                    // Three whiskers on each side leave one point and fan out: i of -1, 0 and 1
                    // ends them at 0.13r, 0.25r and 0.37r below the centre.
                    foreach (int side in new[] { -1, 1 })
                        for (int i = -1; i <= 1; i++)
                            c.DrawLine(cx + side * r * 0.25f, cy + r * 0.3f, cx + side * r * 0.85f, cy + r * (0.25f + i * 0.12f), whisker);
                }
                break;
            }
            case Motif.Bear:
            case Motif.Panda:
            {
                bool panda = d.Motif == Motif.Panda;
                // Null for a bear, in which case the ears fall back to fur and the using statement
                // has nothing to dispose.
                using var earPaint = panda ? ArtKit.Fill(s_Ink) : null;
                foreach (int side in new[] { -1, 1 })
                {
                    c.DrawCircle(cx + side * r * 0.72f, cy - r * 0.72f, r * 0.3f, (SKPaint?)earPaint ?? fur);
                    if (!panda) c.DrawCircle(cx + side * r * 0.72f, cy - r * 0.72f, r * 0.15f, light);
                }
                c.DrawCircle(cx, cy, r, fur);
                c.DrawCircle(cx, cy, r, rim);
                if (panda)
                {
                    foreach (int side in new[] { -1, 1 })
                    {
                        c.Save();
                        // Turning about the eye's own centre keeps the patch on the eye, and the
                        // sign of side tilts the two patches in mirror image. Save and Restore
                        // stop the first turn from adding to the second.
                        c.RotateDegrees(side * 30, cx + side * eyeX, eyeY);
                        c.DrawOval(cx + side * eyeX, eyeY, eye * 1.9f, eye * 2.5f, ink);
                        c.Restore();
                    }
                    using var white = ArtKit.Fill(SKColors.White);
                    // White eyes stand out on the ink patches, and the 0.7 factor leaves a dark
                    // ring around them. Eyes adds no glint to white.
                    Eyes(c, cx, eyeY, eyeX, eye * 0.7f, white, slanted: false);
                }
                else
                {
                    Eyes(c, cx, eyeY, eyeX, eye, ink, slanted: false);
                }
                c.DrawOval(cx, cy + r * 0.38f, r * 0.38f, r * 0.3f, light);
                Nose(c, cx, cy + r * 0.28f, r * 0.14f, ink);
                break;
            }
            case Motif.Owl:
            {
                using var body = new SKPath();
                body.MoveTo(cx - r * 0.9f, cy - r * 1.0f);
                // The control point at 0.65r pulls the top edge down to 0.825r in the middle, so
                // the corners at 1.0r stand up as ear tufts.
                body.QuadTo(cx, cy - r * 0.65f, cx + r * 0.9f, cy - r * 1.0f);
                body.QuadTo(cx + r * 1.05f, cy + r * 0.9f, cx, cy + r);
                body.QuadTo(cx - r * 1.05f, cy + r * 0.9f, cx - r * 0.9f, cy - r * 1.0f);
                body.Close();
                c.DrawPath(body, fur);
                c.DrawPath(body, rim);
                foreach (int side in new[] { -1, 1 })
                {
                    c.DrawCircle(cx + side * r * 0.4f, cy - r * 0.2f, r * 0.36f, light);
                    c.DrawCircle(cx + side * r * 0.4f, cy - r * 0.2f, r * 0.17f, ink);
                    using var glint = ArtKit.Fill(SKColors.White);
                    // The shift to the left is not multiplied by side, so both eyes catch the
                    // light from the same direction.
                    c.DrawCircle(cx + side * r * 0.4f - r * 0.05f, cy - r * 0.26f, r * 0.05f, glint);
                }
                Beak(c, cx, cy + r * 0.08f, r * 0.12f, r * 0.27f);
                using var feather = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.35f), size * 0.012f);
                // Each arc is 0.3r wide and starts 0.33r after the last, giving lower half-ovals
                // with small gaps from -0.5r to 0.46r.
                for (int i = 0; i < 3; i++)
                    c.DrawArc(new SKRect(cx - r * 0.5f + i * r * 0.33f, cy + r * 0.5f, cx - r * 0.2f + i * r * 0.33f, cy + r * 0.75f), 0, 180, false, feather);
                break;
            }
            case Motif.Lion:
            {
                // The mane is drawn first and reaches beyond the face circle of 0.78r, so its
                // outer part stays visible around the head.
                using var mane = ArtKit.Star(cx, cy, r * 1.12f, 0.82f, 16);
                using var manePaint = ArtKit.Fill(d.Secondary);
                c.DrawPath(mane, manePaint);
                c.DrawCircle(cx, cy, r * 0.78f, fur);
                c.DrawCircle(cx, cy, r * 0.78f, rim);
                // Eyes are drawn in and reduced to suit the smaller face: the offset becomes about
                // 0.31r instead of 0.36r.
                Eyes(c, cx, eyeY, eyeX * 0.85f, eye * 0.9f, ink, slanted: false);
                // The secondary colour is already used for the mane, so the muzzle takes a shade
                // of the primary.
                using var muzzle = ArtKit.Fill(ArtKit.Shade(d.Primary, 0.45f));
                c.DrawOval(cx, cy + r * 0.32f, r * 0.32f, r * 0.24f, muzzle);
                Nose(c, cx, cy + r * 0.2f, r * 0.12f, ink);
                break;
            }
            case Motif.Penguin:
            {
                c.DrawOval(cx, cy, r * 0.95f, r, fur);
                // The belly reaches 0.9r below the centre against the body's 1.0r, leaving a band
                // of fur all round it.
                c.DrawOval(cx, cy + r * 0.1f, r * 0.7f, r * 0.8f, light);
                c.DrawOval(cx, cy, r * 0.95f, r, rim);
                Eyes(c, cx, cy - r * 0.2f, r * 0.28f, eye, ink, slanted: false);
                Beak(c, cx, cy + r * 0.02f, r * 0.16f, r * 0.23f);
                // Alpha 140 lets the belly colour show through the blush.
                using var blush = ArtKit.Fill(new SKColor(0xFF, 0x8A, 0x80, 140));
                c.DrawCircle(cx - r * 0.45f, cy + r * 0.1f, r * 0.1f, blush);
                c.DrawCircle(cx + r * 0.45f, cy + r * 0.1f, r * 0.1f, blush);
                break;
            }
            case Motif.Frog:
            {
                foreach (int side in new[] { -1, 1 })
                {
                    c.DrawCircle(cx + side * r * 0.48f, cy - r * 0.55f, r * 0.32f, fur);
                    c.DrawCircle(cx + side * r * 0.48f, cy - r * 0.55f, r * 0.32f, rim);
                    using var white = ArtKit.Fill(SKColors.White);
                    c.DrawCircle(cx + side * r * 0.48f, cy - r * 0.55f, r * 0.2f, white);
                    c.DrawCircle(cx + side * r * 0.48f, cy - r * 0.52f, r * 0.1f, ink);
                }
                c.DrawOval(cx, cy + r * 0.1f, r, r * 0.72f, fur);
                c.DrawOval(cx, cy + r * 0.1f, r, r * 0.72f, rim);
                using var mouth = ArtKit.Stroke(s_Ink, size * 0.018f);
                // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of
                // the oval: a smile.
                c.DrawArc(new SKRect(cx - r * 0.6f, cy - r * 0.2f, cx + r * 0.6f, cy + r * 0.45f), 20, 140, false, mouth);
                using var cheek = ArtKit.Fill(d.Secondary);
                c.DrawCircle(cx - r * 0.65f, cy + r * 0.2f, r * 0.12f, cheek);
                c.DrawCircle(cx + r * 0.65f, cy + r * 0.2f, r * 0.12f, cheek);
                break;
            }
            case Motif.Bull:
            {
                using var horn = ArtKit.Fill(new SKColor(0xF3, 0xE9, 0xD2));
                foreach (int side in new[] { -1, 1 })
                {
                    using var h = new SKPath();
                    // The horn starts and ends near the skull and comes to a point at 1.05r out
                    // and 1.1r up. The head drawn afterwards overlaps its root.
                    h.MoveTo(cx + side * r * 0.55f, cy - r * 0.55f);
                    h.QuadTo(cx + side * r * 1.15f, cy - r * 0.55f, cx + side * r * 1.05f, cy - r * 1.1f);
                    h.QuadTo(cx + side * r * 0.95f, cy - r * 0.7f, cx + side * r * 0.45f, cy - r * 0.8f);
                    h.Close();
                    c.DrawPath(h, horn);
                    c.DrawPath(h, rim);
                }
                c.DrawOval(cx, cy - r * 0.1f, r * 0.82f, r * 0.78f, fur);
                c.DrawOval(cx, cy - r * 0.1f, r * 0.82f, r * 0.78f, rim);
                // The head oval is centred 0.1r above cy, so the eyes are placed higher than the
                // default to leave space for the wide muzzle.
                Eyes(c, cx, cy - r * 0.25f, r * 0.35f, eye, ink, slanted: true);
                c.DrawOval(cx, cy + r * 0.45f, r * 0.55f, r * 0.35f, light);
                c.DrawOval(cx - r * 0.2f, cy + r * 0.45f, r * 0.08f, r * 0.11f, ink);
                c.DrawOval(cx + r * 0.2f, cy + r * 0.45f, r * 0.08f, r * 0.11f, ink);
                using var ring = ArtKit.Stroke(new SKColor(0xE8, 0xC5, 0x47), size * 0.02f);
                // The lower half of the oval starts at 0.75r and hangs to 0.9r, just past the
                // muzzle's edge at 0.8r.
                c.DrawArc(new SKRect(cx - r * 0.16f, cy + r * 0.6f, cx + r * 0.16f, cy + r * 0.9f), 0, 180, false, ring);
                break;
            }
            // Any motif without a case of its own also ends up here, so a new animal needs a case
            // above to get its own face.
            default:
            {
                // Rabbit: two long ears over a round head.
                foreach (int side in new[] { -1, 1 })
                {
                    c.Save();
                    // The pivot lies near the foot of the ear, so the tips spread apart while the
                    // feet stay where the head will cover them.
                    c.RotateDegrees(side * 12, cx + side * r * 0.35f, cy - r * 0.5f);
                    c.DrawOval(cx + side * r * 0.35f, cy - r * 1.0f, r * 0.22f, r * 0.55f, fur);
                    c.DrawOval(cx + side * r * 0.35f, cy - r * 1.0f, r * 0.22f, r * 0.55f, rim);
                    c.DrawOval(cx + side * r * 0.35f, cy - r * 0.98f, r * 0.11f, r * 0.4f, light);
                    c.Restore();
                }
                c.DrawOval(cx, cy + r * 0.1f, r * 0.85f, r * 0.78f, fur);
                c.DrawOval(cx, cy + r * 0.1f, r * 0.85f, r * 0.78f, rim);
                Eyes(c, cx, cy, r * 0.32f, eye, ink, slanted: false);
                Nose(c, cx, cy + r * 0.3f, r * 0.1f, ink);
                using var teeth = ArtKit.Fill(SKColors.White);
                // Both teeth are one undivided white block, placed below the nose.
                c.DrawRect(cx - r * 0.1f, cy + r * 0.42f, r * 0.2f, r * 0.16f, teeth);
                break;
            }
        }
    }

    /// <summary>
    /// Draws a mirrored pair of eyes at dx either side of cx. The slanted form is not rotated, only
    /// narrower and taller: a radius of 10 gives half-axes of 8 and 11.5.
    /// </summary>
    private static void Eyes(SKCanvas c, float cx, float y, float dx, float radius, SKPaint paint, bool slanted)
    {
        using var glint = ArtKit.Fill(SKColors.White);
        foreach (int side in new[] { -1, 1 })
        {
            if (slanted) c.DrawOval(cx + side * dx, y, radius * 0.8f, radius * 1.15f, paint);
            else c.DrawCircle(cx + side * dx, y, radius, paint);
            // A white glint would not show on a white eye, so it is skipped there. Its offset goes
            // left on both sides, not mirrored.
            if (paint.Color != SKColors.White) c.DrawCircle(cx + side * dx - radius * 0.3f, y - radius * 0.35f, radius * 0.32f, glint);
        }
    }

    /// <summary>A small orange triangle pointing down from (cx, top).</summary>
    private static void Beak(SKCanvas c, float cx, float top, float halfWidth, float depth)
    {
        using var beak = new SKPath();
        beak.MoveTo(cx - halfWidth, top);
        beak.LineTo(cx + halfWidth, top);
        beak.LineTo(cx, top + depth);
        beak.Close();
        // The colour is fixed and does not follow the design.
        using var orange = ArtKit.Fill(new SKColor(0xF5, 0xA6, 0x23));
        c.DrawPath(beak, orange);
    }

    /// <summary>
    /// Fills a rounded triangle, wide at the top, that reaches about 0.7 of the radius above y and
    /// 0.6 below it. The caller keeps ownership of the paint.
    /// </summary>
    private static void Nose(SKCanvas c, float cx, float y, float radius, SKPaint paint)
    {
        using var nose = new SKPath();
        nose.MoveTo(cx - radius, y - radius * 0.5f);
        nose.QuadTo(cx, y - radius * 0.9f, cx + radius, y - radius * 0.5f);
        nose.QuadTo(cx + radius * 0.5f, y + radius * 0.5f, cx, y + radius * 0.6f);
        nose.QuadTo(cx - radius * 0.5f, y + radius * 0.5f, cx - radius, y - radius * 0.5f);
        nose.Close();
        c.DrawPath(nose, paint);
    }
}
