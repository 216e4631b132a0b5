/*
 * Tests the size calculation by itself and then the component's life over several frames, with
 * emulation off and on. A FakeDisplay records what the component writes, and Create prepares the
 * component in the order it needs.
 */
using Engine.Di;
using Engine.Randomness;
using Engine.Scenes;
using Game.App.Device;
using Game.Tests.Support;

namespace Game.Tests.Device;

public sealed class FrameRateInstallerTests
{
    /// <summary>
    /// 1000 x 1999 scales by 720 / 1000 to a height of 1439.28, which becomes 1439. A width of 480
    /// is under 720 and keeps its size.
    /// </summary>
    [Theory]
    [InlineData(1440, 3040, 720, 1520)]
    [InlineData(1080, 1920, 720, 1280)]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(480, 800, 480, 800)]
    [InlineData(1000, 1999, 720, 1439)]
    public void Wide_displays_render_720_wide_with_their_aspect_and_narrow_ones_natively(int width, int height, int renderedWidth, int renderedHeight)
    {
        Assert.Equal((renderedWidth, renderedHeight), FrameRateInstaller.RenderingResolution(width, height));
    }

    [Fact]
    public void Without_emulation_it_sets_the_display_up_and_goes_leaving_60_frames_a_second()
    {
        using var game = new HeadlessGame();
        var display = new FakeDisplay(1440, 3040);

        var installer = Create(display, emulate: false);
        game.Frames(3);

        Assert.Equal(1, display.VSyncCount);
        Assert.Equal(60, display.TargetFrameRate);
        Assert.Equal((720, 1520), display.Resolution);
        Assert.True(installer.SceneObject.IsGone());
    }

    [Fact]
    public void With_emulation_it_stays_and_draws_a_target_frame_rate_in_its_range_every_frame()
    {
        using var game = new HeadlessGame();
        // The fixed seed makes the draws repeatable, so 60 frames either hit all five values on
        // each run or on none.
        using var seed = EngineRandom.Seed(5);
        var display = new FakeDisplay(720, 1280);
        var installer = Create(display, emulate: true);
        installer.targetEditorFramerate = 20;
        installer.maxFrameRate = 25;

        var drawn = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            game.Frames(1);
            drawn.Add(display.TargetFrameRate);
        }

        Assert.True(installer.SceneObject.IsAlive());
        // The upper bound is exclusive: with 20 and 25, the value 25 is not drawn.
        Assert.Equal([20, 21, 22, 23, 24], drawn.Order());
    }

    private static FrameRateInstaller Create(IDisplay display, bool emulate)
    {
        var obj = new SceneObject("FrameRate");
        // The object stays inactive until the flag is set and the display injected, so the
        // component is not enabled without them.
        obj.SetActive(false);
        var installer = obj.AddComponent<FrameRateInstaller>();
        installer.emulateNonStableFramerate = emulate;
        var container = new DiContainer();
        container.Bind<IDisplay>().FromInstance(display);
        container.Inject(installer);
        obj.SetActive(true);
        return installer;
    }
}
