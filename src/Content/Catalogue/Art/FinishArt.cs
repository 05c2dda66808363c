/*
 * Computes finish pictures on the CPU, texel by texel, in two passes. Sample first evaluates
 * SurfaceAt at the centre of each texel and stores the results row by row; Maps and Swatch then
 * read that field. The field has to be complete before the second pass, because NormalAt and Blur
 * look at neighbouring heights and wrap round the edges. Maps writes the surface values out as
 * textures, while Swatch projects the field onto a ball and lights it with Shade and Environment.
 * No state is kept between calls.
 */
using System.Numerics;
using SkiaSharp;

namespace Kitroom.Content.Catalogue.Art;

/// <summary>
/// Material finishes: five tiling maps per finish, and a material-ball icon lit like a studio shot so that
/// metals look like metal and a matte camouflage looks matte. Each kind is a surface function over the
/// tile (colour, height, metalness, smoothness); the normal and occlusion maps are derived from the height.
/// </summary>
public static class FinishArt
{
    /// <summary>
    /// One texel before it becomes bytes. Color may run past 1: Brushed scales the primary by 1.12
    /// where its height is 1, and the byte conversion clamps the excess.
    /// </summary>
    private readonly record struct Surface(Vector3 Color, float Height, float Metal, float Smooth);

    /// <summary>
    /// Allocates the five bitmaps and hands them over in the returned FinishMaps undisposed, so
    /// they outlive this call.
    /// </summary>
    public static FinishMaps Maps(FinishDesign design, int size)
    {
        var field = Sample(design, size);
        var baseColor = ArtKit.NewBitmap(size, size);
        var metallic = ArtKit.NewBitmap(size, size);
        var normal = ArtKit.NewBitmap(size, size);
        var height = ArtKit.NewBitmap(size, size);
        var occlusion = ArtKit.NewBitmap(size, size);
        var bc = baseColor.GetPixelSpan();
        var mt = metallic.GetPixelSpan();
        var nm = normal.GetPixelSpan();
        var ht = height.GetPixelSpan();
        var oc = occlusion.GetPixelSpan();
        // Doubling the size halves the height difference between neighbouring texels, so the
        // factor grows with the size to keep slopes alike: Brushed gets 3 at 256 and 6 at 512.
        float strength = NormalStrength(design.Kind) * size / 256f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int i = y * size + x, o = i * 4;
                var s = field[i];
                Put(bc, o, s.Color.X, s.Color.Y, s.Color.Z, 1);
                // Metallic maps keep metalness in colour and smoothness in alpha; stored premultiplied.
                Put(mt, o, s.Metal * s.Smooth, s.Metal * s.Smooth, s.Metal * s.Smooth, s.Smooth);
                var n = NormalAt(field, size, x, y, strength);
                Put(nm, o, n.X * 0.5f + 0.5f, n.Y * 0.5f + 0.5f, n.Z * 0.5f + 0.5f, 1);
                Put(ht, o, s.Height, s.Height, s.Height, 1);
                // Light is lost by lying low and by lying below the 5×5 average. A flat area at
                // 0.5 gives 0.86; a texel at 0.2 where the average is 0.5 gives 0.72 + 0.056 -
                // 0.15 = 0.626.
                float cavity = Math.Clamp(0.72f + 0.28f * s.Height + 0.5f * (s.Height - Blur(field, size, x, y)), 0.4f, 1f);
                Put(oc, o, cavity, cavity, cavity, 1);
            }
        }
        return new FinishMaps(baseColor, metallic, normal, height, occlusion);
    }

    /// <summary>A sphere wearing the finish, lit from the top left with a studio environment.</summary>
    public static SKBitmap Swatch(FinishDesign design, int size)
    {
        int tile = 128;
        var field = Sample(design, tile);
        var bitmap = ArtKit.NewBitmap(size, size);
        var pixels = bitmap.GetPixelSpan();
        float radius = size * 0.40f, cx = size * 0.5f, cy = size * 0.47f;
        var light = Vector3.Normalize(new Vector3(-0.55f, 0.65f, 0.55f));
        var view = new Vector3(0, 0, 1);
        // The 0.5 is 128 / 256, the factor Maps applies to a tile of this size, so the relief
        // matches.
        float strength = NormalStrength(design.Kind) * 0.5f;
        // The contact shadow first, under the ball.
        using (var canvas = new SKCanvas(bitmap))
        using (var shadow = ArtKit.Shader(SKShader.CreateRadialGradient(new SKPoint(cx, cy + radius * 0.98f), radius * 0.9f,
                   [new SKColor(0, 0, 0, 110), new SKColor(0, 0, 0, 0)], SKShaderTileMode.Clamp)))
        {
            canvas.Save();
            // Scaling about the ball's lowest part flattens the circle into an ellipse lying on
            // the ground; the gradient is squashed with it.
            canvas.Scale(1, 0.22f, cx, cy + radius * 0.98f);
            canvas.DrawCircle(cx, cy + radius * 0.98f, radius * 0.9f, shadow);
            canvas.Restore();
        }
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float centre = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                // The extra pixel keeps rim pixels whose centre is outside the ball but whose
                // corners may still be covered.
                if (centre > radius + 1) continue;
                // Only the rim needs several samples per pixel to be smooth.
                int samples = centre > radius - 1.5f ? 4 : 1;
                Vector3 sum = Vector3.Zero;
                float cover = 0;
                for (int sy = 0; sy < samples; sy++)
                {
                    for (int sx = 0; sx < samples; sx++)
                    {
                        // Sample position in ball radii from the centre, with y flipped to point
                        // up, since bitmap rows run down.
                        float px = (x + (sx + 0.5f) / samples - cx) / radius, py = (cy - (y + (sy + 0.5f) / samples)) / radius;
                        float rr = px * px + py * py;
                        if (rr > 1) continue;
                        // The point on the front half of a unit sphere; the rr test above keeps
                        // the square root's argument from going negative.
                        var n = new Vector3(px, py, MathF.Sqrt(1 - rr));
                        // Wrap the tile twice round the ball so the pattern is seen at a readable scale.
                        float u = 0.5f + MathF.Atan2(n.X, n.Z) / MathF.PI, v = 0.5f - MathF.Asin(n.Y) / MathF.PI;
                        // Frac can round up to exactly 1 for a tiny negative input, which would
                        // give index 128; the remainder brings it back to 0.
                        int tx = (int)(Frac(u) * tile) % tile, ty = (int)(Frac(v) * tile) % tile;
                        var s = field[ty * tile + tx];
                        var tangentNormal = NormalAt(field, tile, tx, ty, strength);
                        // Only the sideways tilt is added, so a flat texel leaves the ball's own
                        // normal unchanged.
                        var shadingNormal = Vector3.Normalize(n + 0.6f * new Vector3(tangentNormal.X, tangentNormal.Y, 0));
                        sum += Shade(s, shadingNormal, light, view);
                        cover++;
                    }
                }
                // Pixels that no sample hit keep the shadow as it is, and the division below never
                // sees zero.
                if (cover == 0) continue;
                var c = sum / cover;
                // Colour is averaged over the hits alone, and the misses go into alpha: 8 hits of
                // 16 give 0.5.
                float a = cover / (samples * samples);
                int o = (y * size + x) * 4;
                // Blend over the shadow already drawn (premultiplied).
                float keep = 1 - a;
                pixels[o] = (byte)Math.Clamp(c.X * 255 * a + pixels[o] * keep, 0, 255);
                pixels[o + 1] = (byte)Math.Clamp(c.Y * 255 * a + pixels[o + 1] * keep, 0, 255);
                pixels[o + 2] = (byte)Math.Clamp(c.Z * 255 * a + pixels[o + 2] * keep, 0, 255);
                pixels[o + 3] = (byte)Math.Clamp(255 * a + pixels[o + 3] * keep, 0, 255);
            }
        }
        return bitmap;
    }

    /// <summary>
    /// Builds a non-metal and a metal answer and mixes them by metalness. The result may exceed 1,
    /// so Swatch clamps it when writing bytes.
    /// </summary>
    private static Vector3 Shade(Surface s, Vector3 n, Vector3 light, Vector3 view)
    {
        float diffuse = MathF.Max(0, Vector3.Dot(n, light));
        var reflected = Vector3.Reflect(-view, n);
        var environment = Environment(reflected);
        var half = Vector3.Normalize(light + view);
        // Smoother surfaces get a tighter and stronger highlight: the exponent is 24 at smoothness
        // 0.2 and about 384 at 0.97.
        float shininess = 8 + s.Smooth * s.Smooth * 400;
        float specular = MathF.Pow(MathF.Max(0, Vector3.Dot(n, half)), shininess) * (0.2f + s.Smooth * 1.6f);
        // Reflection rises from 0.04 facing the viewer to 1 at the rim. n.Z stands in for the dot
        // product with view, which holds only while view is (0, 0, 1).
        float fresnel = 0.04f + 0.96f * MathF.Pow(1 - MathF.Max(0, n.Z), 5);
        var dielectric = s.Color * (0.22f + 0.85f * diffuse) + environment * (fresnel * s.Smooth * 0.6f) + new Vector3(specular * 0.6f);
        // Unlike the non-metal, a metal tints its reflections with its own colour, apart from the
        // small white highlight at the end.
        var metal = s.Color * (environment * (0.35f + 0.65f * s.Smooth) + new Vector3(0.12f + 0.25f * diffuse)) + s.Color * specular * 1.4f + new Vector3(specular * 0.25f);
        return Vector3.Lerp(dielectric, metal, s.Metal);
    }

    /// <summary>A photo studio: bright soft box up left, grey walls, dark floor.</summary>
    private static Vector3 Environment(Vector3 r)
    {
        // Brightness runs from 1 overhead to 0.55 just above the horizon, then drops to 0.28 and
        // on to 0.08 straight down.
        float sky = r.Y > 0 ? 0.55f + 0.45f * r.Y : 0.28f + 0.2f * r.Y;
        // The high power confines the light to directions close to the box; the weaker rim light
        // below uses 10 and spreads wider.
        float box = MathF.Pow(MathF.Max(0, Vector3.Dot(Vector3.Normalize(r), Vector3.Normalize(new Vector3(-0.6f, 0.6f, 0.5f)))), 24) * 2.2f;
        float rim = MathF.Pow(MathF.Max(0, Vector3.Dot(Vector3.Normalize(r), Vector3.Normalize(new Vector3(0.8f, 0.1f, -0.2f)))), 10) * 0.6f;
        return new Vector3(sky + box + rim);
    }

    /// <summary>
    /// Multiplier on height differences when normals are built. Chrome, Pearl, Holographic,
    /// OilSlick and Galaxy have a constant height, so their normals stay flat whatever is returned
    /// here.
    /// </summary>
    private static float NormalStrength(FinishKind kind) => kind switch
    {
        FinishKind.Polished or FinishKind.Chrome or FinishKind.Pearl or FinishKind.Holographic or FinishKind.OilSlick => 0.6f,
        FinishKind.Camouflage or FinishKind.Marble or FinishKind.Galaxy => 0.8f,
        _ => 3f,
    };

    private static Surface[] Sample(FinishDesign d, int size)
    {
        // Mixing in the kind gives finishes that share a seed different noise.
        var noise = new TileNoise(d.Seed * 101 + (int)d.Kind);
        var field = new Surface[size * size];
        var (p, q, a) = (ToVector(d.Primary), ToVector(d.Secondary), ToVector(d.Accent));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                field[y * size + x] = SurfaceAt(d.Kind, noise, (x + 0.5f) / size, (y + 0.5f) / size, p, q, a);
        return field;
    }

    /// <summary>
    /// Evaluates one point of the tile, with u and v in 0..1 and p, q and a the primary, secondary
    /// and accent colours.
    /// </summary>
    private static Surface SurfaceAt(FinishKind kind, TileNoise noise, float u, float v, Vector3 p, Vector3 q, Vector3 a)
    {
        switch (kind)
        {
            case FinishKind.Polished:
            {
                float n = noise.Fractal(u, v, 4, 4);
                return new Surface(p * (0.88f + 0.22f * n), 0.5f + 0.05f * n, 1f, 0.82f);
            }
            case FinishKind.Chrome:
            {
                // The sine runs two whole cycles as v goes from 0 to 1, so the bands themselves
                // meet at the edge; the noise only bends them.
                float band = 0.5f + 0.5f * MathF.Sin((v + 0.12f * noise.Fractal(u, v, 2, 3)) * MathF.PI * 4);
                return new Surface(Vector3.Lerp(p, q, band * 0.5f), 0.5f, 1f, 0.97f);
            }
            case FinishKind.Brushed:
            {
                // Streaks: noise stretched along u, so it changes fast across rows and slowly along them.
                float streak = noise.At(u, v, 4, 96) * 0.6f + noise.At(u, v, 8, 256) * 0.4f;
                float h = 0.3f + 0.7f * streak;
                return new Surface(p * (0.82f + 0.3f * h), h, 0.95f, 0.55f);
            }
            case FinishKind.Carbon:
            {
                // 2×2 twill of fibre tows: each tow is a rounded bundle running one way or the other.
                const int Tows = 16;
                float x = u * Tows, y = v * Tows;
                int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
                // The double remainder keeps negative differences in 0..3: cx 0, cy 1 gives -1,
                // then 3, so that tow is vertical. Tows must stay a multiple of 4 for the weave to
                // join at the edges.
                bool horizontal = ((cx - cy) % 4 + 4) % 4 < 2;
                float across = horizontal ? Frac(y) : Frac(x);
                float along = horizontal ? Frac(x) : Frac(y);
                float bundle = MathF.Sin(across * MathF.PI);
                float fibre = 0.85f + 0.15f * MathF.Sin(across * MathF.PI * 14);
                // Vertical tows take less of the secondary colour, which makes the weave visible
                // even before lighting.
                float shine = horizontal ? 1.0f : 0.55f;
                var c = Vector3.Lerp(p, q, bundle * fibre * shine * (0.75f + 0.25f * MathF.Sin(along * MathF.PI)));
                return new Surface(c, 0.3f + 0.6f * bundle, 0.25f, 0.85f);
            }
            case FinishKind.Camouflage:
            {
                float n1 = noise.Fractal(u, v, 4, 4);
                float n2 = new TileNoise(7).Fractal(u, v, 5, 4);
                // Order decides overlaps: n1 = 0.6 with n2 = 0.7 gives the secondary, not the
                // accent. The accent patches use a fixed seed, so they fall in the same places for
                // every design.
                var c = n1 > 0.58f ? q : n2 > 0.6f ? a : n1 < 0.38f ? p * 0.7f : p;
                float h = n1 > 0.58f ? 0.55f : 0.45f;
                return new Surface(c, h, 0f, 0.2f);
            }
            case FinishKind.Marble:
            {
                float turbulence = noise.Fractal(u, v, 4, 5);
                float vein = MathF.Abs(MathF.Sin((u * 2 + v * 3 + turbulence * 4) * MathF.PI));
                // Veins lie where the sine crosses zero. The tenth power keeps them narrow: a vein
                // value of 0.1 gives 0.35, while 0.5 gives about 0.001. The cube further down adds
                // a faint halo.
                float thin = MathF.Pow(1 - vein, 10);
                float cloud = noise.Fractal(u, v, 8, 3);
                var c = Vector3.Lerp(p * (0.92f + 0.12f * cloud), q, Math.Clamp(thin * 1.2f + MathF.Pow(1 - vein, 3) * 0.25f, 0, 1));
                return new Surface(c, 0.5f - 0.1f * thin, 0f, 0.9f);
            }
            case FinishKind.Snakeskin:
            {
                float d = noise.Cellular(u, v * 1.5f - MathF.Floor(v * 1.5f), 12, out int sx, out int sy);
                // Falls to 0 at a distance of 0.625, leaving dark, low gaps between the scales.
                float scale = Math.Clamp(1 - d * 1.6f, 0, 1);
                // Uses the cell's indices rather than u and v, so a whole scale shares one band
                // value.
                float band = 0.5f + 0.5f * MathF.Sin((sy / 12f + 0.3f * noise.Lattice(sx, sy)) * MathF.PI * 4);
                var c = Vector3.Lerp(p, q, band) * (0.35f + 0.75f * MathF.Sqrt(scale));
                return new Surface(c, scale, 0.1f, 0.6f);
            }
            case FinishKind.Glitter:
            {
                float d = noise.Cellular(u, v, 48, out int gx, out int gy);
                float flake = noise.Lattice(gx * 3 + 1, gy * 5 + 2);
                // The value is fixed per cell, so a flake is bright or dull as a whole; flakes
                // above 0.82 jump to 1.6 and are capped at white below.
                float sparkle = flake > 0.82f ? 1.6f : 0.65f + 0.45f * flake;
                var c = p * sparkle * (1 - 0.3f * d);
                return new Surface(Vector3.Min(c, Vector3.One), 0.5f + 0.4f * flake * (1 - d), 0.85f, 0.7f);
            }
            case FinishKind.Holographic:
            {
                float t = u * 1.2f + v * 0.8f + 0.35f * noise.Fractal(u, v, 3, 3);
                // Hue depends on position alone, not on the design's colours; the scale and offset
                // keep channels within 0.25..1.
                return new Surface(Rainbow(t * 2) * 0.75f + new Vector3(0.25f), 0.5f, 0.9f, 0.92f);
            }
            case FinishKind.Pearl:
            {
                float t = noise.Fractal(u, v, 3, 3);
                var tint = Vector3.Lerp(p, q, 0.5f + 0.5f * MathF.Sin(t * MathF.PI * 4));
                // Nacre shimmers in soft light and dark bands as well as in hue.
                float sheen = 0.86f + 0.18f * noise.Fractal(Frac(u + 0.37f), v, 6, 3);
                return new Surface(Vector3.Min(tint * sheen, Vector3.One), 0.5f, 0.35f, 0.9f);
            }
            case FinishKind.OilSlick:
            {
                float t = noise.Fractal(u, v, 3, 4);
                var film = Rainbow(t * 3);
                return new Surface(Vector3.Lerp(p, film, 0.55f), 0.5f, 0.75f, 0.9f);
            }
            case FinishKind.Galaxy:
            {
                float gas = noise.Fractal(u, v, 3, 5);
                float dust = new TileNoise(11).Fractal(u, v, 4, 4);
                // The secondary starts to show at a gas value of 0.25 and is full at 0.875; the
                // accent starts at a dust value of 0.55.
                var c = Vector3.Lerp(p, q, Math.Clamp(gas * 1.6f - 0.4f, 0, 1));
                c = Vector3.Lerp(c, a, Math.Clamp(dust * 2 - 1.1f, 0, 1));
                float d = noise.Cellular(u, v, 40, out int sx, out int sy);
                // About the chosen cells' points, a white star fades out by a distance of one
                // sixth.
                if (noise.Lattice(sx * 9, sy * 4) > 0.8f) c += new Vector3(MathF.Max(0, 1 - d * 6));
                return new Surface(Vector3.Min(c, Vector3.One), 0.5f, 0.1f, 0.6f);
            }
            case FinishKind.Lava:
            {
                float d = noise.Cellular(u, v, 7, out _, out _, out float second);
                var t = new TileNoise(3);
                float edge = second - d;
                // Glow is 1 on a cell border and gone at an edge value of 0.2; halfway, at 0.1, it
                // is 0.25. It also sinks the surface, so cracks lie below the rock.
                float glow = MathF.Pow(Math.Clamp(1 - edge * 5, 0, 1), 2f);
                var rock = p * (0.7f + 0.5f * t.Fractal(u, v, 8, 3)) * (0.8f + 0.2f * d);
                return new Surface(Vector3.Lerp(rock, Vector3.Lerp(q, a, glow), glow), 0.7f - 0.6f * glow, 0f, 0.35f + 0.4f * glow);
            }
            case FinishKind.CrackedIce:
            {
                float edge = Border(noise, u, v, 6);
                float fine = Border(new TileNoise(5), u, v, 14);
                // Taking the larger value keeps crossings from adding up; fine cracks reach at
                // most 0.6, so they stay fainter than the coarse ones.
                float crack = MathF.Max(Math.Clamp(1 - edge * 14, 0, 1), 0.6f * Math.Clamp(1 - fine * 10, 0, 1));
                float frost = noise.Fractal(u, v, 8, 3);
                var c = Vector3.Lerp(p * (0.9f + 0.2f * frost), q, crack);
                return new Surface(c, 0.6f - 0.4f * crack, 0.1f, 0.9f);
            }
            default:
                return new Surface(p, 0.5f, 0, 0.5f);
        }
    }

    /// <summary>Small along the borders between cellular-noise cells, in cell units.</summary>
    private static float Border(TileNoise noise, float u, float v, int cells)
    {
        float nearest = noise.Cellular(u, v, cells, out _, out _, out float second);
        // Zero where the two nearest distances are equal, which is the line between two cells.
        return second - nearest;
    }

    private static Vector3 Rainbow(float t)
    {
        // Repeats every whole unit; 0 gives roughly (1, 0.26, 0.26), a red.
        t = Frac(t);
        return new Vector3(
            0.5f + 0.5f * MathF.Cos(2 * MathF.PI * (t + 0.0f)),
            0.5f + 0.5f * MathF.Cos(2 * MathF.PI * (t + 0.33f)),
            0.5f + 0.5f * MathF.Cos(2 * MathF.PI * (t + 0.67f)));
    }

    /// <summary>
    /// Tilts the normal away from rising ground by comparing opposite neighbours, wrapped at the
    /// edges. With left 0.4, right 0.6 and strength 3, x is -0.6 before normalizing; equal
    /// neighbours give (0, 0, 1).
    /// </summary>
    private static Vector3 NormalAt(Surface[] field, int size, int x, int y, float strength)
    {
        float l = field[y * size + (x + size - 1) % size].Height, r = field[y * size + (x + 1) % size].Height;
        // Rows run top to bottom in the bitmap, so the texture's +v is the previous row.
        float up = field[((y + size - 1) % size) * size + x].Height, down = field[((y + 1) % size) * size + x].Height;
        return Vector3.Normalize(new Vector3((l - r) * strength, (down - up) * strength, 1));
    }

    private static float Blur(Surface[] field, int size, int x, int y)
    {
        float sum = 0;
        // Adding size before the remainder keeps indices from going negative at the top and left
        // edges.
        for (int dy = -2; dy <= 2; dy++)
            for (int dx = -2; dx <= 2; dx++)
                sum += field[((y + dy + size) % size) * size + (x + dx + size) % size].Height;
        return sum / 25;
    }

    /// <summary>
    /// Takes straight colour and multiplies it by alpha, as the premultiplied bitmaps need; an
    /// alpha of 1 leaves it unchanged.
    /// </summary>
    private static void Put(Span<byte> pixels, int o, float r, float g, float b, float a)
    {
        pixels[o] = ToByte(r * a);
        pixels[o + 1] = ToByte(g * a);
        pixels[o + 2] = ToByte(b * a);
        pixels[o + 3] = ToByte(a);
    }

    /// <summary>
    /// Clamps after rounding, so 1.12 becomes 255 instead of wrapping round to a dark value.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);

    private static Vector3 ToVector(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f);

    private static float Frac(float v) => v - MathF.Floor(v);
}
