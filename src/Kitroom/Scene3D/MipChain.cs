namespace Kitroom.Desktop.Scene3D;

/// <summary>
/// A texture's mipmap levels made on the CPU from the pixels already in hand, each level the 2 × 2 average of the
/// one above, down to 1 × 1, laid out one after the other as the GPU upload takes them. The driver's own mipmap
/// generation costs far more on a software renderer, most of it the first time it runs.
/// </summary>
public static class MipChain
{
    private const int BytesPerPixel = 4;

    /// <summary>How many levels a full chain of a <paramref name="width"/> × <paramref name="height"/> texture has.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int size = Math.Max(width, height); size > 1; size /= 2) levels++;
        return levels;
    }

    /// <summary>The byte size of the whole chain, level 0 included.</summary>
    public static int ByteSize(int width, int height)
    {
        int total = 0;
        for (int level = 0; level < LevelCount(width, height); level++)
            total += LevelSide(width, level) * LevelSide(height, level) * BytesPerPixel;
        return total;
    }

    /// <summary>The size of a side at <paramref name="level"/>, halved per level and never below one, as the GPU counts it.</summary>
    private static int LevelSide(int side, int level) => Math.Max(1, side >> level);

    /// <summary>
    /// Writes the full chain of the RGBA <paramref name="pixels"/> into <paramref name="chain"/> (of
    /// <see cref="ByteSize"/> bytes); returns the number of levels.
    /// </summary>
    public static int Build(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> chain)
    {
        pixels[..(width * height * BytesPerPixel)].CopyTo(chain);
        int levels = LevelCount(width, height);
        int offset = 0;
        for (int level = 1; level < levels; level++)
        {
            int w = LevelSide(width, level - 1), h = LevelSide(height, level - 1);
            int nw = LevelSide(width, level), nh = LevelSide(height, level);
            var above = chain.Slice(offset, w * h * BytesPerPixel);
            var below = chain.Slice(offset + above.Length, nw * nh * BytesPerPixel);
            Halve(above, w, h, below, nw, nh);
            offset += above.Length;
        }
        return levels;
    }

    private static void Halve(ReadOnlySpan<byte> above, int w, int h, Span<byte> below, int nw, int nh)
    {
        // A side of one stays one: both samples of it are the same texel.
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1) * w, y1 = Math.Min(2 * y + 1, h - 1) * w;
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                int a = (y0 + x0) * BytesPerPixel, b = (y0 + x1) * BytesPerPixel;
                int c = (y1 + x0) * BytesPerPixel, d = (y1 + x1) * BytesPerPixel;
                int o = (y * nw + x) * BytesPerPixel;
                for (int k = 0; k < BytesPerPixel; k++)
                    below[o + k] = (byte)((above[a + k] + above[b + k] + above[c + k] + above[d + k] + 2) >> 2);
            }
        }
    }
}
