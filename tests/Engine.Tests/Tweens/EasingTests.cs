/*
 * Checks the easing formulas at their ends, at hand-worked points between and outside the 0 to 1
 * range.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class EasingTests
{
    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // Walking the enum brings a newly added ease under this test without a change here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }
    }

    /// <summary>
    /// The in-out eases join two halves: InOutQuad gives 2 * 0.25^2 = 0.125 at 0.25, and 1 - 2 *
    /// 0.25^2 = 0.875 at 0.75. The back and elastic rows leave the 0 to 1 range, so results must
    /// not be clamped, only progress.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.08769750f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08769750f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    public void Midway_values_match_the_formulas(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Theory]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.OutBack)]
    public void Progress_outside_zero_to_one_is_clamped(Ease ease)
    {
        // Unclamped, OutQuad would give 1 - 3^2 = -8 here and 1 - 2^2 = -3 at progress 3.
        Assert.Equal(0f, Easing.Evaluate(ease, -2f));
        Assert.Equal(1f, Easing.Evaluate(ease, 3f));
    }
}
