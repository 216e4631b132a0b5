using Engine.Ecs;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Game.Ai.Agents.Systems;

/// <summary>Drops every <c>Path</c> whose progress has reached its end, in the tick of its last move.</summary>
public sealed class ChangeActualPathIndexSystem : BufferedExecuteSystem<AgentEntity>
{
    private readonly IGroup<AgentEntity> _group;

    public ChangeActualPathIndexSystem(Contexts contexts)
        : base(10)
    {
        _group = contexts.agent.GetGroup(AgentMatcher.Path);
    }

    public override void Execute()
    {
        foreach (var entity in _group.GetEntities(Buffer))
        {
            if (entity.path.Factor >= 1f) entity.RemovePath();
        }
    }
}
