namespace Kitroom.Content.Catalogue.Art;

/// <summary>
/// Value noise that wraps around its period, so textures built from it tile without seams. Built on an
/// integer hash rather than a random generator: the same seed always gives the same field.
/// </summary>
internal readonly struct TileNoise(int seed)
{
    /// <summary>A hash of the lattice point, 0..1.</summary>
    public float Lattice(int x, int y)
    {
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE3Du;
            h *= 0x27D4EB2Fu;
            h ^= h >> 15;
            h *= 0x165667B1u;
            h ^= h >> 13;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth noise at (u, v) in 0..1 with <paramref name="cells"/> lattice cells across, wrapping at 1.</summary>
    public float At(float u, float v, int cells) => At(u, v, cells, cells);

    /// <summary>As <see cref="At(float, float, int)"/> with different cell counts along u and v, for streaks.</summary>
    public float At(float u, float v, int cellsU, int cellsV)
    {
        float x = u * cellsU, y = v * cellsV;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float tx = Smooth(x - x0), ty = Smooth(y - y0);
        int xa = Wrap(x0, cellsU), xb = Wrap(x0 + 1, cellsU), ya = Wrap(y0, cellsV), yb = Wrap(y0 + 1, cellsV);
        float top = Lerp(Lattice(xa, ya), Lattice(xb, ya), tx);
        float bottom = Lerp(Lattice(xa, yb), Lattice(xb, yb), tx);
        return Lerp(top, bottom, ty);
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> layers, each twice as fine and half as strong; 0..1.</summary>
    public float Fractal(float u, float v, int cells, int octaves)
    {
        float sum = 0, weight = 1, total = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += At(u, v, cells << i) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Distance to the nearest of one jittered point per cell (cellular noise), wrapping at 1; about 0..1.</summary>
    public float Cellular(float u, float v, int cells, out int nearestX, out int nearestY) =>
        Cellular(u, v, cells, out nearestX, out nearestY, out _);

    /// <summary>
    /// Cellular noise that also gives the distance to the second nearest point: the difference of the two is
    /// small along the borders between cells, which is how cracks and scales are drawn.
    /// </summary>
    public float Cellular(float u, float v, int cells, out int nearestX, out int nearestY, out float second)
    {
        float x = u * cells, y = v * cells;
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        float best = float.MaxValue, next = float.MaxValue;
        nearestX = nearestY = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                int gx = cx + dx, gy = cy + dy;
                int wx = Wrap(gx, cells), wy = Wrap(gy, cells);
                float px = gx + Lattice(wx, wy * 7 + 3), py = gy + Lattice(wx * 5 + 1, wy);
                float d = (px - x) * (px - x) + (py - y) * (py - y);
                if (d < best)
                {
                    next = best;
                    best = d;
                    nearestX = wx;
                    nearestY = wy;
                }
                else if (d < next)
                {
                    next = d;
                }
            }
        }
        second = MathF.Sqrt(next);
        return MathF.Sqrt(best);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
