using System.Numerics;
using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Di;
using Engine.Ecs;
using Game.Ai.Paths;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Game.Ai.Agents.Systems;

/// <summary>
/// Walks squad agents along their <c>Path</c> at <c>MaxSpeed</c>: the progress grows by the step, each aims at the
/// point one step ahead, held back by its slot index, and never passes it. A path without length ends at once with
/// the agent on its point, where dividing by its length would stop the squad for good.
/// </summary>
public sealed class FollowAgentByWayPointsSystem : BufferedExecuteSystem<AgentEntity>
{
    private readonly IGroup<AgentEntity> _group;
    [Inject] private IDeltaTimeProvider _deltaTimeProvider = null!;

    public FollowAgentByWayPointsSystem(Contexts contexts)
        : base(10)
    {
        _group = contexts.agent.GetGroup(AgentMatcher.AllOf(AgentMatcher.Position, AgentMatcher.AgentRef, AgentMatcher.Path));
    }

    public override void Execute()
    {
        var deltaTime = _deltaTimeProvider.DeltaTime;
        foreach (var entity in _group.GetEntities(Buffer))
        {
            var path = entity.path;
            if (path.Distance <= 0f)
            {
                EndAtOnce(entity);
                continue;
            }
            var maxSpeed = entity.maxSpeed.Value;
            var step = maxSpeed * deltaTime / path.Distance;
            path.Factor += step;
            if (!path.TryGet(path.Factor + step, entity.teamPlaceId.Index, out var sample)) continue;

            var position = entity.position.Value;
            WayPointAim.Towards(position, sample, maxSpeed, out var distance, out var rotation, out var velocity);
            var move = velocity * deltaTime;
            var moveLength = move.Length();
            var next = moveLength > 0f ? position + move / moveLength * MathF.Min(moveLength, distance) : position;
            Place(entity, next, rotation, velocity);
        }
    }

    private static void EndAtOnce(AgentEntity entity)
    {
        var path = entity.path;
        path.Factor = 1f;
        if (path.Points.Count == 0) return;
        Place(entity, path.Points[0], entity.rotation.Value, Vector3.Zero);
    }

    private static void Place(AgentEntity entity, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        entity.ReplaceRotation(rotation);
        entity.ReplacePosition(position);
        entity.ReplaceVelocity(velocity);
        var agent = entity.agentRef.Value;
        agent.Position = position;
        agent.Rotation = rotation;
    }
}
