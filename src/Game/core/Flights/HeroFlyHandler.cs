using System.Numerics;
using Engine.Di;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Ui;
using Game.Ui.Cameras;

namespace Korvane;

/// <summary>
/// A won hero's card: drawn by the interface camera, invisible until its first step, it flies from near the top of
/// the view to its target, fading by its curve, and is destroyed one frame after arriving. It credits nothing.
/// </summary>
public sealed class HeroFlyHandler : Component
{
    /// <summary>Where on the interface camera's view every card starts.</summary>
    public static readonly Vector2 StartPoint = new(0.5f, 0.8f);

    private ICameraProvider _ingameCamera = null!;
    private IUiCameraProvider _uiCameraProvider = null!;

    public Image image = null!;
    public Canvas canvas = null!;
    public CanvasGroup fadeGroup = null!;
    public RectTransform root = null!;
    public DropFlyWorldConfig config = null!;

    [Inject]
    public void Construct(ICameraProvider ingameCamera, IUiCameraProvider uiCameraProvider)
    {
        _ingameCamera = ingameCamera;
        _uiCameraProvider = uiCameraProvider;
    }

    public void Initialize(Sprite? sprite, float flyDelay)
    {
        image.Sprite = sprite;
        // Without a picture the card's own figure shows through.
        image.Color = sprite is null ? new Engine.Rendering.Color(255, 255, 255, 0) : Engine.Rendering.Color.White;
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.WorldCamera = _uiCameraProvider.Camera;
        fadeGroup.Alpha = 0f;
        StartFly(flyDelay).Forget();
    }

    public async Task StartFly(float delay)
    {
        var host = SceneObject.Host;
        await host.Tasks.Delay(delay, scaled: false);
        if (!SceneObject.IsAlive()) return;
        var camera = _uiCameraProvider.Camera;
        var target = new FlightTarget(config, _ingameCamera, _uiCameraProvider, Name);
        var flightTime = 0f;
        float progress;
        do
        {
            flightTime += host.Time.UnscaledDeltaTime;
            progress = FlightProgress.Of(flightTime, config.flyDuration);
            var aim = target.InViewport();
            var point = new Vector3(
                StartPoint.X + config.xOffset.Evaluate(progress) * (aim.X - StartPoint.X),
                StartPoint.Y + config.yOffset.Evaluate(progress) * (aim.Y - StartPoint.Y),
                0f);
            root.Position = camera.ViewportToCanvas(point);
            root.LocalScale = Vector3.One * config.scale.Evaluate(progress);
            fadeGroup.Alpha = config.OpacityAt(progress);
            await host.Tasks.NextFrame();
            if (!SceneObject.IsAlive()) return;
        }
        while (progress < 1f);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Where the card is heading now, in viewport coordinates.</summary>
    public Vector3 GetTargetInViewport() => new FlightTarget(config, _ingameCamera, _uiCameraProvider, Name).InViewport();
}
