/*
 * Extends a battler's destruction to its linked agent by flagging it, which DisposeSystem picks up
 * through its agent collector.
 */
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Destroy;

public sealed class MarkDestroyedBattlerAgentSystem : BattlerDestroyedSystem
{
    public MarkDestroyedBattlerAgentSystem(Contexts contexts)
        : base(contexts)
    {
    }

    /// <summary>
    /// Execute reads the link unchecked, so it is tested here.
    /// </summary>
    protected override bool Filter(BattlerEntity entity) => entity.isDestroy && entity.hasLinkedAgent;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities) battler.linkedAgent.Value.isDestroy = true;
    }
}
