/*
 * Checks the bounds and repeatability of the seeded random source, and the range of the noise
 * function. The seeds are fixed, so the same draws come back in each run and the bounds cannot
 * fail by chance.
 */
using Tumblewick.Platform.Mathematics;

namespace Tumblewick.Platform.Tests.Core;

public class RandomSourceTests
{
    [Fact]
    public void Integer_ranges_exclude_the_top_and_float_ranges_reach_both_ends()
    {
        var random = new RandomSource(7);
        var ints = Enumerable.Range(0, 5000).Select(_ => random.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        // An empty range gives back its lower end instead of failing.
        Assert.Equal(5, random.Range(5, 5));

        // Each starts at the opposite end, so the draws pull them apart.
        float min = 1, max = 0;
        for (int i = 0; i < 200_000; i++)
        {
            float v = random.Range(0f, 1f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        // Of 200,000 even draws about 20 fall within 1e-4 of either end, so both ends are sure to
        // be approached.
        Assert.InRange(min, 0f, 1e-4f);
        Assert.InRange(max, 1f - 1e-4f, 1f);
    }

    [Fact]
    public void The_same_seed_replays_the_same_draws()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }

    [Fact]
    public void Circle_and_sphere_points_stay_where_they_belong()
    {
        var random = new RandomSource(3);
        for (int i = 0; i < 1000; i++)
        {
            // A point in the circle may have any length up to 1, while sphere points and rotations
            // must have length 1, give or take rounding.
            Assert.True(random.InsideUnitCircle.Length() <= 1.0001f);
            Assert.InRange(random.OnUnitSphere.Length(), 0.999f, 1.001f);
            Assert.InRange(random.Rotation.Length(), 0.999f, 1.001f);
        }
        Assert.InRange(Perlin.Noise(1.3f, 2.7f), 0f, 1f);
        Assert.Equal(Perlin.Noise(1.3f, 2.7f), Perlin.Noise(1.3f, 2.7f));
    }
}
