/*
 * Advances a bare GameTime by chosen real deltas and reads back what one frame reports, with no
 * loop or host.
 */
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class GameTimeTests
{
    [Theory]
    [InlineData(1f, 1f / 60f)]
    [InlineData(5f, 5f / 60f)]
    [InlineData(0.1f, 0.1f / 60f)]
    [InlineData(0f, 0f)]
    public void Scaled_delta_is_the_real_delta_times_the_scale(float scale, float expected)
    {
        var time = new GameTime { TimeScale = scale };
        time.Advance(1f / 60f);
        Assert.Equal(expected, time.DeltaTime, 6);
        Assert.Equal(1f / 60f, time.UnscaledDeltaTime, 6);
        Assert.Equal(1, time.FrameCount);
    }

    [Fact]
    public void A_stalled_frame_is_capped_before_scaling()
    {
        var time = new GameTime { TimeScale = 5f };
        time.Advance(4f);
        Assert.Equal(time.MaximumDeltaTime, time.UnscaledDeltaTime);
        // The cap comes first and the scale second, so the scaled delta may be five times the
        // maximum.
        Assert.Equal(time.MaximumDeltaTime * 5f, time.DeltaTime, 5);
    }

    [Fact]
    public void A_negative_scale_is_refused()
    {
        var time = new GameTime();
        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = -1f);
        // The setter throws without storing the value, so the initial scale of 1 remains.
        Assert.Equal(1f, time.TimeScale);
    }
}
