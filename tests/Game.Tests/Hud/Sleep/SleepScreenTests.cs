/*
 * Checks the sleep screen: when it appears, how its slider wakes the game, and what its labels
 * show. Start fixes the battery level and the clock and builds a SleepBench; FallAsleep then
 * spends the idle seconds, and the driver presses, drags and releases the slider's handle. Input
 * and views need frames to catch up, so each step is followed by a few.
 */
using System.Numerics;
using Engine.Ui;
using Game.Tests.Support;
using MetaPart.Hud.Sleep;

namespace Game.Tests.Hud.Sleep;

[Collection(SerialCollection.Name)]
public sealed class SleepScreenTests : IDisposable
{
    /// <summary>
    /// The time of day is 15:07, which the clock label shows as "3:07 PM".
    /// </summary>
    private static readonly DateTime TenPastThree = new(2026, 12, 29, 15, 7, 0);
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private SleepBench Start(int idleSeconds = 5, float battery = 0.5f)
    {
        _game.Host.Device.BatteryLevelOverride = battery;
        var bench = new SleepBench(_game.Host, idleSeconds, TenPastThree);
        _game.Frames(2);
        return bench;
    }

    private static void FallAsleep(SleepBench bench)
    {
        // Reaches the limit exactly when the count starts at 0, as it does on a new bench.
        for (var i = 0; i < bench.Counters.IdleLimit; i++) bench.Counters.IdleSecond();
    }

    /// <summary>The window point the slider reads as <paramref name="value"/>; measured while the slider is at 0.</summary>
    private static Vector2 TrackPoint(SleepBench bench, float value)
    {
        var handleAtZero = InterfaceDriver.ScreenCentre(bench.Handle)!.Value;
        var middle = InterfaceDriver.ScreenCentre(bench.Slider.SceneObject)!.Value;
        // At 0 the handle's centre sits half a handle inside the track, so the measured distance
        // is half of the track less the handle, and the ratio widens it to half the track. With a
        // track of 400 and a handle of 100, 150 * 400 / 300 = 200.
        var halfTrack = (middle.X - handleAtZero.X) * SleepScreenBuilder.TrackWidth / (SleepScreenBuilder.TrackWidth - SleepScreenBuilder.HandleSize);
        // Value 0 falls on the track's left end, 0.5 on its middle and 1 on its right end; larger
        // values lie beyond it.
        return middle with { X = middle.X - halfTrack + 2f * halfTrack * value };
    }

    [Fact]
    public void The_screen_hands_its_limit_to_the_counters_and_shows_on_its_own_camera_only_while_the_game_sleeps()
    {
        var bench = Start();
        Assert.Equal(5, bench.Counters.IdleLimit);
        Assert.Equal((false, false, true), (bench.Screen.SceneObject.ActiveSelf, bench.SleepCamera.Enabled, bench.World.Enabled));

        // Eight idle seconds pass in all, but the press between them restarts the count, so the
        // limit of five is reached only by the next one.
        for (var i = 0; i < 4; i++) bench.Counters.IdleSecond();
        bench.Counters.Pressed();
        for (var i = 0; i < 4; i++) bench.Counters.IdleSecond();
        Assert.False(bench.Screen.SceneObject.ActiveSelf);

        bench.Counters.IdleSecond();
        _game.Frames(1);
        Assert.Equal((true, true, false), (bench.Screen.SceneObject.ActiveSelf, bench.SleepCamera.Enabled, bench.World.Enabled));
    }

    [Fact]
    public void Sliding_the_handle_to_the_end_wakes_the_game_once_and_the_slider_is_back_at_0()
    {
        var bench = Start();
        FallAsleep(bench);
        _game.Frames(2);

        // Both points are taken before the press, while the slider is still at 0 as TrackPoint
        // needs. The end lies 5% past the track, so the drag surely reaches full value.
        var (half, end) = (TrackPoint(bench, 0.5f), TrackPoint(bench, 1.05f));
        Assert.True(bench.Driver.Press(bench.Handle).Landed);
        _game.Frames(2);
        bench.Driver.MoveTo(half);
        _game.Frames(2);
        bench.Driver.MoveTo(end);
        _game.Frames(2);
        bench.Driver.Release();
        _game.Frames(2);

        Assert.Equal(1, bench.Counters.Resets);
        Assert.Equal((false, false, true), (bench.Screen.SceneObject.ActiveSelf, bench.SleepCamera.Enabled, bench.World.Enabled));
        Assert.Equal(0f, bench.Slider.Value);
        Assert.Equal(0, bench.Counters.IdleSeconds);
    }

    [Fact]
    public void A_slider_let_go_early_glides_back_in_two_real_seconds_and_a_new_touch_stops_the_glide_where_it_is()
    {
        var bench = Start();
        FallAsleep(bench);
        _game.Frames(2);
        // At a tenth of the speed a glide on game time would take twenty real seconds, so the
        // frame counts below hold only if it runs on real time.
        _game.Host.Time.TimeScale = 0.1f;

        bench.Driver.Press(bench.Handle);
        _game.Frames(2);
        bench.Driver.MoveTo(TrackPoint(bench, 0.8f));
        _game.Frames(2);
        Assert.Equal(0.8f, bench.Slider.Value, 0.02f);
        bench.Driver.Release();
        // One frame for the release, then one second, half of the glide: 0.8 falls to 0.4.
        _game.Frames(1 + 60);
        Assert.Equal(0.4f, bench.Slider.Value, 0.03f);

        bench.Driver.Press(bench.Handle);
        // An unbroken glide would be down to about 0.2 after these 30 frames, below the range
        // accepted next.
        _game.Frames(30);
        var held = bench.Slider.Value;
        Assert.InRange(held, 0.3f, 0.45f);
        bench.Driver.Release();
        // One frame for the release, the full two seconds, and two frames to spare.
        _game.Frames(1 + 120 + 2);

        Assert.Equal(0f, bench.Slider.Value);
        Assert.Equal(0, bench.Counters.Resets);
        Assert.True(bench.Screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_labels_show_the_clock_the_arenas_passed_and_the_battery()
    {
        var bench = Start(battery: 0.5f);
        bench.Counters.SetArenas(12);
        FallAsleep(bench);
        _game.Frames(2);

        Assert.Equal(("3:07 PM", "Arena - 12", "50%"), (bench.Label("Clock").Text, bench.Label("Arena").Text, bench.Label("Battery/Percent").Text));
        Assert.Equal(0.5f, bench.Battery.Get<BatteryStatus>()!._slider.Value);
    }

    /// <summary>
    /// 12.5 goes down to 12 and 13.5 up to 14; rounding halves upwards would give 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(1f, "100%")]
    public void The_battery_percentage_rounds_halves_to_the_even_neighbour(float level, string shown)
    {
        var bench = Start(battery: level);
        FallAsleep(bench);
        _game.Frames(2);

        Assert.Equal(shown, bench.Label("Battery/Percent").Text);
    }

    [Fact]
    public void A_machine_without_a_battery_shows_no_battery_element()
    {
        // A negative level stands for a device without a battery. Only that element goes; the
        // sleep screen itself must still show.
        var bench = Start(battery: -1f);
        FallAsleep(bench);
        _game.Frames(2);

        Assert.False(bench.Battery.ActiveSelf);
        Assert.True(bench.Screen.SceneObject.ActiveSelf);
    }
}
