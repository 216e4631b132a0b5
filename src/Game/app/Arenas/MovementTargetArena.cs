/*
 * Holds the movement-target arena id as an observable value, starting at 0.
 */
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.App.Arenas;

public sealed class MovementTargetArena : IMovementTargetArena
{
    public ReactiveProperty<long> MovementTargetArenaId { get; } = new(0);
}
