/*
 * Breaks the link between a flagged battler and its view by disposing the handler stored on the
 * entity.
 */
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Destroy;

public sealed class UnlinkBattlerViewSystem : BattlerDestroyedSystem
{
    public UnlinkBattlerViewSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override bool Filter(BattlerEntity entity) => entity.isDestroy && entity.hasUnlinkViewHandler;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities)
        {
            battler.unlinkViewHandler.Value.Dispose();
            // Removal makes the filter fail from now on, so the handler runs once.
            battler.RemoveUnlinkViewHandler();
        }
    }
}
