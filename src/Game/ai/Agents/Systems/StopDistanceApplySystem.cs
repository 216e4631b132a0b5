/*
 * Passes the entity's stopping distance on to its agent, which uses it both for the walker and for
 * its arrival test.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ai.Agents.Systems;

/// <summary>Copies <c>StopDistanceAgent</c> into the agent whenever it is replaced (or the entity first enters the group).</summary>
public sealed class StopDistanceApplySystem : ReactiveSystem<AgentEntity>
{
    public StopDistanceApplySystem(Contexts contexts)
        : base(contexts.agent)
    {
    }

    protected override ICollector<AgentEntity> GetTrigger(IContext<AgentEntity> context) =>
        context.CreateCollector(AgentMatcher.AnyOf(AgentMatcher.AgentRef, AgentMatcher.StopDistanceAgent));

    /// <summary>
    /// The trigger accepts either component alone, so both are checked before Execute reads them.
    /// </summary>
    protected override bool Filter(AgentEntity entity) => entity.hasAgentRef && entity.hasStopDistanceAgent;

    protected override void Execute(List<AgentEntity> entities)
    {
        // Setting the property reaches the walker through the agent's own subscription.
        foreach (var entity in entities) entity.agentRef.Value.StopDistance.Value = entity.stopDistanceAgent.Value;
    }
}
