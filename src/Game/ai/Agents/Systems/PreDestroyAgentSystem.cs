/*
 * Releases what an agent entity holds outside the ECS once it is flagged for destruction; the
 * entity itself is not destroyed here.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ai.Agents.Systems;

/// <summary>A destroyed agent entity lets go of its transform provider and disposes its agent, whose object goes with it.</summary>
public sealed class PreDestroyAgentSystem : ReactiveSystem<AgentEntity>
{
    public PreDestroyAgentSystem(Contexts contexts)
        : base(contexts.agent)
    {
    }

    protected override ICollector<AgentEntity> GetTrigger(IContext<AgentEntity> context) =>
        context.CreateCollector(AgentMatcher.Destroy);

    /// <summary>
    /// Checked again at execution, since the flag may have been taken off after the entity was
    /// collected.
    /// </summary>
    protected override bool Filter(AgentEntity entity) => entity.isDestroy;

    protected override void Execute(List<AgentEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.hasPositionProvider)
            {
                entity.positionProvider.Value.Dispose();
                entity.RemovePositionProvider();
            }
            if (entity.hasAgentRef)
            {
                // Disposing cancels a pending walker comeback, ends the property subscriptions and
                // destroys the scene object, so the reference is removed straight after.
                entity.agentRef.Value.Dispose();
                entity.RemoveAgentRef();
            }
        }
    }
}
