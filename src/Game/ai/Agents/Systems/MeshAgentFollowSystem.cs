/*
 * Carries movement from the agents back to their entities, the reverse of the systems that push
 * settings and destinations into agents.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Game.Ai.Agents.Systems;

/// <summary>Every tick the entity takes its agent's velocity, position and rotation, wherever the agent walked since.</summary>
public sealed class MeshAgentFollowSystem : BufferedExecuteSystem<AgentEntity>
{
    private readonly IGroup<AgentEntity> _group;

    public MeshAgentFollowSystem(Contexts contexts)
        : base(10)
    {
        _group = contexts.agent.GetGroup(AgentMatcher.AllOf(AgentMatcher.Position, AgentMatcher.AgentRef));
    }

    public override void Execute()
    {
        foreach (var entity in _group.GetEntities(Buffer))
        {
            var agent = entity.agentRef.Value;
            // Check copies the walker's current velocity into Velocity, so it must run before the
            // read below.
            agent.Check();
            // Replacing, unlike writing the field in place, lets collectors notice the change.
            entity.ReplaceVelocity(agent.Velocity);
            entity.ReplacePosition(agent.Position);
            entity.ReplaceRotation(agent.Rotation);
        }
    }
}
