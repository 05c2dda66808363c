/*
 * Renders a LogoDesign into a square bitmap, painting back to front so that later layers cover
 * earlier ones. Crest asks Outline for two paths of the same shape, the second in a rectangle
 * shrunk by Inset, and the band between them stays visible as the border. The inner path then
 * clips the field detail and the gloss, and its bounds place the motif and the initials. Nothing
 * is kept between calls, and lengths derive from the size argument, so a crest scales as a whole.
 */
using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>
/// Club crests. The same picture is the scroller icon and the texture stamped on the jersey, so it is drawn
/// on transparency with a solid border that keeps it readable on any jersey colour.
/// </summary>
public static class LogoArt
{
    /// <summary>
    /// The returned bitmap belongs to the caller. Initials must not be null, because its length
    /// chooses the layout.
    /// </summary>
    public static SKBitmap Crest(LogoDesign d, SKTypeface lettering, int size)
    {
        var bitmap = ArtKit.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        // At size 100 the margin is 6, so the box runs from 6 to 94.
        float m = size * 0.06f;
        var box = new SKRect(m, m, size - m, size - m);
        using var outer = Outline(d.Shape, box);
        using var inner = Outline(d.Shape, Inset(d.Shape, box, size * 0.07f));

        using (var border = ArtKit.Fill(d.Border))
            canvas.DrawPath(outer, border);
        using (var field = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                   [ArtKit.Shade(d.Field, 0.15f), d.Field, ArtKit.Shade(d.Field, -0.2f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp)))
            canvas.DrawPath(inner, field);

        canvas.Save();
        // The detail shapes are plain bars and circles that ignore the outline; the clip keeps
        // them off the border. Restore lifts it again before the motif is drawn.
        canvas.ClipPath(inner, antialias: true);
        DrawFieldDetail(canvas, d, inner.TightBounds);
        canvas.Restore();

        // Layout follows the bounds of the drawn inner path, since a polygon need not fill the
        // rectangle it was made from.
        var ib = inner.TightBounds;
        // Empty initials give the motif a larger, centred box. With initials it takes 14% to 58%
        // of the height, leaving the lower part for text.
        bool lettered = d.Initials.Length > 0;
        var motifBox = lettered
            ? SKRect.Create(ib.MidX - ib.Width * 0.27f, ib.Top + ib.Height * 0.14f, ib.Width * 0.54f, ib.Height * 0.44f)
            : SKRect.Create(ib.MidX - ib.Width * 0.3f, ib.MidY - ib.Height * 0.3f, ib.Width * 0.6f, ib.Height * 0.6f);
        // A pennant narrows towards its bottom tip, so the motif moves up to where there is more
        // width.
        if (d.Shape is CrestShape.Pennant) motifBox.Offset(0, -ib.Height * 0.05f);
        using (var motif = MotifShapes.Silhouette(d.Motif, motifBox))
        {
            // Half of this stroke is covered by the fill that follows, leaving an edge of about
            // 1.5% of the size.
            using var edge = ArtKit.Stroke(d.Border, size * 0.03f);
            canvas.DrawPath(motif, edge);
            using var ink = ArtKit.Fill(d.Accent);
            canvas.DrawPath(motif, ink);
        }
        if (lettered)
        {
            // The same taper lifts the text on a pennant; pennant and diamond also get a narrower
            // line, as their sides close in.
            float textY = d.Shape == CrestShape.Pennant ? ib.Top + ib.Height * 0.68f : ib.Top + ib.Height * 0.76f;
            float textW = d.Shape is CrestShape.Diamond or CrestShape.Pennant ? ib.Width * 0.42f : ib.Width * 0.66f;
            using var text = ArtKit.TextPath(d.Initials, lettering, ib.MidX, textY, textW, ib.Height * 0.17f);
            using var edge = ArtKit.Stroke(d.Border, size * 0.025f);
            canvas.DrawPath(text, edge);
            using var ink = ArtKit.Fill(d.Accent);
            canvas.DrawPath(text, ink);
        }

        // Gloss across the top half, as on an embroidered or rubber badge.
        canvas.Save();
        canvas.ClipPath(inner, antialias: true);
        // The white fades from alpha 60 to 0 at the middle of the box, and Clamp keeps everything
        // below it transparent.
        using (var gloss = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.MidY),
                   [new SKColor(255, 255, 255, 60), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp)))
            canvas.DrawRect(box, gloss);
        canvas.Restore();
        using (var rim = ArtKit.Stroke(ArtKit.Shade(d.Border, -0.35f), size * 0.012f))
            canvas.DrawPath(outer, rim);
        return bitmap;
    }

    /// <summary>Stripes or a band behind the motif, in a lighter shade of the field, so crests differ at a glance.</summary>
    private static void DrawFieldDetail(SKCanvas canvas, LogoDesign d, SKRect b)
    {
        using var paint = ArtKit.Fill(ArtKit.Shade(d.Field, 0.18f));
        switch (d.Shape)
        {
            case CrestShape.Shield:
                // i takes 0, 2 and 4, so the stripes start at 10%, 46% and 82% of the width; the
                // last ends exactly at the right edge.
                for (int i = 0; i < 5; i += 2)
                    canvas.DrawRect(b.Left + b.Width * (0.1f + i * 0.18f), b.Top, b.Width * 0.18f, b.Height, paint);
                break;
            case CrestShape.Split:
                // Split replaces the field shade with the border colour and fills the right half.
                paint.Color = d.Border;
                canvas.DrawRect(b.MidX, b.Top, b.Width / 2, b.Height, paint);
                break;
            case CrestShape.Roundel:
            case CrestShape.Octagon:
                canvas.DrawCircle(b.MidX, b.MidY, b.Width * 0.34f, paint);
                break;
            case CrestShape.Hexagon:
            case CrestShape.Badge:
                canvas.DrawRect(b.Left, b.Top + b.Height * 0.62f, b.Width, b.Height * 0.26f, paint);
                break;
            case CrestShape.Diamond:
                canvas.DrawRect(b.Left, b.MidY - b.Height * 0.08f, b.Width, b.Height * 0.16f, paint);
                break;
            case CrestShape.Pennant:
                canvas.DrawRect(b.Left, b.Top, b.Width, b.Height * 0.12f, paint);
                break;
        }
    }

    private static SKRect Inset(CrestShape shape, SKRect box, float by)
    {
        // Pointed shapes need more room at their tips for the border to look even.
        float tip = shape is CrestShape.Diamond or CrestShape.Pennant or CrestShape.Shield or CrestShape.Split ? by * 1.6f : by;
        // With by at 7, a pointed shape loses 7 at the top and sides but 11.2 at the bottom.
        return new SKRect(box.Left + by, box.Top + by, box.Right - by, box.Bottom - tip);
    }

    /// <summary>
    /// Builds the closed contour inside b; Crest disposes the result. A value without a case yields
    /// an empty path.
    /// </summary>
    private static SKPath Outline(CrestShape shape, SKRect b)
    {
        var p = new SKPath();
        switch (shape)
        {
            case CrestShape.Shield:
            case CrestShape.Split:
                p.MoveTo(b.Left + b.Width * 0.08f, b.Top);
                p.LineTo(b.Right - b.Width * 0.08f, b.Top);
                p.QuadTo(b.Right, b.Top, b.Right, b.Top + b.Height * 0.1f);
                p.LineTo(b.Right, b.Top + b.Height * 0.45f);
                // The two curves mirror each other about MidX and meet at the bottom tip, so a
                // change to one needs the same change in the other.
                p.CubicTo(b.Right, b.Top + b.Height * 0.75f, b.MidX + b.Width * 0.2f, b.Bottom - b.Height * 0.08f, b.MidX, b.Bottom);
                p.CubicTo(b.MidX - b.Width * 0.2f, b.Bottom - b.Height * 0.08f, b.Left, b.Top + b.Height * 0.75f, b.Left, b.Top + b.Height * 0.45f);
                p.LineTo(b.Left, b.Top + b.Height * 0.1f);
                p.QuadTo(b.Left, b.Top, b.Left + b.Width * 0.08f, b.Top);
                p.Close();
                break;
            case CrestShape.Roundel:
                p.AddOval(b);
                break;
            case CrestShape.Hexagon:
                // At size 100 the radius is 44 for the outer path and 37 for the inner one.
                return ArtKit.Polygon(b.MidX, b.MidY, Math.Min(b.Width, b.Height) / 2, 6);
            case CrestShape.Octagon:
                // PI/8 is 22.5 degrees, half the 45 between neighbouring corners of an octagon.
                return ArtKit.Polygon(b.MidX, b.MidY, Math.Min(b.Width, b.Height) / 2, 8, MathF.PI / 8);
            case CrestShape.Diamond:
                p.MoveTo(b.MidX, b.Top);
                p.LineTo(b.Right, b.MidY);
                p.LineTo(b.MidX, b.Bottom);
                p.LineTo(b.Left, b.MidY);
                p.Close();
                break;
            case CrestShape.Pennant:
                p.MoveTo(b.Left + b.Width * 0.1f, b.Top);
                p.LineTo(b.Right - b.Width * 0.1f, b.Top);
                p.LineTo(b.MidX, b.Bottom);
                p.Close();
                break;
            case CrestShape.Badge:
                p.MoveTo(b.Left, b.Top + b.Height * 0.3f);
                // The arc is the top half of an oval 60% as tall as the box. It begins at 180
                // degrees, the oval's leftmost point, which is where MoveTo put the pen at 30% of
                // the height.
                p.ArcTo(new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height * 0.6f), 180, 180, false);
                p.LineTo(b.Right, b.Top + b.Height * 0.72f);
                p.LineTo(b.MidX, b.Bottom);
                p.LineTo(b.Left, b.Top + b.Height * 0.72f);
                p.Close();
                break;
        }
        return p;
    }
}
