/*
 * Shuts down the AI behaviour of a flagged battler's agent while the battler still links to it.
 */
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Destroy;

public sealed class UnlinkAiBattlerSystem : BattlerDestroyedSystem
{
    public UnlinkAiBattlerSystem(Contexts contexts)
        : base(contexts)
    {
    }

    /// <summary>
    /// The link is tested before the agent is read through it, so the order of conditions matters.
    /// </summary>
    protected override bool Filter(BattlerEntity entity) => entity.isDestroy && entity.hasLinkedAgent && entity.linkedAgent.Value.hasAiBehaviour;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities)
        {
            var agent = battler.linkedAgent.Value;
            agent.aiBehaviour.Value.Dispose();
            agent.RemoveAiBehaviour();
        }
    }
}
