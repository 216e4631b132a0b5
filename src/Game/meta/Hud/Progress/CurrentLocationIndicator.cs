using Engine.Di;
using Engine.Scenes;
using Engine.Ui;
using GameParts.Core.Progress;
using Korvane.Configs.Waves;
using R3;

namespace MetaPart.Hud.Progress;

/// <summary>The name of the wave at the saved wave index, empty for a wave without entries.</summary>
public sealed class CurrentLocationIndicator : Component
{
    public Label levelLabel = null!;

    private ICoreProgress _coreProgress = null!;
    private ILocationConfigsProvider _waveConfigs = null!;
    private IDisposable? _disposable;

    [Inject]
    public void Construct(ICoreProgress coreProgress, ILocationConfigsProvider waveConfigs)
    {
        _coreProgress = coreProgress;
        _waveConfigs = waveConfigs;
        _disposable = _coreProgress.LastLocationIndex.Subscribe(Show);
    }

    protected override void OnDestroy() => _disposable?.Dispose();

    private void Show(int index)
    {
        // No configured wave at all has no name to show.
        var wave = _waveConfigs.WavesCount > 0 ? _waveConfigs.GetWave(index) : null;
        levelLabel.Text = wave is null || wave.Count == 0 ? "" : wave[0].WaveName;
    }
}
