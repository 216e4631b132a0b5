using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Game.Ai.Agents.Systems;

/// <summary>Ticks the behaviour machine of every agent entity that has both a machine and an agent.</summary>
public sealed class AgentAiTickSystem : BufferedExecuteSystem<AgentEntity>
{
    private readonly IGroup<AgentEntity> _group;
    [Inject] private IDeltaTimeProvider _deltaTimeProvider = null!;

    public AgentAiTickSystem(Contexts contexts)
        : base(10)
    {
        _group = contexts.agent.GetGroup(AgentMatcher.AllOf(AgentMatcher.AiBehaviour, AgentMatcher.AgentRef));
    }

    public override void Execute()
    {
        var deltaTime = _deltaTimeProvider.DeltaTime;
        foreach (var entity in _group.GetEntities(Buffer)) entity.aiBehaviour.Value.OnTick(deltaTime);
    }
}
