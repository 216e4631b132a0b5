using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.Benchmarks;

/// <summary>Ticks the world host only when the benchmark says so.</summary>
internal sealed class ManualTicker : ITicker
{
    private readonly Subject<long> _ticked = new();

    public Observable<long> OnTicked => _ticked;

    public void Tick() => _ticked.OnNext(0);
}
