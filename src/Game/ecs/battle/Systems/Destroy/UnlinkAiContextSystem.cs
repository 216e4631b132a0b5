/*
 * Releases the AI context held by a flagged battler's agent, reached through the battler's link.
 */
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Destroy;

public sealed class UnlinkAiContextSystem : BattlerDestroyedSystem
{
    public UnlinkAiContextSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override bool Filter(BattlerEntity entity) => entity.isDestroy && entity.hasLinkedAgent && entity.linkedAgent.Value.hasAiContext;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities)
        {
            var agent = battler.linkedAgent.Value;
            agent.aiContext.Value.Dispose();
            // With the component gone the filter rejects this battler, so the context is not
            // disposed a second time.
            agent.RemoveAiContext();
        }
    }
}
