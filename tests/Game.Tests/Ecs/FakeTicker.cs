/*
 * Calls the OnTicked subscribers before Tick returns, so tests decide when a tick happens.
 */
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.Tests.Ecs;

public sealed class FakeTicker : ITicker
{
    private readonly Subject<long> _ticked = new();

    public Observable<long> OnTicked => _ticked;

    public void Tick() => _ticked.OnNext(0);
}
