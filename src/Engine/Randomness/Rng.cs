using System.Numerics;

namespace Kitroom.Engine.Randomness;

/// <summary>
/// The game's one source of randomness. Seeding makes every draw that follows repeatable, which is how
/// tests and the desktop program's --seed replay a session. Each world draws from its own source. Main thread only.
/// </summary>
public static class Rng
{
    // 2^24: every multiple of 1/2^24 in 0..1 is an exact float, so Value can reach 1 exactly.
    private const int ValueSteps = 1 << 24;

    private static Random s_Random => World.Current.Get<Source>().Random;

    public static void Seed(int seed) => World.Current.Get<Source>().Random = new Random(seed);

    /// <summary>An integer in [min, max); min itself when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : s_Random.Next(minInclusive, maxExclusive);

    /// <summary>A float between the two bounds, both included (in either order).</summary>
    public static float Range(float min, float maxInclusive)
    {
        float t = Value;
        // Lerp written so that t = 1 lands exactly on the maximum.
        return t >= 1f ? maxInclusive : min + (maxInclusive - min) * t;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => s_Random.Next(0, ValueSteps + 1) / (float)ValueSteps;

    /// <summary>A point uniformly distributed in the disc of radius 1.</summary>
    public static Vector2 InsideUnitCircle()
    {
        // Rejection keeps the distribution uniform without trigonometry; 79% of draws are accepted.
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    private sealed class Source
    {
        public Random Random = new();
    }
}
