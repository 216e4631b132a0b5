/*
 * Flies single coins and gems through counted frames and checks when they pay, where they go and
 * when they are destroyed. Straight supplies the flight config, Flyer builds and injects the
 * component, and Initialize or StartFly sets it off before the bench is stepped. Frames are taken
 * as sixtieths of a second, so a one-second flight lasts about sixty, and the checks leave a few
 * frames of slack.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tweens;
using Korvane;
using Services.Currency;

namespace Game.Tests.Rewards;

public sealed class FlightTests : IDisposable
{
    private readonly RewardsBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>A one-second straight flight to the gold counter that pays at half way and shrinks to nothing on arrival.</summary>
    private static DropFlyWorldConfig Straight(float factorToStart = 0.5f, string uiTarget = RewardsBench.GoldKey) => new()
    {
        flyDuration = 1f,
        xOffset = AnimationCurve.Linear(0f, 0f, 1f, 1f),
        yOffset = AnimationCurve.Linear(0f, 0f, 1f, 1f),
        scale = AnimationCurve.Linear(0f, 1f, 1f, 0f),
        hasUiTarget = true,
        uiTarget = uiTarget,
        factorToStart = factorToStart,
    };

    /// <summary>
    /// The config and the injected services must be in place before the flight starts, so this
    /// returns a flyer that is ready but not started.
    /// </summary>
    private T Flyer<T>(DropFlyWorldConfig config) where T : CurrencyFlyHandler, new()
    {
        var obj = new SceneObject("Flyer");
        obj.Transform.Position = new Vector3(1f, 0f, 6f);
        var flyer = obj.AddComponent<T>();
        flyer.config = config;
        _bench.Container.Inject(flyer);
        return flyer;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void A_coin_pays_once_at_its_credit_fraction_and_goes_one_frame_after_arriving_in_real_time(float timeScale)
    {
        _bench.Game.Host.Time.TimeScale = timeScale;
        var coin = Flyer<CoinFlyHandler>(Straight());
        coin.Initialize(7f, 0f);

        // Half of sixty frames is thirty: after 26 nothing is paid, after 32 it is. Both time
        // scales share these counts, so the flight must not slow with game time.
        _bench.Frames(26);
        Assert.Equal(0f, _bench.Gold);
        _bench.Frames(6);
        Assert.Equal(7f, _bench.Gold);
        Assert.Equal("""{"_data":{"Gold":7.0}}""", _bench.StoredCurrency());

        // The scale curve reaches zero only at arrival, about 28 frames on from frame 32. A coin
        // that never shrank would leave the count at 41 and fail the range.
        var frames = 0;
        while (coin.Transform.LocalScale.X > 0f && frames++ < 40) _bench.Frames(1);
        Assert.True(coin.SceneObject.IsAlive(), "the coin rests one frame at its target");
        Assert.InRange(frames, 24, 32);
        _bench.Frames(1);
        Assert.False(coin.SceneObject.IsAlive());
        Assert.Equal(7f, _bench.Gold);
    }

    [Fact]
    public void A_coin_moves_to_the_counter_on_the_screen()
    {
        // A credit fraction of 2 lies beyond the end of the flight, so the coin flies the whole
        // way and pays nothing, even after 62 frames.
        var coin = Flyer<CoinFlyHandler>(Straight(factorToStart: 2f));
        coin.Initialize(1f, 0f);
        _bench.Frames(58);

        var ui = _bench.Container.Resolve<Game.Ui.Cameras.IUiCameraProvider>().Camera;
        var world = _bench.Container.Resolve<Game.Ui.Cameras.ICameraProvider>().Camera;
        var onScreen = world.WorldToViewportPoint(coin.Transform.Position);
        var counter = Game.Ui.Cameras.InterfacePoints.CanvasToViewport(ui, _bench.GoldCounter.Position);
        Assert.InRange(Vector2.Distance(new Vector2(onScreen.X, onScreen.Y), new Vector2(counter.X, counter.Y)), 0f, 0.03f);
        _bench.Frames(4);
        Assert.Equal(0f, _bench.Gold);
    }

    [Fact]
    public void A_gem_waits_its_delay_in_real_time_then_pays_gems()
    {
        _bench.Game.Host.Time.TimeScale = 0.1f;
        var gem = Flyer<GemFlyHandler>(Straight(factorToStart: 0f));
        gem.StartFly(3f, 0.5f);

        // The 0.5 s delay is thirty frames, and a credit fraction of 0 pays as the flight begins:
        // nothing at 27, three gems by 33.
        _bench.Frames(27);
        Assert.Equal(0f, _bench.Gems);
        _bench.Frames(6);
        Assert.Equal(3f, _bench.Gems);
        Assert.Equal(0f, _bench.Gold);
    }

    [Fact]
    public void A_target_key_with_nothing_registered_is_said_once_and_the_coin_still_pays_and_ends()
    {
        using var log = Log.Capture();
        var coin = Flyer<CoinFlyHandler>(Straight(factorToStart: 1f, uiTarget: "nothing-under-this-key"));
        coin.Initialize(4f, 0f);

        _bench.Frames(70);

        Assert.Equal(4f, _bench.Gold);
        Assert.False(coin.SceneObject.IsAlive());
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("nothing-under-this-key"));
        Assert.Equal(Vector3.Zero, coin.GetTargetInViewport());
    }

    [Fact]
    public void A_flight_of_no_length_pays_at_once_and_is_gone_the_next_frame()
    {
        var config = Straight(factorToStart: 1f);
        config.flyDuration = 0f;
        var coin = Flyer<CoinFlyHandler>(config);
        coin.Initialize(2f, 0f);

        // Checked before any frame runs: the payment happens inside Initialize itself.
        Assert.Equal(2f, _bench.Gold);
        _bench.Frames(1);
        Assert.False(coin.SceneObject.IsAlive());
    }
}
