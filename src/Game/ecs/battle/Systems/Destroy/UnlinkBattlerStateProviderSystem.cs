/*
 * Ends the state controller of a flagged battler and takes it off the entity.
 */
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Destroy;

public sealed class UnlinkBattlerStateProviderSystem : BattlerDestroyedSystem
{
    public UnlinkBattlerStateProviderSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override bool Filter(BattlerEntity entity) => entity.isDestroy && entity.hasBattlerStateController;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities)
        {
            battler.battlerStateController.Value.Dispose();
            // Disposed first, since the controller is reached through this component; its absence
            // then keeps the filter from passing the battler again.
            battler.RemoveBattlerStateController();
        }
    }
}
