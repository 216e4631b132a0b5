using System.Numerics;
using Engine.Di;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using EventBus.Constants;
using Game.App.Buses;
using GameParts.Core.Progress;
using Korvane.Configs.Waves;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Hud.Progress;

/// <summary>
/// The bar at the top of the fight in one of three looks: the way to the next boss in sections, the button that
/// calls the boss again after a lost boss fight, or the boss's health during its fight.
/// </summary>
public sealed class ProgressBar : Component, IProgressView
{
    /// <summary>Tags the fill tween, so a new fill completes the one still running.</summary>
    public static readonly int TweenId = "ProgressBar".GetHashCode();

    public Slider slider = null!;
    public SceneObject locationProgressRoot = null!;
    public SceneObject callBossRoot = null!;
    public SceneObject bossHealthBarRoot = null!;
    public RectTransform _fillRect = null!;
    public Template _borderImageTemplate = null!;
    public Engine.Ui.Button _callTheBossButton = null!;

    public bool isInstalled;

    private readonly List<SceneObject> _borders = [];
    private IEventBusesProvider _busesProvider = null!;
    private ProgressBarController? _controller;

    /// <summary>The section borders now shown, left to right.</summary>
    public IReadOnlyList<SceneObject> Borders => _borders;

    [Inject]
    public void Construct(IEventBusesProvider busesProvider, ILocationConfigsProvider waveConfigs, ICoreProgress coreProgress, ICoreStateProvider coreStateProvider)
    {
        _busesProvider = busesProvider;
        var battlerBus = _busesProvider.GetWritable(BattlerEventBus.Contexts.BattlerContext);
        _callTheBossButton.Clicked
            .Subscribe(battlerBus, static (_, bus) => bus.Send(BattlerEventBus.Events.CallTheBoss, (BusData?)null))
            .AddTo(this);
        _controller = new ProgressBarController(this, waveConfigs, coreProgress, coreStateProvider);
        _controller.Initialize();
    }

    public void SwitchDefaultState(int wavesBetweenBosses)
    {
        ShowMode(locationProgressRoot);
        _callTheBossButton.Interactable = false;
        foreach (var border in _borders)
        {
            // Hidden now, gone at the end of the frame: the new sections never share a frame with the old.
            border.SetActive(false);
            SceneObject.Destroy(border);
        }
        _borders.Clear();
        if (wavesBetweenBosses - 1 < 1) return;
        var area = _fillRect.Rect;
        for (var i = 1; i <= wavesBetweenBosses - 1; i++)
        {
            var border = _borderImageTemplate.Instantiate(_fillRect);
            border.Transform.LocalPosition = new Vector3(area.XMin + area.Width / wavesBetweenBosses * i, 0f, 0f);
            _borders.Add(border);
        }
    }

    public void SwitchDefeatState()
    {
        ShowMode(callBossRoot);
        _callTheBossButton.Interactable = true;
    }

    public void SwitchBossFightState()
    {
        ShowMode(bossHealthBarRoot);
        _callTheBossButton.Interactable = false;
    }

    public void SetProgress(float progress, float time)
    {
        var tweens = SceneObject.Host.Tweens;
        tweens.KillById(TweenId, complete: true);
        if (!isInstalled)
        {
            slider.Value = progress;
            isInstalled = true;
            return;
        }
        if (progress < slider.Value) slider.Value = 0f;
        tweens.TweenValue(slider, progress, time).SetId(TweenId);
    }

    protected override void OnDestroy()
    {
        _controller?.Dispose();
        SceneObject.Host.Tweens.KillById(TweenId);
    }

    private void ShowMode(SceneObject shown)
    {
        locationProgressRoot.SetActive(shown == locationProgressRoot);
        callBossRoot.SetActive(shown == callBossRoot);
        bossHealthBarRoot.SetActive(shown == bossHealthBarRoot);
    }
}
