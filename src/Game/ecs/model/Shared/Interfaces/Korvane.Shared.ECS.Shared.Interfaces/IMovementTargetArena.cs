/*
 * Shares one target id as a reactive value that holders can watch and set.
 */
using R3;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IMovementTargetArena
{
    ReactiveProperty<long> MovementTargetArenaId { get; }
}
