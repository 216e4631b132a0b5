/*
 * Checks keyframe curves at times whose values can be worked out by hand from the cubic Hermite
 * formula. Each test builds its own curve, so they share no state and can run in any order.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class AnimationCurveTests
{
    [Theory]
    // Flat tangents: 3s^2 - 2s^3.
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    public void Flat_tangents_give_smoothstep(float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Tangents_are_slopes_scaled_by_the_segment_length()
    {
        // Segment 0..2, s = 0.25: h10 = 0.140625 times 2 * 2, h01 = 0.15625 times 1.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, OutTangent: 2f), new Keyframe(2f, 1f));

        Assert.Equal(0.71875f, curve.Evaluate(0.5f), 5);
    }

    [Fact]
    public void Each_segment_uses_its_own_keys_in_time_order()
    {
        // The keys are passed out of order on purpose: sorted by time the values run 0, 4, 0, so
        // the middle of either segment is 2.
        var curve = new AnimationCurve(new Keyframe(2f, 0f), new Keyframe(0f, 0f), new Keyframe(1f, 4f));

        Assert.Equal(2f, curve.Evaluate(0.5f), 5);
        Assert.Equal(4f, curve.Evaluate(1f), 5);
        Assert.Equal(2f, curve.Evaluate(1.5f), 5);
    }

    [Theory]
    [InlineData(-5f, 3f)]
    [InlineData(10f, 7f)]
    public void Outside_its_keys_the_curve_holds_the_end_values(float time, float expected)
    {
        // Tangents of 5 would show up if the end slopes were carried on: at time -5 that line
        // would give 3 + 5 * -6 = -27, not 3.
        var curve = new AnimationCurve(new Keyframe(1f, 3f, 5f, 5f), new Keyframe(2f, 7f, 5f, 5f));

        Assert.Equal(expected, curve.Evaluate(time));
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 4f)]
    [InlineData(3f, 8f)]
    public void Linear_is_a_straight_line(float time, float expected)
    {
        // The slope is (10 - 2) / (4 - 0) = 2, so time 3 gives 2 + 3 * 2 = 8.
        Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 4f, 10f).Evaluate(time), 5);
    }

    [Fact]
    public void Constant_is_flat()
    {
        Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.4f));
    }

    [Fact]
    public void A_curve_needs_a_key()
    {
        Assert.Throws<ArgumentException>(() => new AnimationCurve());
    }
}
