/*
 * Paints one shirt onto a caller's canvas in a fixed order of layers. DrawGarment lays the shadow,
 * clips to the body outline, lets the caller's BodyFill paint colour and pattern, then adds
 * sleeves and fold shading before it lifts the clip; trims, front details and outlines go on top.
 * BodyCanvas carries the canvas and outline to the callback, and Fabric supplies a gradient paint
 * for it. No state is kept between calls: positions come from the ShirtOutline, and stroke widths
 * from size or the outline's box.
 */
using Kitroom.Content.Jerseys;
using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>
/// Draws a garment from its outline: shadow, body (filled by the caller), sleeve shading, trims, neck
/// details and outline. Shared by the cut icons and the star-player previews so both read as one family.
/// </summary>
internal static class ShirtPainter
{
    /// <summary>Fills the clipped body; the argument draws into the canvas.</summary>
    public delegate void BodyFill(BodyCanvas body);

    /// <summary>
    /// Valid only while the callback runs: the body clip is active then, so a fill may run past the
    /// garment's edge without showing.
    /// </summary>
    public readonly struct BodyCanvas(SKCanvas canvas, ShirtOutline outline)
    {
        public SKCanvas Canvas => canvas;
        public ShirtOutline Outline => outline;

        /// <summary>
        /// Takes ownership of the paint and disposes it, so pass a fresh one and don't use it
        /// afterwards. DrawPaint covers the whole clip, which here is the body.
        /// </summary>
        public void Fill(SKPaint paint)
        {
            using (paint) canvas.DrawPaint(paint);
        }
    }

    /// <summary>A soft top-lit gradient of a base colour, the look of a fabric under studio light.</summary>
    public static SKPaint Fabric(ShirtOutline outline, SKColor color) => ArtKit.Shader(SKShader.CreateLinearGradient(
        new SKPoint(outline.Box.Left, outline.Box.Top), new SKPoint(outline.Box.Right * 0.7f, outline.Box.Bottom),
        [ArtKit.Shade(color, 0.12f), color, ArtKit.Shade(color, -0.10f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp));

    public static void DrawGarment(SKCanvas canvas, ShirtOutline o, int size, BodyFill body, SKColor trim, SKColor outlineColor)
    {
        using (var shadow = ArtKit.Fill(SKColors.Black))
        {
            // The shadow has to be drawn before the clip below, which would cut off whatever falls
            // outside the body.
            shadow.ImageFilter = ArtKit.DropShadow(size);
            canvas.DrawPath(o.Body, shadow);
        }

        // The callback must balance its own Save and Restore calls; an extra Save would make the
        // Restore below pop that one and leave the body clip on for the trims.
        canvas.Save();
        canvas.ClipPath(o.Body, antialias: true);
        body(new BodyCanvas(canvas, o));
        // Sleeves cover the caller's pattern, and the volume shading comes after both so that it
        // darkens them alike.
        DrawSleeves(canvas, o, trim);
        DrawVolume(canvas, o);
        canvas.Restore();

        float trimWidth = size * 0.035f;
        if (o.Shape.Sleeves == JerseySleeves.None)
        {
            // Tank tops carry the trim round the armholes as well as the neck.
            canvas.Save();
            // A stroke is centred on its path, so the clip hides its outer half. At size 100 the
            // band is 5.6 wide and 2.8 of it shows, inside the edge.
            canvas.ClipPath(o.Body, antialias: true);
            using var band = ArtKit.Stroke(trim, trimWidth * 1.6f);
            canvas.DrawPath(o.Body, band);
            canvas.Restore();
        }
        using (var neck = ArtKit.Stroke(trim, trimWidth))
            canvas.DrawPath(o.Neck, neck);
        // Runs after the neck trim, so a collar or placket covers it, and before the outlines,
        // which stay on top.
        if (!o.Back) DrawFront(canvas, o, size, trim, outlineColor);

        using var line = ArtKit.Stroke(outlineColor, size * 0.014f);
        canvas.DrawPath(o.Body, line);
        using var neckLine = ArtKit.Stroke(outlineColor.WithAlpha(200), size * 0.010f);
        canvas.DrawPath(o.Neck, neckLine);
    }

    /// <summary>
    /// Must be called with the body clip active: the raglan panels reach far outside the garment
    /// and rely on the clip to cut them to shape.
    /// </summary>
    private static void DrawSleeves(SKCanvas canvas, ShirtOutline o, SKColor trim)
    {
        if (o.Shape.Sleeves == JerseySleeves.None) return;
        var left = o.LeftSleeve;
        using var right = new SKPath(left);
        // Flips the copy about the vertical line at Mid, giving x' = 2 * Mid - x; with Mid at 50,
        // a point at 20 lands on 80.
        right.Transform(SKMatrix.CreateScale(-1, 1, o.Mid, 0));
        if (o.Shape.Raglan)
        {
            // A raglan sleeve runs up to the neck: its panel is everything outside the diagonal seams.
            using var panel = new SKPath();
            var armpit = o.P(0.29f, 0.40f);
            panel.MoveTo(o.P(-0.2f, -0.2f));
            // Starts a whole box height above the box so the panel's top edge can't show; the seam
            // itself is the line from the neck down to the armpit.
            panel.LineTo(o.NeckLeft.X + 0.01f * o.Box.Width, o.Box.Top - o.Box.Height);
            panel.LineTo(o.NeckLeft.X + 0.01f * o.Box.Width, o.NeckLeft.Y);
            panel.LineTo(armpit);
            // Below the armpit the edge drops straight down, so whatever part of the body lies
            // outside that x also takes the trim colour.
            panel.LineTo(armpit.X, o.Box.Bottom * 2);
            panel.LineTo(o.P(-0.2f, 1.2f).X, o.Box.Bottom * 2);
            panel.Close();
            using var mirrored = new SKPath(panel);
            mirrored.Transform(SKMatrix.CreateScale(-1, 1, o.Mid, 0));
            using var paint = ArtKit.Fill(trim);
            canvas.DrawPath(panel, paint);
            canvas.DrawPath(mirrored, paint);
        }
        else
        {
            // Black at alpha 12 of 255, about 5%, sets the sleeve off from the body while the
            // pattern stays visible through it.
            using var shade = ArtKit.Fill(new SKColor(0, 0, 0, 12));
            canvas.DrawPath(left, shade);
            canvas.DrawPath(right, shade);
        }
        // Cuffs: a band along the sleeve's open end, drawn as a thick stroke clipped to the sleeve.
        float cuff = o.Box.Width * 0.045f;
        foreach (var sleeve in new[] { left, right })
        {
            canvas.Save();
            canvas.ClipPath(sleeve, antialias: true);
            // Compares references, which works because the array holds the same left object.
            var end = CuffLine(o, sleeve == left);
            // A raglan sleeve is already filled with the trim colour, so its cuff needs another
            // shade to stand out.
            using var band = ArtKit.Stroke(o.Shape.Raglan ? ArtKit.Shade(trim, -0.25f) : trim, cuff);
            band.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawLine(end.A, end.B, band);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Gives the ends of the cuff stroke for one sleeve. The numbers describe the left side, and
    /// the right is mirrored from them. Long is tested first, so a padded shirt with long sleeves
    /// gets the long cuff. If the sleeve shapes in ShirtOutline move, these points have to move
    /// with them.
    /// </summary>
    private static (SKPoint A, SKPoint B) CuffLine(ShirtOutline o, bool left)
    {
        SKPoint a, b;
        if (o.Shape.Sleeves == JerseySleeves.Long)
        {
            a = o.P(0.045f, 0.80f);
            b = o.P(0.15f, 0.825f);
        }
        else if (o.Shape.Fit == JerseyFit.Padded)
        {
            a = o.P(0.04f, 0.29f);
            b = o.P(0.11f, 0.40f);
        }
        else
        {
            a = o.P(0.07f, 0.33f);
            b = o.P(0.155f, 0.43f);
        }
        return left ? (a, b) : (o.Mirror(a), o.Mirror(b));
    }

    /// <summary>Side shading and a light fold down the middle so a flat fill reads as cloth.</summary>
    private static void DrawVolume(SKCanvas canvas, ShirtOutline o)
    {
        var box = o.Box;
        // Dark, clear, light, clear, dark across the width. In a box 100 wide starting at 0, x =
        // 32 lies halfway between the stops at 26 and 38 and gets black at alpha 15. Clamp carries
        // the end shades on outwards, over the sleeves.
        using var sides = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(box.Left, 0), new SKPoint(box.Right, 0),
            [new SKColor(0, 0, 0, 30), new SKColor(0, 0, 0, 0), new SKColor(255, 255, 255, 28), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 34)],
            [0.26f, 0.38f, 0.5f, 0.62f, 0.74f], SKShaderTileMode.Clamp));
        canvas.DrawRect(box, sides);
        // The shade grows from 8% of the height above the hem to 2% below it, so at HemY it is 80%
        // in, at alpha 24 of 30.
        using var hem = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, o.HemY - box.Height * 0.08f), new SKPoint(0, o.HemY + box.Height * 0.02f),
            [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 30)], SKShaderTileMode.Clamp));
        canvas.DrawRect(box, hem);
    }

    /// <summary>
    /// Draws without the body clip, so each shape must keep within the shirt by its own measures. A
    /// neck style with no case here keeps just the neck trim and line.
    /// </summary>
    private static void DrawFront(SKCanvas canvas, ShirtOutline o, int size, SKColor trim, SKColor outlineColor)
    {
        using var line = ArtKit.Stroke(outlineColor, size * 0.010f);
        using var trimFill = ArtKit.Fill(trim);
        float w = o.Box.Width;
        switch (o.Shape.Neck)
        {
            case JerseyNeck.Collar:
            {
                // Two flaps folded down over the shoulders, and a short placket with two buttons.
                var placketTop = new SKPoint(o.Mid, o.NeckBottom.Y);
                // Height as well as width is scaled from the box width: at w = 200 the placket is
                // 14 by 34 and starts 2 above the neck's lowest point.
                var placket = SKRect.Create(o.Mid - w * 0.035f, placketTop.Y - w * 0.01f, w * 0.07f, w * 0.17f);
                canvas.DrawRect(placket, trimFill);
                canvas.DrawRect(placket, line);
                using var button = ArtKit.Fill(outlineColor);
                canvas.DrawCircle(o.Mid, placket.Top + placket.Height * 0.40f, w * 0.012f, button);
                canvas.DrawCircle(o.Mid, placket.Top + placket.Height * 0.78f, w * 0.012f, button);
                // The flaps come after the placket so that they overlap its top.
                foreach (bool left in new[] { true, false })
                {
                    using var flap = new SKPath();
                    var neck = left ? o.NeckLeft : o.NeckRight;
                    // The sign mirrors one set of offsets: at w = 200 the tip lies 15 left of Mid
                    // for the left flap and 15 right of it for the right.
                    float dir = left ? -1 : 1;
                    flap.MoveTo(neck.X - dir * w * 0.01f, neck.Y - w * 0.025f);
                    flap.LineTo(o.Mid + dir * w * 0.005f, placketTop.Y + w * 0.005f);
                    flap.LineTo(o.Mid + dir * w * 0.075f, placketTop.Y + w * 0.07f);
                    flap.QuadTo(neck.X + dir * w * 0.03f, neck.Y + w * 0.05f, neck.X + dir * w * 0.035f, neck.Y + w * 0.005f);
                    flap.Close();
                    canvas.DrawPath(flap, trimFill);
                    canvas.DrawPath(flap, line);
                }
                break;
            }
            case JerseyNeck.Zipper:
            {
                var top = o.NeckBottom;
                var bottom = new SKPoint(o.Mid, top.Y + o.Box.Height * 0.26f);
                using var tape = ArtKit.Stroke(trim, w * 0.04f);
                canvas.DrawLine(top, bottom, tape);
                using var teeth = ArtKit.Stroke(ArtKit.Shade(trim, -0.45f), w * 0.022f);
                // Round caps would close the gaps: at w = 200 the dashes and gaps are 1.6 long,
                // while a cap on this 4.4 wide stroke would add 2.2 to each end.
                teeth.StrokeCap = SKStrokeCap.Butt;
                teeth.PathEffect = SKPathEffect.CreateDash([w * 0.008f, w * 0.008f], 0);
                canvas.DrawLine(top, bottom, teeth);
                var pull = SKRect.Create(o.Mid - w * 0.022f, top.Y + w * 0.03f, w * 0.044f, w * 0.075f);
                using var metal = ArtKit.Fill(new SKColor(0xC9, 0xCF, 0xD6));
                canvas.DrawRoundRect(pull, w * 0.01f, w * 0.01f, metal);
                canvas.DrawRoundRect(pull, w * 0.01f, w * 0.01f, line);
                break;
            }
            case JerseyNeck.Buttons:
            {
                var top = o.NeckBottom;
                float bottom = o.HemY;
                using var placket = ArtKit.Stroke(trim, w * 0.05f);
                // A flat cap ends the placket exactly at the hem, where no clip would cut off an
                // overhang.
                placket.StrokeCap = SKStrokeCap.Butt;
                canvas.DrawLine(top.X, top.Y, top.X, bottom, placket);
                using var button = ArtKit.Fill(SKColors.White);
                for (int i = 0; i < 5; i++)
                {
                    // Buttons sit at 10, 30, 50, 70 and 90% of the way down; from 40 to 240 that
                    // gives 60, 100, 140, 180 and 220.
                    float y = top.Y + (bottom - top.Y) * (0.1f + i * 0.2f);
                    canvas.DrawCircle(o.Mid, y, w * 0.016f, button);
                    canvas.DrawCircle(o.Mid, y, w * 0.016f, line);
                }
                break;
            }
        }
    }
}
