using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ai.Agents.Systems;

/// <summary>
/// Hands the agent each destination a behaviour writes: every replace of <c>FollowNavMeshPath</c> reaches it, also
/// with the same point. Removing the component leaves the agent's destination and path alone.
/// </summary>
public sealed class StartMovementNavAgentToDestinationPoint : ReactiveSystem<AgentEntity>
{
    public StartMovementNavAgentToDestinationPoint(Contexts contexts)
        : base(contexts.agent)
    {
    }

    protected override ICollector<AgentEntity> GetTrigger(IContext<AgentEntity> context) =>
        context.CreateCollector(AgentMatcher.AnyOf(AgentMatcher.SimpleAgent, AgentMatcher.AgentRef, AgentMatcher.FollowNavMeshPath));

    protected override bool Filter(AgentEntity entity) => entity.hasFollowNavMeshPath && entity.hasAgentRef && entity.isSimpleAgent;

    protected override void Execute(List<AgentEntity> entities)
    {
        foreach (var entity in entities) entity.agentRef.Value.SetDestination(entity.followNavMeshPath.Destination);
    }
}
