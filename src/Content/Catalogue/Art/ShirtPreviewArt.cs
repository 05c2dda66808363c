/*
 * Renders a square bitmap of a shirt's back for one ShirtDesign. Preview builds the outline,
 * passes Pattern to ShirtPainter.DrawGarment as the body fill, and draws Lettering last, over the
 * finished garment. Pattern runs inside the body clip, so its shapes are plain bands and blocks
 * that may overshoot the shirt.
 */
using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>The star players' shirt previews: the back of the jersey with the club's pattern, name and number.</summary>
public static class ShirtPreviewArt
{
    /// <summary>
    /// The caller owns the returned bitmap and must dispose it; the canvas used to draw it is
    /// released here.
    /// </summary>
    public static SKBitmap Preview(ShirtDesign d, SKTypeface lettering, int size)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        // Leaves a 5% margin on each side for the shadow and outline: size 200 gives a box from 10
        // to 190.
        float m = size * 0.05f;
        var outline = new ShirtOutline(d.Shape, new SKRect(m, m, size - m, size - m), back: true);
        var ink = ArtKit.Shade(d.Trim, -0.55f);
        ShirtPainter.DrawGarment(canvas, outline, size, body => Pattern(body, d), d.Trim, ink);
        Lettering(canvas, outline, d, lettering, size);
        return bitmap;
    }

    private static void Pattern(ShirtPainter.BodyCanvas body, ShirtDesign d)
    {
        var c = body.Canvas;
        var o = body.Outline;
        var b = o.Box;
        // The fabric goes down first and Fill disposes its paint. Plain has no case below, so it
        // ends with this layer alone.
        body.Fill(ShirtPainter.Fabric(o, d.Primary));
        using var second = ArtKit.Fill(d.Secondary);
        switch (d.Pattern)
        {
            case ShirtPattern.Stripes:
                // Even steps give five stripes, starting at 5, 25, 45, 65 and 85% of the width, so
                // the middle one is centred.
                for (int i = 0; i < 9; i += 2)
                    c.DrawRect(b.Left + b.Width * (0.05f + i * 0.1f), b.Top, b.Width * 0.1f, b.Height, second);
                break;
            case ShirtPattern.Pinstripes:
                second.Color = d.Secondary.WithAlpha(200);
                for (int i = 0; i < 30; i++)
                    c.DrawRect(b.Left + b.Width * (i / 30f), b.Top, b.Width * 0.008f, b.Height, second);
                break;
            case ShirtPattern.Hoops:
                // Five hoops, their tops at 14, 32, 50, 68 and 86% of the height.
                for (int i = 0; i < 9; i += 2)
                    c.DrawRect(b.Left, b.Top + b.Height * (0.14f + i * 0.09f), b.Width, b.Height * 0.09f, second);
                break;
            case ShirtPattern.Sash:
                c.Save();
                c.RotateDegrees(-38, b.MidX, b.MidY);
                // Three box widths long, so that the tilted ends stay outside the shirt. The
                // Restore after it keeps the tilt from the sleeves and shading drawn next.
                c.DrawRect(b.Left - b.Width, b.MidY - b.Height * 0.09f, b.Width * 3, b.Height * 0.18f, second);
                c.Restore();
                break;
            case ShirtPattern.Halves:
                // Half of this rectangle lies beyond the box and is clipped away.
                c.DrawRect(b.MidX, b.Top, b.Width, b.Height, second);
                break;
            case ShirtPattern.Quarters:
                c.DrawRect(b.MidX, b.Top, b.Width, b.MidY - b.Top, second);
                c.DrawRect(b.Left, b.MidY, b.MidX - b.Left, b.Height, second);
                break;
            case ShirtPattern.Chevron:
            {
                using var v = new SKPath();
                // The band is 12% of the height thick: 20 to 32% at the sides and 42 to 54% in the
                // middle, so it points down.
                float top = b.Top + b.Height * 0.2f;
                v.MoveTo(b.Left, top);
                v.LineTo(b.MidX, top + b.Height * 0.22f);
                v.LineTo(b.Right, top);
                v.LineTo(b.Right, top + b.Height * 0.12f);
                v.LineTo(b.MidX, top + b.Height * 0.34f);
                v.LineTo(b.Left, top + b.Height * 0.12f);
                v.Close();
                c.DrawPath(v, second);
                break;
            }
            case ShirtPattern.Fade:
            {
                // Starting from the same colour at alpha 0 changes only the opacity; Clamp keeps
                // the top 30% clear.
                using var fade = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, b.Top + b.Height * 0.3f), new SKPoint(0, b.Bottom),
                    [d.Secondary.WithAlpha(0), d.Secondary], SKShaderTileMode.Clamp));
                c.DrawRect(b, fade);
                break;
            }
            case ShirtPattern.SidePanels:
                c.DrawRect(b.Left, b.Top, b.Width * 0.31f, b.Height, second);
                c.DrawRect(b.Right - b.Width * 0.31f, b.Top, b.Width * 0.31f, b.Height, second);
                break;
        }
    }

    /// <summary>Name across the shoulders, the number big below, in the trim colour with a contrasting edge.</summary>
    private static void Lettering(SKCanvas canvas, ShirtOutline o, ShirtDesign d, SKTypeface lettering, int size)
    {
        var chest = o.Chest;
        // Light trims get a dark edge and others a white one, so the letters stand out whatever
        // the pattern below.
        using var edge = ArtKit.Stroke(ArtKit.Luma(d.Trim) > 0.5f ? new SKColor(0x1E, 0x23, 0x2B) : SKColors.White, size * 0.022f);
        using var ink = ArtKit.Fill(d.Trim);
        using (var name = ArtKit.TextPath(d.Name.ToUpperInvariant(), lettering, o.Mid, chest.Top + chest.Height * 0.07f, chest.Width * 1.3f, chest.Height * 0.15f))
        {
            // Edge first, then ink: the fill hides the inner half of the stroke, so at size 200 an
            // edge 4.4 wide shows as 2.2.
            canvas.DrawPath(name, edge);
            canvas.DrawPath(name, ink);
        }
        using var number = ArtKit.TextPath(d.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), lettering,
            o.Mid, chest.Top + chest.Height * 0.52f, chest.Width * (d.Number >= 10 ? 1.15f : 0.6f), chest.Height * 0.55f);
        // Reuses the edge paint with a thicker stroke for the number, so the name must already be
        // drawn.
        edge.StrokeWidth = size * 0.035f;
        canvas.DrawPath(number, edge);
        canvas.DrawPath(number, ink);
    }
}
