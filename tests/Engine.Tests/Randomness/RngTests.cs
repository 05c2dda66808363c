/*
 * Checks the shared random generator for repeatability, range limits and even spread. Each test
 * seeds it first, so the statistical checks see the same draws on every run and do not fail by
 * chance.
 */
using Kitroom.Engine.Randomness;

namespace Kitroom.Engine.Tests.Randomness;

public sealed class RngTests : WorldFixture
{
    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        // Interleaves the four kinds of draw, so the comparison covers how they advance the common
        // sequence together.
        static string Draws(int seed)
        {
            Rng.Seed(seed);
            return string.Join(";", Enumerable.Range(0, 20).Select(_ => $"{Rng.Range(0, 100)} {Rng.Range(-2f, 2f)} {Rng.Value} {Rng.InsideUnitCircle()}"));
        }

        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }

    [Fact]
    public void Integer_ranges_exclude_the_maximum_and_reach_every_other_value()
    {
        Rng.Seed(1);
        // With six possible values, 2000 draws make a missing one practically impossible.
        var seen = Enumerable.Range(0, 2000).Select(_ => Rng.Range(-3, 3)).ToHashSet();
        Assert.Equal([-3, -2, -1, 0, 1, 2], seen.Order());

        // An empty or reversed integer range returns its first argument instead of throwing.
        Assert.Equal(5, Rng.Range(5, 5));
        Assert.Equal(5, Rng.Range(5, 2));
    }

    [Fact]
    public void Float_ranges_stay_within_both_bounds_in_either_order()
    {
        Rng.Seed(2);
        for (int i = 0; i < 5000; i++)
        {
            float up = Rng.Range(1.5f, 4f);
            float down = Rng.Range(4f, 1.5f);
            float value = Rng.Value;
            Assert.InRange(up, 1.5f, 4f);
            Assert.InRange(down, 1.5f, 4f);
            Assert.InRange(value, 0f, 1f);
        }
        Assert.Equal(2f, Rng.Range(2f, 2f));
    }

    [Fact]
    public void Points_fill_the_unit_disc_evenly()
    {
        Rng.Seed(3);
        var points = Enumerable.Range(0, 20000).Select(_ => Rng.InsideUnitCircle()).ToArray();

        Assert.All(points, p => Assert.True(p.LengthSquared() <= 1f));
        // Uniform in area: a quarter of the points lie within radius 1/2, and each quadrant holds a quarter.
        double inner = points.Count(p => p.Length() <= 0.5f) / (double)points.Length;
        // Half the radius covers a quarter of the area. Picking the radius uniformly would put
        // about half the points in here and fail.
        Assert.InRange(inner, 0.23, 0.27);
        Assert.All(
            points.GroupBy(p => (p.X >= 0, p.Y >= 0)),
            quadrant => Assert.InRange(quadrant.Count() / (double)points.Length, 0.23, 0.27));
    }
}
