using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ai.Agents.Systems;

/// <summary>Copies <c>MaxSpeed</c> into the agent's speed whenever it is replaced (or the entity first enters the group).</summary>
public sealed class MaxAgentVelocityApplySystem : ReactiveSystem<AgentEntity>
{
    public MaxAgentVelocityApplySystem(Contexts contexts)
        : base(contexts.agent)
    {
    }

    protected override ICollector<AgentEntity> GetTrigger(IContext<AgentEntity> context) =>
        context.CreateCollector(AgentMatcher.AnyOf(AgentMatcher.AgentRef, AgentMatcher.MaxSpeed));

    protected override bool Filter(AgentEntity entity) => entity.hasAgentRef && entity.hasMaxSpeed;

    protected override void Execute(List<AgentEntity> entities)
    {
        foreach (var entity in entities) entity.agentRef.Value.Speed.Value = entity.maxSpeed.Value;
    }
}
