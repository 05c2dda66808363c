/*
 * Draws the badge of a word sticker and then the word on it. Draw prepares the shared paints, and
 * the case for the motif paints the badge and sets the rectangle for the word; after the switch,
 * ArtKit.TextPath makes a path from the word and that rectangle, and Letter paints it. The default
 * case differs: it letters inside its own rotation and returns. Badge lengths are fractions of r,
 * half the box width, so the shapes scale with the bitmap.
 */
using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>The word stickers: a short shout ("GOAL!", "MVP") on a ribbon, bubble, plate, splash or tag.</summary>
internal static class WordArt
{
    public static void Draw(SKCanvas c, StickerDesign d, SKTypeface lettering, SKRect box, int size)
    {
        float cx = box.MidX, cy = box.MidY, r = box.Width / 2;
        using var primary = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
            [ArtKit.Shade(d.Primary, 0.2f), d.Primary, ArtKit.Shade(d.Primary, -0.25f)], [0, 0.5f, 1], SKShaderTileMode.Clamp));
        using var dark = ArtKit.Fill(ArtKit.Shade(d.Primary, -0.4f));
        using var rim = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.5f), size * 0.014f);
        SKRect text;
        switch (d.Motif)
        {
            case Motif.Ribbon:
            {
                // The sign mirrors the tail to the left and right. Both tails are drawn before the
                // band, which reaches out to 0.82r and so covers their inner ends at 0.7r and
                // 0.6r.
                foreach (int side in new[] { -1, 1 })
                {
                    using var tail = new SKPath();
                    tail.MoveTo(cx + side * r * 0.7f, cy - r * 0.05f);
                    tail.LineTo(cx + side * r * 1.0f, cy - r * 0.05f);
                    tail.LineTo(cx + side * r * 0.88f, cy + r * 0.2f);
                    tail.LineTo(cx + side * r * 1.0f, cy + r * 0.45f);
                    tail.LineTo(cx + side * r * 0.6f, cy + r * 0.45f);
                    tail.Close();
                    c.DrawPath(tail, dark);
                }
                using var band = new SKPath();
                band.MoveTo(cx - r * 0.82f, cy - r * 0.35f);
                // At its middle a quadratic curve lies halfway between its ends and its control
                // point, so the top edge climbs from -0.35r to -0.45r and the bottom one from
                // 0.25r to 0.15r. The band stays 0.6r high, and the text rectangle must fit under
                // that arch.
                band.QuadTo(cx, cy - r * 0.55f, cx + r * 0.82f, cy - r * 0.35f);
                band.LineTo(cx + r * 0.82f, cy + r * 0.25f);
                band.QuadTo(cx, cy + r * 0.05f, cx - r * 0.82f, cy + r * 0.25f);
                band.Close();
                c.DrawPath(band, primary);
                c.DrawPath(band, rim);
                text = new SKRect(cx - r * 0.7f, cy - r * 0.38f, cx + r * 0.7f, cy + r * 0.12f);
                break;
            }
            case Motif.Bubble:
            {
                using var bubble = new SKPath();
                bubble.AddOval(new SKRect(cx - r, cy - r * 0.72f, cx + r, cy + r * 0.55f));
                using var tail = new SKPath();
                tail.MoveTo(cx - r * 0.35f, cy + r * 0.4f);
                tail.LineTo(cx - r * 0.6f, cy + r * 0.95f);
                tail.LineTo(cx + r * 0.05f, cy + r * 0.5f);
                tail.Close();
                // Merging the two gives one outline, so the rim does not cut across the joint of
                // oval and tail. Op can return null; the bubble is then drawn without its tail.
                using var shape = bubble.Op(tail, SKPathOp.Union) ?? new SKPath(bubble);
                c.DrawPath(shape, primary);
                c.DrawPath(shape, rim);
                text = new SKRect(cx - r * 0.78f, cy - r * 0.45f, cx + r * 0.78f, cy + r * 0.28f);
                break;
            }
            case Motif.Plate:
            {
                var plate = new SKRect(cx - r, cy - r * 0.55f, cx + r, cy + r * 0.55f);
                c.DrawRoundRect(plate, r * 0.18f, r * 0.18f, dark);
                // The negative amounts shrink the rectangle in place: the dark plate stays visible
                // as a frame 0.07r wide, and the bolts and the text are measured from the smaller
                // rectangle.
                plate.Inflate(-r * 0.07f, -r * 0.07f);
                c.DrawRoundRect(plate, r * 0.13f, r * 0.13f, primary);
                using var bolt = ArtKit.Fill(ArtKit.Shade(d.Primary, 0.5f));
                foreach (var (x, y) in new[] { (plate.Left + r * 0.1f, plate.Top + r * 0.1f), (plate.Right - r * 0.1f, plate.Top + r * 0.1f),
                             (plate.Left + r * 0.1f, plate.Bottom - r * 0.1f), (plate.Right - r * 0.1f, plate.Bottom - r * 0.1f) })
                    c.DrawCircle(x, y, r * 0.04f, bolt);
                text = new SKRect(plate.Left + r * 0.2f, plate.Top + r * 0.12f, plate.Right - r * 0.2f, plate.Bottom - r * 0.12f);
                break;
            }
            case Motif.Splash:
            {
                using var splash = ArtKit.Star(cx, cy, r, 0.72f, 11);
                c.DrawPath(splash, primary);
                c.DrawPath(splash, rim);
                text = new SKRect(cx - r * 0.6f, cy - r * 0.35f, cx + r * 0.6f, cy + r * 0.35f);
                break;
            }
            // Tag and any other motif without a case above are drawn here. The word must be
            // painted before Restore to share the tilt, which is why this case returns instead of
            // setting the text rectangle.
            default:
            {
                c.Save();
                c.RotateDegrees(-12, cx, cy);
                using var tag = new SKPath();
                tag.MoveTo(cx - r * 0.6f, cy - r * 0.5f);
                tag.LineTo(cx + r * 0.95f, cy - r * 0.5f);
                tag.LineTo(cx + r * 0.95f, cy + r * 0.5f);
                tag.LineTo(cx - r * 0.6f, cy + r * 0.5f);
                tag.LineTo(cx - r, cy);
                tag.Close();
                c.DrawPath(tag, primary);
                c.DrawPath(tag, rim);
                using var hole = ArtKit.Fill(SKColors.White);
                c.DrawCircle(cx - r * 0.62f, cy, r * 0.08f, hole);
                using var word = ArtKit.TextPath(d.Text, lettering, cx + r * 0.2f, cy, r * 1.3f, r * 0.6f);
                Letter(c, word, d, size);
                c.Restore();
                return;
            }
        }
        using var letters = ArtKit.TextPath(d.Text, lettering, text.MidX, text.MidY, text.Width, text.Height);
        Letter(c, letters, d, size);
    }

    private static void Letter(SKCanvas c, SKPath letters, StickerDesign d, int size)
    {
        // The stroke is centred on the letter edges and the fill then covers its inner half, so
        // 0.015 of the size stays visible: 3 pixels at size 200. In the reverse order the stroke
        // would eat into the letters.
        using var outline = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.55f), size * 0.03f);
        c.DrawPath(letters, outline);
        using var fill = ArtKit.Fill(d.Secondary);
        c.DrawPath(letters, fill);
    }
}
