using Engine.Ecs;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Game.Ai.Agents.Systems;

/// <summary>Keeps each agent entity's final position of the tick; kept for debugging, nothing reads it.</summary>
public sealed class SaveCurrentFramePositionSystem : BufferedExecuteSystem<AgentEntity>
{
    private readonly IGroup<AgentEntity> _group;

    public SaveCurrentFramePositionSystem(Contexts contexts)
        : base(10)
    {
        _group = contexts.agent.GetGroup(AgentMatcher.Position);
    }

    public override void Execute()
    {
        foreach (var entity in _group.GetEntities(Buffer))
        {
            // In place once it is there: no group, collector or index watches it, so a replace would only swap the instance.
            if (entity.hasPreviousFramePosition) entity.previousFramePosition.Value = entity.position.Value;
            else entity.AddPreviousFramePosition(entity.position.Value);
        }
    }
}
