/*
 * Checks how MinMaxUtils interpolates within a range and draws random values from it, for numbers,
 * vectors, colours and rotations. Draws are tested in two forms: with a RandomService passed in,
 * where a twin service of the same seed predicts the result, and without one, where EngineRandom
 * is seeded for the length of the test. The two range types also differ in how they treat inverted
 * bounds, which the JSON cases pin down.
 */
using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;
using Game.App.Random;
using Newtonsoft.Json;

namespace Game.Tests.Random;

public sealed class MinMaxUtilsTests
{
    [Fact]
    public void A_probability_range_reports_its_bounds_in_order_and_a_plain_range_as_configured()
    {
        // Both ranges are read from the same inverted bounds, 5 and 2. The probability range
        // reports 2 then 5, while the plain one keeps 5 then 2, whether it comes from JSON or from
        // the constructor.
        var probability = JsonConvert.DeserializeObject<ProbabilityMinMaxValue>("""{"minValue":5,"maxValue":2}""")!;
        var plain = JsonConvert.DeserializeObject<MinMaxValue<int>>("""{"minValue":5,"maxValue":2}""")!;

        Assert.Equal((2f, 5f), (probability.MinValue, probability.MaxValue));
        Assert.Equal((5, 2), (plain.MinValue, plain.MaxValue));
        Assert.Equal((5, 2), (new MinMaxValue<int>(5, 2).MinValue, new MinMaxValue<int>(5, 2).MaxValue));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 3f)]
    [InlineData(2f, 5f)]
    [InlineData(-1f, -1f)]
    public void Float_and_vector_lerps_extrapolate_outside_zero_to_one(float factor, float expected)
    {
        // The range runs from 1 to 3, so a factor of 2 gives 1 + 2 * 2 = 5 and a factor of -1
        // gives 1 - 2 = -1. The vector components are multiples of the same range, which is why
        // one expected number serves all three checks.
        Assert.Equal(expected, MinMaxUtils.Lerp(new MinMaxValue<float>(1f, 3f), factor), 5);
        Assert.Equal(new Vector2(expected, -expected), MinMaxUtils.Lerp(new MinMaxValue<Vector2>(new(1f, -1f), new(3f, -3f)), factor));
        Assert.Equal(new Vector3(expected, 0f, 2 * expected), MinMaxUtils.Lerp(new MinMaxValue<Vector3>(new(1f, 0f, 2f), new(3f, 0f, 6f)), factor));
    }

    [Theory]
    [InlineData(2f, 200, 100, 0, 255)]
    [InlineData(1f, 200, 100, 0, 255)]
    [InlineData(0.5f, 100, 150, 100, 128)]
    [InlineData(-1f, 0, 200, 200, 0)]
    public void A_colour_lerp_stays_between_the_two_colours(float factor, byte r, byte g, byte b, byte a)
    {
        // Red and alpha rise while green and blue fall, so both directions are covered. At factor
        // 0.5 alpha is 127.5 and must come out as 128, not cut to 127; factors 2 and -1 must stop
        // at the end colours.
        var range = new MinMaxValue<Color>(new Color(0, 200, 200, 0), new Color(200, 100, 0, 255));

        Assert.Equal(new Color(r, g, b, a), MinMaxUtils.Lerp(range, factor));
    }

    [Fact]
    public void A_rotation_lerp_is_clamped_and_normalised()
    {
        var min = Quaternion.Identity;
        var max = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var range = new MinMaxValue<Quaternion>(min, max);

        var beyond = MinMaxUtils.Lerp(range, 2f);
        var half = MinMaxUtils.Lerp(range, 0.5f);

        // A dot product near 1 means the same orientation. An unclamped factor of 2 would turn 180
        // degrees, not the 90 of max.
        Assert.True(Quaternion.Dot(beyond, max) > 0.9999f);
        // The plain componentwise midpoint of these two quaternions is only about 0.92 long, so a
        // length of 1 shows that the result was normalised.
        Assert.Equal(1f, half.Length(), 5);
        Assert.True(Quaternion.Dot(half, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f)) > 0.9999f);
    }

    [Fact]
    public void Integer_range_draws_include_the_maximum()
    {
        var range = new MinMaxValue<int>(2, 5);
        var service = new RandomService(21);
        using var _ = EngineRandom.Seed(21);

        // With four possible values, 400 draws leave practically no chance of missing one, and the
        // fixed seeds make the outcome repeatable.
        var withService = Enumerable.Range(0, 400).Select(_ => MinMaxUtils.Random(range, service)).ToHashSet();
        var global = Enumerable.Range(0, 400).Select(_ => MinMaxUtils.Random(range)).ToHashSet();

        Assert.Equal([2, 3, 4, 5], withService.Order());
        Assert.Equal([2, 3, 4, 5], global.Order());
    }

    [Fact]
    public void A_one_value_integer_range_gives_that_value()
    {
        var range = new MinMaxValue<int>(5, 5);

        Assert.Equal(5, MinMaxUtils.Random(range, new RandomService(1)));
        Assert.Equal(5, MinMaxUtils.Random(range));
    }

    [Fact]
    public void Float_and_vector_draws_with_a_service_take_one_draw_per_component_in_order()
    {
        // The twin has the same seed, so it predicts each draw only while it is called in the same
        // order as the service: the float first, then X and Y, then X, Y and Z. Reordering the
        // assertions below would break the match.
        var service = new RandomService(17);
        var twin = new RandomService(17);

        var f = MinMaxUtils.Random(new MinMaxValue<float>(1f, 2f), service);
        var v2 = MinMaxUtils.Random(new MinMaxValue<Vector2>(new(0f, 10f), new(1f, 20f)), service);
        var v3 = MinMaxUtils.Random(new MinMaxValue<Vector3>(new(0f, 10f, 100f), new(1f, 20f, 200f)), service);

        Assert.Equal(twin.Random(1f, 2f), f);
        Assert.Equal(new Vector2(twin.Random(0f, 1f), twin.Random(10f, 20f)), v2);
        Assert.Equal(new Vector3(twin.Random(0f, 1f), twin.Random(10f, 20f), twin.Random(100f, 200f)), v3);
    }

    [Fact]
    public void Global_float_and_vector_draws_stay_inside_their_ranges()
    {
        using var _ = EngineRandom.Seed(9);
        // The bounds are inverted on purpose: draws must still fall between 0.1 and 0.9.
        var probability = JsonConvert.DeserializeObject<ProbabilityMinMaxValue>("""{"minValue":0.9,"maxValue":0.1}""")!;
        // Y has equal bounds, so it must come out as exactly 0 on every draw.
        var box = new MinMaxValue<Vector3>(new(-1f, 0f, 5f), new(1f, 0f, 6f));

        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(MinMaxUtils.Random(probability), 0.1f, 0.9f);
            var p = MinMaxUtils.Random(box);
            Assert.InRange(p.X, -1f, 1f);
            Assert.Equal(0f, p.Y);
            Assert.InRange(p.Z, 5f, 6f);
        }
    }
}
