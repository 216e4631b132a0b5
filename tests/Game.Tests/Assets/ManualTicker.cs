using Game.App.Assets;
using R3;

namespace Game.Tests.Assets;

/// <summary>A tick source the test fires by hand.</summary>
internal sealed class ManualTicker : ITickable
{
    private readonly Subject<Unit> _ticks = new();

    public IDisposable Subscribe(Action? onUpdate) => _ticks.Subscribe(_ => onUpdate?.Invoke());

    public void Tick() => _ticks.OnNext(Unit.Default);

    public void Dispose() => _ticks.Dispose();
}
