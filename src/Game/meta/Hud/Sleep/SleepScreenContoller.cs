/*
 * Switches between the game's camera and the sleep camera as the counters' sleep state changes.
 * Waking goes round through the services: the slider's end raises Destroyed, which calls
 * ResetDefaultState, and the screen hides only once the sleep state reports false.
 */
using Engine.Di;
using Engine.Rendering;
using Game.Ui.Cameras;
using MetaPart.Counters;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Hud.Sleep;

/// <summary>Hands the idle limit to the counters and shows the sleep screen on its own camera while the game sleeps.</summary>
public sealed class SleepScreenContoller : Component
{
    /// <summary>
    /// 4200 seconds are 70 minutes.
    /// </summary>
    public const int DefaultIdleSeconds = 4200;

    public SleepScreen _sleepScreen = null!;
    public Camera _sleepCamera = null!;
    public int _idleSeconds = DefaultIdleSeconds;

    [Inject] private ICameraProvider _baseCameraProvider = null!;
    [Inject] private ISleepStateController _sleepStateController = null!;
    [Inject] private IGlobalCountersService _globalCountersService = null!;

    private IDisposable? _subscription;

    protected override void Start()
    {
        // Starts from the awake look, so it does not depend on when the sleep state first reports.
        Hide();
        _sleepStateController.SetupSleepParameters(_idleSeconds);
        _sleepScreen.Destroyed += _sleepStateController.ResetDefaultState;
        _subscription = _globalCountersService.GetSleepState().Subscribe(asleep =>
        {
            if (asleep) Show();
            else Hide();
        });
    }

    protected override void OnDestroy()
    {
        _subscription?.Dispose();
        if (_sleepScreen is not null) _sleepScreen.Destroyed -= _sleepStateController.ResetDefaultState;
    }

    private void Show()
    {
        _baseCameraProvider.Camera.Enabled = false;
        _sleepCamera.Enabled = true;
        _sleepScreen.SceneObject.SetActive(true);
    }

    private void Hide()
    {
        // Deactivating the screen also runs its OnDisable, which puts the slider back to 0 for the
        // next sleep.
        _sleepScreen.SceneObject.SetActive(false);
        _sleepCamera.Enabled = false;
        _baseCameraProvider.Camera.Enabled = true;
    }
}
