/*
 * Pins down how the static EngineRandom draws integers, floats and points, and how its current
 * source is swapped. Each test of EngineRandom installs a source with UseSource or Seed and
 * disposes the returned handle at its end, which puts the previous source back. ScriptedSource
 * gives fixed answers for exact edge cases, while seeded runs check the limits over many draws.
 * The source sits behind static calls, so the class joins an xUnit collection, whose tests don't
 * run at the same time as each other.
 */
using System.Numerics;
using Engine.Randomness;

namespace Engine.Tests.Randomness;

[Collection(SerialCollection.Name)]
public sealed class EngineRandomTests
{
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void An_empty_int_range_gives_its_minimum_without_drawing(int min, int max)
    {
        var source = new ScriptedSource(0.5f);
        using var _ = EngineRandom.UseSource(source);

        Assert.Equal(min, EngineRandom.Range(min, max));
        // A draw would also give a wrong value here: for (5, 3) the scripted source returns 3 - 1
        // = 2, not the minimum 5.
        Assert.Equal(0, source.IntCalls);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(7, 8)]
    public void Int_ranges_cover_every_value_and_never_the_top(int min, int max)
    {
        using var _ = EngineRandom.Seed(1234);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
            seen.Add(EngineRandom.Range(min, max));

        // Set equality fails both on a missing value and on one outside the range. For (-2, 2) it
        // wants -2, -1, 0 and 1; with at most four values, 2000 draws leave practically no chance
        // of missing one.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Fact]
    public void The_whole_int_range_can_be_drawn()
    {
        using var _ = EngineRandom.Seed(5);
        // The width of this range is 2^32 - 1, which overflows an int if it is computed as max -
        // min in 32 bits.
        for (var i = 0; i < 100; i++)
            Assert.NotEqual(int.MaxValue, EngineRandom.Range(int.MinValue, int.MaxValue));
    }

    /// <summary>
    /// With both ends at float.MaxValue in size, max - min overflows to infinity, yet the middle
    /// must still be 0. Reversed ends run from the first to the second: (7, 3) gives 7 at unit 0
    /// and 3 at unit 1.
    /// </summary>
    [Theory]
    [InlineData(-1.1f, 2.2f, 1f, 2.2f)] // min + (max - min) * 1 would give 2.2000003
    [InlineData(-1.1f, 2.2f, 0f, -1.1f)]
    [InlineData(0.1f, 0.7f, 1f, 0.7f)]
    [InlineData(-float.MaxValue, float.MaxValue, 1f, float.MaxValue)]
    [InlineData(-float.MaxValue, float.MaxValue, 0f, -float.MaxValue)]
    [InlineData(-float.MaxValue, float.MaxValue, 0.5f, 0f)]
    [InlineData(3f, 3f, 0.7f, 3f)]
    [InlineData(10f, 20f, 0.25f, 12.5f)]
    [InlineData(7f, 3f, 1f, 3f)]
    [InlineData(7f, 3f, 0f, 7f)]
    public void Float_ranges_reach_both_ends_exactly(float min, float max, float unit, float expected)
    {
        using var _ = EngineRandom.UseSource(new ScriptedSource(unit));

        Assert.Equal(expected, EngineRandom.Range(min, max));
    }

    [Fact]
    public void Float_ranges_stay_within_their_ends()
    {
        using var _ = EngineRandom.Seed(99);
        for (var i = 0; i < 2000; i++)
        {
            var value = EngineRandom.Range(-1.1f, 2.2f);
            Assert.InRange(value, -1.1f, 2.2f);
            Assert.InRange(EngineRandom.Value, 0f, 1f);
        }
    }

    /// <summary>
    /// The expected value is the drawn integer divided by 2^24, so 2^23 gives 0.5. A float holds
    /// each of these steps exactly, and drawing 2^24 itself is what makes 1 reachable.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1 << 24, 1f)]
    [InlineData(1 << 23, 0.5f)]
    public void The_system_source_gives_unit_values_including_both_ends(int drawn, float expected)
    {
        var source = new SystemRandomSource(new FixedRandom(drawn));

        Assert.Equal(expected, source.NextUnit());
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
    }

    [Fact]
    public void Disposing_a_seed_goes_back_to_the_previous_source()
    {
        using var outer = EngineRandom.UseSource(new ScriptedSource(0.25f));
        using (EngineRandom.Seed(7))
            Assert.NotEqual(0.25f, EngineRandom.Value);

        Assert.Equal(0.25f, EngineRandom.Value);
    }

    [Fact]
    public void Points_fall_inside_the_unit_circle_and_on_the_unit_sphere()
    {
        using var _ = EngineRandom.Seed(3);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(EngineRandom.InsideUnitCircle.Length(), 0f, 1.000001f);
            Assert.InRange(EngineRandom.OnUnitSphere.Length(), 0.99999f, 1.00001f);
        }
    }

    [Fact]
    public void Extreme_unit_values_give_points_on_the_edge()
    {
        using var _ = EngineRandom.UseSource(new ScriptedSource(1f));

        Assert.Equal(1f, EngineRandom.InsideUnitCircle.Length(), 5);
        // At the pole x and y must be exactly zero, as this comparison has no tolerance.
        Assert.Equal(new Vector3(0f, 0f, 1f), EngineRandom.OnUnitSphere);
    }

    /// <summary>
    /// Mixes four kinds of draw in a fixed order, 80 values in all, so a kind that ignored the seed
    /// would break the equality. The seed is undone on return, and the next call starts afresh.
    /// </summary>
    private static List<object> Draw(int seed)
    {
        using var _ = EngineRandom.Seed(seed);
        var values = new List<object>();
        for (var i = 0; i < 20; i++)
        {
            values.Add(EngineRandom.Range(0, 1000));
            values.Add(EngineRandom.Range(-5f, 5f));
            values.Add(EngineRandom.Value);
            values.Add(EngineRandom.InsideUnitCircle);
        }
        return values;
    }

    /// <summary>Gives the same integer for every range, to drive a source to its extremes.</summary>
    private sealed class FixedRandom(int value) : Random
    {
        public override int Next(int minValue, int maxValue) => value;
    }
}
