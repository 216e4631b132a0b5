/*
 * Checks that a screen of fixed size reports that size, takes the whole screen as its safe area
 * when none is given, and refuses measurements that do not fit.
 */
using Engine.Devices;

namespace Engine.Tests.Devices;

public sealed class FixedScreenTests
{
    [Fact]
    public void The_safe_area_defaults_to_the_whole_screen()
    {
        var screen = new FixedScreen(1080, 1920);

        Assert.Equal(1080, screen.Width);
        Assert.Equal(1920, screen.Height);
        Assert.Equal(new ScreenRect(0, 0, 1080, 1920), screen.SafeArea);
    }

    [Fact]
    public void A_safe_area_inside_the_screen_is_kept()
    {
        var notch = new ScreenRect(0, 88, 1080, 1760);

        Assert.Equal(notch, new FixedScreen(1080, 1920, notch).SafeArea);
    }

    /// <summary>
    /// Each row breaks one rule. In the fifth, offset and height each fit alone, but 100 + 1900 =
    /// 2000 runs past the height of 1920.
    /// </summary>
    [Theory]
    [InlineData(0, 1920, 0, 0, 0, 0)]
    [InlineData(1080, -1, 0, 0, 0, 0)]
    [InlineData(1080, 1920, -1, 0, 100, 100)]
    [InlineData(1080, 1920, 0, 0, 1081, 1920)]
    [InlineData(1080, 1920, 0, 100, 1080, 1900)]
    [InlineData(1080, 1920, 0, 0, -5, 100)]
    public void Sizes_and_safe_areas_that_do_not_fit_are_refused(int width, int height, int x, int y, int safeWidth, int safeHeight)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new FixedScreen(width, height, new ScreenRect(x, y, safeWidth, safeHeight)));
    }
}
