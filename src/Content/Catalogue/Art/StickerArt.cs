/*
 * Paints one sticker into a square bitmap, in layers. Sticker picks a drawing routine by motif,
 * lets it paint the coloured content on a separate bitmap, stamps that content in white to make a
 * wider border, then composes shadow, border and content from back to front. Symbol paints the
 * motifs that MotifShapes.IsSymbol accepts; the others go to SportArt, PatchArt, MascotArt or
 * WordArt. Nothing is kept between calls, and the caller owns the returned bitmap and disposes of
 * it.
 */
using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>
/// Stickers: a coloured drawing inside a white die-cut border with a soft shadow, the look of a vinyl sticker.
/// The same bitmap is the scroller icon and the decal stamped on the jersey.
/// </summary>
public static class StickerArt
{
    public static SKBitmap Sticker(StickerDesign d, SKTypeface lettering, int size)
    {
        using var content = ArtKit.NewBitmap(size, size);
        using (var canvas = new SKCanvas(content))
        {
            // The margin is room for what grows out of the box: border 0.04, shadow offset 0.02
            // and three blur sigmas of 0.02 make 0.12 of the size, just under 0.13. At size 200
            // the box runs from 26 to 174. A wider border or shadow needs a larger margin, or the
            // bitmap edge cuts it off.
            float m = size * 0.13f;
            var box = new SKRect(m, m, size - m, size - m);
            // The comparisons below rely on the declaration order of Motif, where Glove, Diamonds
            // and Rabbit each close a group. Symbols are tested first, so their place in the enum
            // does not matter here. A motif declared after Rabbit goes to WordArt.
            if (MotifShapes.IsSymbol(d.Motif)) Symbol(canvas, d, box, size);
            else if (d.Motif <= Motif.Glove) SportArt.Draw(canvas, d, box, size);
            else if (d.Motif <= Motif.Diamonds) PatchArt.Draw(canvas, d, box, size);
            else if (d.Motif <= Motif.Rabbit) MascotArt.Draw(canvas, d, box, size);
            else WordArt.Draw(canvas, d, lettering, box, size);
        }

        // The die-cut border: the drawing's silhouette in white, spread round by the border width. Stamping it
        // at offsets round two circles grows it like a dilation, at a fraction of the cost of Skia's filter.
        using var border = ArtKit.NewBitmap(size, size);
        using (var canvas = new SKCanvas(border))
        using (var white = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn) })
        {
            float width = size * 0.04f;
            for (int ring = 1; ring <= 2; ring++)
            {
                for (int k = 0; k < 16; k++)
                {
                    // Stamps in a ring are 22.5 degrees apart, and the half step between the rings
                    // makes the inner stamps fall between the outer ones. At size 200 the radii
                    // are 4 and 8 pixels.
                    float angle = k * MathF.PI / 8 + ring * MathF.PI / 16;
                    canvas.DrawBitmap(content, width * ring / 2 * MathF.Cos(angle), width * ring / 2 * MathF.Sin(angle), white);
                }
            }
        }

        var bitmap = ArtKit.NewBitmap(size, size);
        using var output = new SKCanvas(bitmap);
        // The filter draws its input together with the shadow, so one call lays down both, and the
        // shadow follows the white edge instead of the drawing.
        using (var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, size * 0.02f, size * 0.02f, size * 0.02f, new SKColor(0, 0, 0, 100)) })
            output.DrawBitmap(border, 0, 0, shadow);
        output.DrawBitmap(content, 0, 0);
        return bitmap;
    }

    /// <summary>A symbol in a glossy gradient with a darker rim, plus the inner detail some symbols have.</summary>
    private static void Symbol(SKCanvas canvas, StickerDesign d, SKRect box, int size)
    {
        using var shape = MotifShapes.Silhouette(d.Motif, box);
        var b = shape.TightBounds;
        using (var fill = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                   [ArtKit.Shade(d.Primary, 0.25f), d.Primary, ArtKit.Shade(d.Primary, -0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp)))
            canvas.DrawPath(shape, fill);
        canvas.Save();
        // The clip holds the details and the gloss inside the silhouette. It is lifted before the
        // rim, because half of that stroke lies outside the shape.
        canvas.ClipPath(shape, antialias: true);
        switch (d.Motif)
        {
            case Motif.Flame:
            {
                using var core = MotifShapes.Silhouette(Motif.Flame, SKRect.Create(b.MidX - b.Width * 0.25f, b.Top + b.Height * 0.4f, b.Width * 0.5f, b.Height * 0.6f));
                using var inner = ArtKit.Fill(d.Secondary);
                canvas.DrawPath(core, inner);
                break;
            }
            case Motif.Gem:
            {
                // Facets: lines from the crown to the point, and the girdle.
                using var facet = ArtKit.Fill(ArtKit.Shade(d.Primary, 0.35f).WithAlpha(160));
                using var tri = new SKPath();
                tri.MoveTo(b.Left + b.Width * 0.22f, b.Top);
                tri.LineTo(b.Left + b.Width * 0.5f, b.Top + b.Height * 0.27f);
                tri.LineTo(b.Left + b.Width * 0.78f, b.Top);
                tri.Close();
                canvas.DrawPath(tri, facet);
                using var line = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.35f), size * 0.012f);
                canvas.DrawLine(b.Left, b.Top + b.Height * 0.27f, b.Right, b.Top + b.Height * 0.27f, line);
                canvas.DrawLine(b.Left + b.Width * 0.5f, b.Top + b.Height * 0.27f, b.MidX, b.Bottom, line);
                canvas.DrawLine(b.Left + b.Width * 0.22f, b.Top, b.Left + b.Width * 0.32f, b.Top + b.Height * 0.27f, line);
                canvas.DrawLine(b.Left + b.Width * 0.78f, b.Top, b.Left + b.Width * 0.68f, b.Top + b.Height * 0.27f, line);
                canvas.DrawLine(b.Left + b.Width * 0.32f, b.Top + b.Height * 0.27f, b.MidX, b.Bottom, line);
                canvas.DrawLine(b.Left + b.Width * 0.68f, b.Top + b.Height * 0.27f, b.MidX, b.Bottom, line);
                break;
            }
            case Motif.Target:
            {
                using var centre = ArtKit.Fill(d.Secondary);
                // The discs go from large to small, so each leaves a ring of the one beneath it:
                // Secondary, Primary, then Secondary again in the middle.
                canvas.DrawCircle(b.MidX, b.MidY, b.Width * 0.36f, centre);
                using var ring = ArtKit.Fill(d.Primary);
                canvas.DrawCircle(b.MidX, b.MidY, b.Width * 0.24f, ring);
                canvas.DrawCircle(b.MidX, b.MidY, b.Width * 0.11f, centre);
                break;
            }
            case Motif.Sun:
            {
                using var face = ArtKit.Fill(d.Secondary);
                canvas.DrawCircle(b.MidX, b.MidY, b.Width * 0.22f, face);
                break;
            }
        }
        using (var gloss = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.MidY),
                   [new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp)))
            canvas.DrawRect(b, gloss);
        canvas.Restore();
        using var rim = ArtKit.Stroke(ArtKit.Shade(d.Primary, -0.45f), size * 0.016f);
        canvas.DrawPath(shape, rim);
    }
}
