using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ai.Agents.Systems;

/// <summary>
/// Copies the <c>AvoidObstacles</c> flag into the agent when the entity first enters the group; a flag turned
/// afterwards fires nothing, so the agent keeps the value it had when its reference arrived.
/// </summary>
public sealed class InstallAvoidTriggerSystem : ReactiveSystem<AgentEntity>
{
    public InstallAvoidTriggerSystem(Contexts contexts)
        : base(contexts.agent)
    {
    }

    protected override ICollector<AgentEntity> GetTrigger(IContext<AgentEntity> context) =>
        context.CreateCollector(AgentMatcher.AnyOf(AgentMatcher.AgentRef, AgentMatcher.AvoidObstacles));

    protected override bool Filter(AgentEntity entity) => entity.hasAgentRef;

    protected override void Execute(List<AgentEntity> entities)
    {
        foreach (var entity in entities) entity.agentRef.Value.Avoid.Value = entity.isAvoidObstacles;
    }
}
