using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Painting;

/// <summary>
/// The inner loops of painting. A stamp is done in two passes: <see cref="Gather"/> walks the grid cells the
/// brush overlaps and keeps the texels inside it with their strength (and, for a decal, where they fall in
/// the image); <see cref="Blend"/> then mixes colour into one texture. The last few gathered sets are kept,
/// so the five replacement spheres that land on the same spots of the jersey in one frame (one spot for a
/// slow stroke, a handful for a fast one) measure the surface once per spot, whichever map they paint.
/// </summary>
internal sealed class PaintKernel
{
    /// <summary>Painting runs on the main thread only; one set of buffers serves every texture of the current world.</summary>
    public static PaintKernel Shared => World.Current.Get<PaintKernel>();

    /// <summary>Below this (the cosine between surface and projection) a decal fades out towards grazing angles.</summary>
    private const float FacingRamp = 0.1f;

    /// <summary>Gathered sets kept for reuse: more than the spots a fast stroke's spheres stamp in a frame, mostly.</summary>
    private const int KeptSets = 8;

    private readonly GatheredSet[] m_Sets = [.. Enumerable.Range(0, KeptSets).Select(_ => new GatheredSet())];
    private GatheredSet m_Set;
    private int m_Clock;
    private readonly FalloffTable m_Falloff = new();

    public PaintKernel() => m_Set = m_Sets[0];

    /// <summary>Texels found by the last <see cref="Gather"/>.</summary>
    public int Count => m_Set.Count;

    /// <summary>Pixels the last <see cref="Gather"/> touched; empty when none.</summary>
    public PixelRect Area => m_Set.Area;

    public void Gather(TexelMap map, in PaintCommand c)
    {
        m_Clock++;
        var set = m_Sets[0];
        foreach (var kept in m_Sets)
        {
            if (ReferenceEquals(map, kept.Map) && SameGeometry(in c, in kept.Key))
            {
                kept.LastUsed = m_Clock;
                m_Set = kept;
                return;
            }
            if (kept.LastUsed < set.LastUsed) set = kept;
        }
        m_Set = set;
        set.Map = map;
        set.Key = c;
        set.LastUsed = m_Clock;
        set.Count = 0;
        set.Area = PixelRect.Empty;
        if (!map.CellRange(c.BoundsMin, c.BoundsMax, out var r)) return;

        m_Falloff.Prepare(c.Hardness);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        var m = c.ObjectToBrush;
        for (int z = r.Z0; z <= r.Z1; z++)
        {
            for (int y = r.Y0; y <= r.Y1; y++)
            {
                int row = (z * map.CellsY + y) * map.CellsX;
                int start = map.CellStart[row + r.X0], end = map.CellStart[row + r.X1 + 1];
                for (int i = start; i < end; i++)
                {
                    float px = map.PositionX[i], py = map.PositionY[i], pz = map.PositionZ[i];
                    float qx = px * m.M11 + py * m.M21 + pz * m.M31 + m.M41;
                    float qy = px * m.M12 + py * m.M22 + pz * m.M32 + m.M42;
                    float qz = px * m.M13 + py * m.M23 + pz * m.M33 + m.M43;
                    float strength;
                    if (c.Shape == BrushShape.Sphere)
                    {
                        float d2 = qx * qx + qy * qy + qz * qz;
                        if (d2 >= 1f) continue;
                        strength = m_Falloff.At(d2);
                    }
                    else
                    {
                        if (qx <= -1f || qx >= 1f || qy <= -1f || qy >= 1f || qz <= -1f || qz >= 1f) continue;
                        float facing = Facing(map, i, in c);
                        if (facing <= 0f) continue;
                        strength = m_Falloff.At(qz * qz) * MathF.Min(1f, facing / FacingRamp);
                    }
                    if (strength <= 0f) continue;
                    set.Keep(map.Pixel[i], strength, qx * 0.5f + 0.5f, qy * 0.5f + 0.5f);
                    int p = map.Pixel[i], ty = p / map.Width, tx = p - ty * map.Width;
                    if (tx < minX) minX = tx;
                    if (tx > maxX) maxX = tx;
                    if (ty < minY) minY = ty;
                    if (ty > maxY) maxY = ty;
                }
            }
        }
        if (set.Count > 0) set.Area = PixelRect.FromMinMax(minX, minY, maxX + 1, maxY + 1);
    }

    /// <summary>How squarely the texel's surface faces against the projection: 1 head-on, 0 or less edge-on or turned away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Facing(TexelMap map, int i, in PaintCommand c)
    {
        float nx = map.NormalX[i], ny = map.NormalY[i], nz = map.NormalZ[i];
        var n = c.NormalToWorld;
        float wx = nx * n.M11 + ny * n.M21 + nz * n.M31;
        float wy = nx * n.M12 + ny * n.M22 + nz * n.M32;
        float wz = nx * n.M13 + ny * n.M23 + nz * n.M33;
        float dot = -(wx * c.Forward.X + wy * c.Forward.Y + wz * c.Forward.Z);
        if (dot <= 0f) return 0f;
        return dot / MathF.Sqrt(wx * wx + wy * wy + wz * wz);
    }

    /// <summary>The texels one brush reaches, with their strength and where they fall in a decal's image.</summary>
    private sealed class GatheredSet
    {
        public int[] Pixels = new int[1024];
        public float[] Strength = new float[1024];
        public float[] U = new float[1024];
        public float[] V = new float[1024];
        public int Count;
        public PixelRect Area;
        public TexelMap? Map;
        public PaintCommand Key;
        public int LastUsed;

        public void Keep(int pixel, float strength, float u, float v)
        {
            if (Count == Pixels.Length)
            {
                int size = Count * 2;
                Array.Resize(ref Pixels, size);
                Array.Resize(ref Strength, size);
                Array.Resize(ref U, size);
                Array.Resize(ref V, size);
            }
            Pixels[Count] = pixel;
            Strength[Count] = strength;
            U[Count] = u;
            V[Count] = v;
            Count++;
        }
    }

    private static bool SameGeometry(in PaintCommand a, in PaintCommand b) =>
        a.Shape == b.Shape && a.ObjectToBrush == b.ObjectToBrush && a.Hardness == b.Hardness &&
        (a.Shape == BrushShape.Sphere || (a.NormalToWorld == b.NormalToWorld && a.Forward == b.Forward));

    /// <summary>
    /// Mixes the gathered texels of the last <see cref="Gather"/> into <paramref name="target"/> (RGBA8, the
    /// texture the map was built for). Threshold crossings of the alpha channel are counted into
    /// <paramref name="counters"/> so channel counters stay current without recounting the texture.
    /// </summary>
    public void Blend(Span<byte> target, in PaintCommand c, in PaintBase paintBase, Span<CounterTally> counters)
    {
        var source = c.Texture;
        var sourcePixels = source == null ? default : (ReadOnlySpan<byte>)source.RawPixels;
        int sw = source?.Width ?? 0, sh = source?.Height ?? 0;
        float cr = c.Color.R, cg = c.Color.G, cb = c.Color.B, ca = c.Color.A;
        float pressure = c.Pressure;
        uint seed = (uint)c.Seed * 0x85EBCA77u;

        var set = m_Set;
        for (int k = 0; k < set.Count; k++)
        {
            int pixel = set.Pixels[k];
            int o = pixel * 4;
            float w = set.Strength[k] * pressure;
            float sr = cr, sg = cg, sb = cb, sa = ca, coverage = 1f;
            if (source != null)
            {
                var t = Sample(sourcePixels, sw, sh, set.U[k], set.V[k], coverageWeighted: true);
                sr *= t.X; sg *= t.Y; sb *= t.Z; sa *= t.W; coverage = t.W;
            }
            float dr = target[o] * (1f / 255f), dg = target[o + 1] * (1f / 255f), db = target[o + 2] * (1f / 255f), da = target[o + 3] * (1f / 255f);
            float rr, rg, rb, ra;
            switch (c.Blend)
            {
                case PaintBlendMode.AlphaBlend:
                {
                    float a = Math.Clamp(sa * w, 0f, 1f);
                    rr = dr + (sr - dr) * a; rg = dg + (sg - dg) * a; rb = db + (sb - db) * a;
                    ra = da + (1f - da) * a;
                    break;
                }
                case PaintBlendMode.SoftSubtractive:
                {
                    // The image's coverage masks every channel, so a transparent part of the brush takes nothing away.
                    float cover = coverage * w;
                    rr = dr * (1f - Math.Clamp(sr * cover, 0f, 1f));
                    rg = dg * (1f - Math.Clamp(sg * cover, 0f, 1f));
                    rb = db * (1f - Math.Clamp(sb * cover, 0f, 1f));
                    ra = da * (1f - Math.Clamp(sa * w, 0f, 1f));
                    break;
                }
                default:
                {
                    float a = Math.Clamp(sa * w, 0f, 1f);
                    var b = paintBase.At(pixel);
                    rr = dr + (b.X - dr) * a; rg = dg + (b.Y - dg) * a; rb = db + (b.Z - db) * a; ra = da + (b.W - da) * a;
                    break;
                }
            }
            float noise = Dither(pixel, seed);
            byte oldAlpha = target[o + 3];
            target[o] = Quantise(rr, noise);
            target[o + 1] = Quantise(rg, noise);
            target[o + 2] = Quantise(rb, noise);
            byte newAlpha = Quantise(ra, noise);
            target[o + 3] = newAlpha;
            for (int j = 0; j < counters.Length; j++) counters[j].Note(oldAlpha, newAlpha);
        }
    }

    /// <summary>
    /// Rounding offset in 0.001..0.999, fixed per pixel and seed. Rounding every stamp the same way would
    /// freeze faint strokes (a change under half a step never lands); a spread offset lets them build up.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Dither(int pixel, uint seed)
    {
        uint x = (uint)pixel * 0x9E3779B1u ^ seed;
        x ^= x >> 16; x *= 0x7FEB352Du; x ^= x >> 15; x *= 0x846CA68Bu; x ^= x >> 16;
        return (x >> 8) * (0.998f / 16777216f) + 0.001f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Quantise(float v, float noise)
    {
        float s = v * 255f + noise;
        return s <= 0f ? (byte)0 : s >= 255f ? (byte)255 : (byte)s;
    }

    /// <summary>
    /// Bilinear sample of an RGBA8 image at (u, v) in 0..1, clamped at the borders, channels in 0..1. With
    /// <paramref name="coverageWeighted"/> alpha is coverage (a decal image): the colour of transparent texels
    /// then takes no part in the mix, or the edge of every print would fade through their black.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector4 Sample(ReadOnlySpan<byte> pixels, int width, int height, float u, float v, bool coverageWeighted = false)
    {
        float fx = Math.Clamp(u * width - 0.5f, 0f, width - 1), fy = Math.Clamp(v * height - 0.5f, 0f, height - 1);
        int x0 = (int)fx, y0 = (int)fy;
        int x1 = Math.Min(x0 + 1, width - 1), y1 = Math.Min(y0 + 1, height - 1);
        float tx = fx - x0, ty = fy - y0;
        float w00 = (1f - tx) * (1f - ty), w10 = tx * (1f - ty), w01 = (1f - tx) * ty, w11 = tx * ty;
        // The offsets are inside the image by construction; skipping the bounds checks halves the cost of a decal.
        ref byte p = ref MemoryMarshal.GetReference(pixels);
        int o00 = (y0 * width + x0) * 4, o10 = (y0 * width + x1) * 4, o01 = (y1 * width + x0) * 4, o11 = (y1 * width + x1) * 4;
        float a00 = Unsafe.Add(ref p, o00 + 3), a10 = Unsafe.Add(ref p, o10 + 3), a01 = Unsafe.Add(ref p, o01 + 3), a11 = Unsafe.Add(ref p, o11 + 3);
        float alpha = (a00 * w00 + a10 * w10 + a01 * w01 + a11 * w11) * (1f / 255f);
        if (coverageWeighted)
        {
            if (alpha <= 0f) return Vector4.Zero;
            float k = 1f / (alpha * 255f);
            w00 *= a00 * k; w10 *= a10 * k; w01 *= a01 * k; w11 *= a11 * k;
        }
        return new Vector4(
            (Unsafe.Add(ref p, o00) * w00 + Unsafe.Add(ref p, o10) * w10 + Unsafe.Add(ref p, o01) * w01 + Unsafe.Add(ref p, o11) * w11) * (1f / 255f),
            (Unsafe.Add(ref p, o00 + 1) * w00 + Unsafe.Add(ref p, o10 + 1) * w10 + Unsafe.Add(ref p, o01 + 1) * w01 + Unsafe.Add(ref p, o11 + 1) * w11) * (1f / 255f),
            (Unsafe.Add(ref p, o00 + 2) * w00 + Unsafe.Add(ref p, o10 + 2) * w10 + Unsafe.Add(ref p, o01 + 2) * w01 + Unsafe.Add(ref p, o11 + 2) * w11) * (1f / 255f),
            alpha);
    }
}
