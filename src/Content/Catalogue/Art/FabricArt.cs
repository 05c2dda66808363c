using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>
/// Fabric textures (grey occlusion maps that tile, white where the cloth is raised) and their swatch icons.
/// Each weave is a relief function over one repeat of the pattern; the texture samples it so that a whole
/// number of repeats fits across, which is what makes it tile.
/// </summary>
public static class FabricArt
{
    /// <summary>The occlusion map: the darkest cavities keep about 60 % of the light.</summary>
    public static SKBitmap Texture(FabricWeave weave, int size)
    {
        var noise = new TileNoise(17 + (int)weave);
        int repeats = Repeats(weave);
        var bitmap = ArtKit.NewBitmap(size, size);
        var pixels = bitmap.GetPixelSpan();
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
                float relief = Relief(weave, u * repeats, v * repeats);
                // A little slub in the yarn so large areas do not look printed.
                relief -= 0.08f * noise.Fractal(u, v, 8, 3);
                byte g = (byte)Math.Clamp(150 + relief * 110, 0, 255);
                int o = (y * size + x) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = g;
                pixels[o + 3] = 255;
            }
        }
        return bitmap;
    }

    /// <summary>A folded swatch of the cloth in a soft blue-grey, the weave shown larger so it reads in a cell.</summary>
    public static SKBitmap Swatch(FabricWeave weave, int size)
    {
        var tint = new SKColor(0xE4, 0xEB, 0xF4);
        int tile = Math.Max(8, size / 7);
        using var pattern = ArtKit.NewBitmap(tile * 2, tile * 2);
        var pixels = pattern.GetPixelSpan();
        for (int y = 0; y < tile * 2; y++)
        {
            for (int x = 0; x < tile * 2; x++)
            {
                float relief = Relief(weave, (x + 0.5f) / tile, (y + 0.5f) / tile);
                float light = Math.Clamp(0.55f + relief * 0.45f, 0, 1);
                int o = (y * tile * 2 + x) * 4;
                pixels[o] = (byte)(tint.Red * light);
                pixels[o + 1] = (byte)(tint.Green * light);
                pixels[o + 2] = (byte)(tint.Blue * light);
                pixels[o + 3] = 255;
            }
        }

        var bitmap = ArtKit.NewBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        float m = size * 0.12f, fold = size * 0.2f;
        var rect = new SKRect(m, m, size - m, size - m);
        using var piece = new SKPath();
        piece.MoveTo(rect.Left, rect.Top + size * 0.04f);
        piece.QuadTo(rect.Left, rect.Top, rect.Left + size * 0.04f, rect.Top);
        piece.LineTo(rect.Right - fold, rect.Top);
        piece.LineTo(rect.Right, rect.Top + fold);
        piece.LineTo(rect.Right, rect.Bottom - size * 0.04f);
        piece.QuadTo(rect.Right, rect.Bottom, rect.Right - size * 0.04f, rect.Bottom);
        // A wavy cut edge at the bottom says "piece of cloth" rather than "tile".
        int waves = 5;
        float step = (rect.Width - size * 0.08f) / waves;
        for (int i = 0; i < waves; i++)
        {
            float x0 = rect.Right - size * 0.04f - i * step;
            piece.QuadTo(x0 - step / 2, rect.Bottom + size * 0.03f * (i % 2 == 0 ? 1 : -1), x0 - step, rect.Bottom);
        }
        piece.QuadTo(rect.Left, rect.Bottom, rect.Left, rect.Bottom - size * 0.04f);
        piece.Close();

        using (var shadow = ArtKit.Fill(SKColors.Black))
        {
            shadow.ImageFilter = ArtKit.DropShadow(size);
            canvas.DrawPath(piece, shadow);
        }
        using (var cloth = ArtKit.Shader(SKShader.CreateBitmap(pattern, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat,
                   SKMatrix.CreateRotationDegrees(-8, size / 2f, size / 2f))))
            canvas.DrawPath(piece, cloth);
        using (var light = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
                   [new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0), new SKColor(0, 0, 0, 50)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp)))
            canvas.DrawPath(piece, light);

        // The turned-back corner.
        using var corner = new SKPath();
        corner.MoveTo(rect.Right - fold, rect.Top);
        corner.LineTo(rect.Right - fold, rect.Top + fold * 0.9f);
        corner.QuadTo(rect.Right - fold * 0.95f, rect.Top + fold, rect.Right - fold * 0.1f, rect.Top + fold);
        corner.Close();
        using (var under = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(rect.Right - fold, rect.Top), new SKPoint(rect.Right, rect.Top + fold),
                   [ArtKit.Shade(tint, -0.05f), ArtKit.Shade(tint, -0.30f)], SKShaderTileMode.Clamp)))
            canvas.DrawPath(corner, under);
        using var edge = ArtKit.Stroke(new SKColor(0x5A, 0x6B, 0x80), size * 0.012f);
        canvas.DrawPath(piece, edge);
        canvas.DrawPath(corner, edge);
        return bitmap;
    }

    /// <summary>Pattern repeats across a texture; even, so patterns staggered every other row tile too.</summary>
    private static int Repeats(FabricWeave weave) => weave switch
    {
        FabricWeave.Smooth => 96,
        FabricWeave.Honeycomb or FabricWeave.Waffle or FabricWeave.Jacquard or FabricWeave.Ripstop => 24,
        FabricWeave.Knit or FabricWeave.Herringbone => 32,
        _ => 48,
    };

    /// <summary>The raised height of the cloth, about 0..1, at a point measured in pattern repeats.</summary>
    private static float Relief(FabricWeave weave, float x, float y)
    {
        float fx = Frac(x), fy = Frac(y);
        switch (weave)
        {
            case FabricWeave.Smooth:
                // A fine single jersey knit: soft, barely there.
                return 0.65f + 0.3f * MathF.Sin(fx * MathF.PI) * MathF.Sin(Frac(y * 2) * MathF.PI);
            case FabricWeave.Mesh:
            {
                // Round holes on a grid offset every other row.
                float ox = Frac(x + (Floor(y) % 2) * 0.5f);
                float d = Dist(ox - 0.5f, fy - 0.5f);
                return Smooth(0.22f, 0.34f, d);
            }
            case FabricWeave.Pinhole:
            {
                float ox = Frac(x * 0.5f + (Floor(y * 0.5f) % 2) * 0.5f);
                float d = Dist(ox - 0.5f, Frac(y * 0.5f) - 0.5f);
                return 0.25f + 0.7f * Smooth(0.10f, 0.18f, d);
            }
            case FabricWeave.Pique:
            {
                // Small raised diamonds: distance in the rotated (Manhattan) metric.
                float d = MathF.Abs(fx - 0.5f) + MathF.Abs(fy - 0.5f);
                return 0.35f + 0.6f * Smooth(0.5f, 0.3f, d);
            }
            case FabricWeave.Honeycomb:
            {
                float d = HexEdge(x, y);
                return 0.25f + 0.7f * Smooth(0.0f, 0.12f, d);
            }
            case FabricWeave.Ribbed:
                return 0.45f + 0.5f * MathF.Pow(MathF.Sin(fx * MathF.PI), 0.7f);
            case FabricWeave.Twill:
                return 0.45f + 0.5f * MathF.Pow(MathF.Sin(Frac(x + y) * MathF.PI), 1.5f);
            case FabricWeave.Waffle:
            {
                float edge = MathF.Min(MathF.Min(fx, 1 - fx), MathF.Min(fy, 1 - fy));
                return 0.3f + 0.65f * Smooth(0.14f, 0.02f, edge) + 0.1f * Smooth(0.3f, 0.5f, edge);
            }
            case FabricWeave.Herringbone:
            {
                // Twill that changes direction every column of repeats.
                float dir = Floor(x) % 2 == 0 ? 1 : -1;
                return 0.45f + 0.5f * MathF.Pow(MathF.Sin(Frac(x * 2 + dir * y * 2) * MathF.PI), 1.5f);
            }
            case FabricWeave.Ripstop:
            {
                float fine = 0.7f + 0.2f * MathF.Sin(Frac(x * 4) * MathF.PI) * MathF.Sin(Frac(y * 4) * MathF.PI);
                float line = MathF.Min(MathF.Min(fx, 1 - fx), MathF.Min(fy, 1 - fy));
                return line < 0.06f ? 1f : fine;
            }
            case FabricWeave.Knit:
            {
                // Rows of V stitches: each stitch is two slanted loops.
                float half = fx < 0.5f ? fx * 2 : (1 - fx) * 2;
                float loop = Frac(fy + half * 0.5f);
                return 0.35f + 0.6f * MathF.Pow(MathF.Sin(loop * MathF.PI), 0.8f) * (0.75f + 0.25f * MathF.Sin(half * MathF.PI));
            }
            case FabricWeave.Jacquard:
            {
                // Tone-on-tone diamonds with a fine twill inside them.
                float d = MathF.Abs(fx - 0.5f) + MathF.Abs(fy - 0.5f);
                float twill = MathF.Sin(Frac((x + y) * 6) * MathF.PI);
                return d < 0.32f ? 0.55f + 0.35f * twill : 0.9f + 0.05f * twill;
            }
            default:
                return 1f;
        }
    }

    /// <summary>Distance to the nearest edge of a hexagonal cell, in cell units (0 on an edge).</summary>
    private static float HexEdge(float x, float y)
    {
        // Hexagons of pointy-top layout: the grid repeats every 1 unit in x and sqrt(3) rows.
        const float Sqrt3 = 1.7320508f;
        float px = x, py = y * Sqrt3 / 1.5f;
        float ax = Frac(px) - 0.5f, ay = Frac(py / Sqrt3) * Sqrt3 - Sqrt3 / 2;
        float bx = Frac(px + 0.5f) - 0.5f, by = Frac(py / Sqrt3 + 0.5f) * Sqrt3 - Sqrt3 / 2;
        var (cx, cy) = ax * ax + ay * ay < bx * bx + by * by ? (ax, ay) : (bx, by);
        cx = MathF.Abs(cx);
        cy = MathF.Abs(cy);
        float hex = MathF.Max(cx, cx * 0.5f + cy * Sqrt3 / 2);
        return 0.5f - hex;
    }

    private static float Frac(float v) => v - MathF.Floor(v);

    private static float Floor(float v) => MathF.Floor(v) is var f && f < 0 ? -f : f;

    private static float Dist(float x, float y) => MathF.Sqrt(x * x + y * y);

    /// <summary>Smooth step from 0 at <paramref name="a"/> to 1 at <paramref name="b"/> (either order).</summary>
    private static float Smooth(float a, float b, float t)
    {
        float k = Math.Clamp((t - a) / (b - a), 0, 1);
        return k * k * (3 - 2 * k);
    }
}
