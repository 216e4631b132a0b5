using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ai.Agents.Systems;

/// <summary>Copies <c>TurnAgentSpeed</c> into the agent whenever it is replaced (or the entity first enters the group).</summary>
public sealed class TurnSpeedApplySystem : ReactiveSystem<AgentEntity>
{
    public TurnSpeedApplySystem(Contexts contexts)
        : base(contexts.agent)
    {
    }

    protected override ICollector<AgentEntity> GetTrigger(IContext<AgentEntity> context) =>
        context.CreateCollector(AgentMatcher.AnyOf(AgentMatcher.AgentRef, AgentMatcher.TurnAgentSpeed));

    protected override bool Filter(AgentEntity entity) => entity.hasAgentRef && entity.hasTurnAgentSpeed;

    protected override void Execute(List<AgentEntity> entities)
    {
        foreach (var entity in entities) entity.agentRef.Value.TurnSpeed.Value = entity.turnAgentSpeed.Value;
    }
}
