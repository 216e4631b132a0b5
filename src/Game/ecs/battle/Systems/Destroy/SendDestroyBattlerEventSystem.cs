/*
 * Reports the id of each flagged battler to the listener, with the base trigger and filter
 * unchanged. It has to run before DisposeSystem removes the battler's components.
 */
using Engine.Di;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ecs.Battle.Systems.Destroy;

public sealed class SendDestroyBattlerEventSystem : BattlerDestroyedSystem
{
    [Inject] private IBattlerCreateListener _battlerCreateListener = null!;

    public SendDestroyBattlerEventSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities) _battlerCreateListener.BattlerWasDestroyed(battler.ID());
    }
}
