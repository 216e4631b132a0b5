using System.Numerics;
using Engine.Di;
using Engine.Scenes;
using Engine.Tasks;
using Game.Ui.Cameras;
using Services.Currency;

namespace Korvane;

/// <summary>
/// A dropped coin or gem: rests, then flies in the world camera's view to its target at the distance it started from,
/// credits its currency once when the flight's progress first reaches the configured fraction, stays one frame at the
/// target and is destroyed. Unscaled time throughout, so a slowed game does not slow it.
/// </summary>
public abstract class CurrencyFlyHandler : Component
{
    private ICameraProvider _ingameCamera = null!;
    private IUiCameraProvider _uiCameraProvider = null!;
    private ICurrencyServiceWritable _currencyServiceWritable = null!;

    public DropFlyWorldConfig config = null!;

    protected abstract CurrencyType Currency { get; }

    [Inject]
    public void Construct(ICameraProvider ingameCamera, IUiCameraProvider uiCameraProvider, ICurrencyServiceWritable currencyServiceWritable)
    {
        _ingameCamera = ingameCamera;
        _uiCameraProvider = uiCameraProvider;
        _currencyServiceWritable = currencyServiceWritable;
    }

    public void Initialize(float dropReward, float flyDelay) => StartFly(dropReward, flyDelay).Forget();

    public async Task StartFly(float reward, float delay)
    {
        var host = SceneObject.Host;
        await host.Tasks.Delay(delay, scaled: false);
        if (!SceneObject.IsAlive()) return;
        var camera = _ingameCamera.Camera;
        var target = new FlightTarget(config, _ingameCamera, _uiCameraProvider, Name);
        var start = camera.WorldToViewportPoint(Transform.Position);
        var distance = Vector3.Distance(camera.ViewportPointToRay(new Vector2(start.X, start.Y)).Origin, Transform.Position);
        var flightTime = 0f;
        var credited = false;
        float progress;
        do
        {
            flightTime += host.Time.UnscaledDeltaTime;
            progress = FlightProgress.Of(flightTime, config.flyDuration);
            var aim = target.InViewport();
            var point = new Vector2(
                start.X + config.xOffset.Evaluate(progress) * (aim.X - start.X),
                start.Y + config.yOffset.Evaluate(progress) * (aim.Y - start.Y));
            Transform.Position = camera.ViewportPointToRay(point).GetPoint(distance);
            Transform.LocalScale = Vector3.One * config.scale.Evaluate(progress);
            if (progress >= config.factorToStart && !credited)
            {
                credited = true;
                _currencyServiceWritable.AddValue(Currency, reward);
            }
            await host.Tasks.NextFrame();
            // A scene unload may have taken the object meanwhile.
            if (!SceneObject.IsAlive()) return;
        }
        while (progress < 1f);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Where the flight is heading now, in viewport coordinates.</summary>
    public Vector3 GetTargetInViewport() => new FlightTarget(config, _ingameCamera, _uiCameraProvider, Name).InViewport();
}
