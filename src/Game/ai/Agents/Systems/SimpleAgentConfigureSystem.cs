using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Agents.Systems;

/// <summary>
/// Gives every agent entity flagged <c>SimpleAgent</c> its navigation agent, named after the entity's id. An entity
/// that already holds an agent (the flag taken off and set again) keeps it.
/// </summary>
public sealed class SimpleAgentConfigureSystem : ReactiveSystem<AgentEntity>
{
    [Inject] private IAgentFactory _agentFactory = null!;

    public SimpleAgentConfigureSystem(Contexts contexts)
        : base(contexts.agent)
    {
    }

    protected override ICollector<AgentEntity> GetTrigger(IContext<AgentEntity> context) =>
        context.CreateCollector(AgentMatcher.SimpleAgent);

    protected override bool Filter(AgentEntity entity) => entity.isSimpleAgent && !entity.hasAgentRef;

    protected override void Execute(List<AgentEntity> entities)
    {
        foreach (var entity in entities)
        {
            var id = entity.id.Value;
            var agent = _agentFactory.CreateSimple($"Agent-For-Entity-{id}");
            agent.Initialize(id);
            entity.AddAgentRef(agent);
        }
    }
}
