using System.Numerics;
using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Di;
using Engine.Ecs;
using Engine.Space;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Game.Ai.Placement;

/// <summary>
/// Draws each battler after its agent: slower when it is nearly there, faster when far behind, never past it, and
/// snapped to 0.25 from the agent when it would stay more than √0.5 behind. The battler turns about the vertical only,
/// and only while it moves; the speed goes to the agent's state controller for the walk.
/// </summary>
public sealed class BattlerAgentPlaceFollowSystem : BufferedExecuteSystem<BattlerEntity>
{
    private const float StandingDistanceSquared = 0.001f;
    private const float FarDistanceSquared = 36f;
    private const float SnapDistanceSquared = 0.5f;
    private const float SnapGap = 0.25f;
    private const float MinDistance = 0.00001f;
    private const float TurningSpeed = 0.01f;

    private readonly IGroup<BattlerEntity> _group;
    [Inject] private IDeltaTimeProvider _deltaTimeProvider = null!;

    public BattlerAgentPlaceFollowSystem(Contexts contexts)
        : base(10)
    {
        _group = contexts.battler.GetGroup(BattlerMatcher.AllOf(BattlerMatcher.Position, BattlerMatcher.LinkedAgent));
    }

    public override void Execute()
    {
        var deltaTime = _deltaTimeProvider.DeltaTime;
        foreach (var battler in _group.GetEntities(Buffer))
        {
            var agent = battler.linkedAgent.Value;
            var max = agent.maxSpeed.Value;
            var target = agent.position.Value;
            var from = battler.position.Value;
            var diff = target - from;
            var distanceSquared = diff.LengthSquared();
            var speed = Speed(distanceSquared, max, deltaTime);

            var distance = MathF.Sqrt(distanceSquared);
            var move = MathF.Min(speed * deltaTime, distance);
            var direction = distance > MinDistance ? diff / distance : Vector3.Zero;
            var next = Snap(from + direction * move, target);

            agent.agentStateController.Value.AffectMove(speed);
            battler.ReplacePosition(next);
            // Only a battler that turns needs its facing worked out.
            if (speed > TurningSpeed) battler.ReplaceRotation(SpaceMath.LookRotation(new Vector3(direction.X, 0f, direction.Z), Vector3.UnitY));
        }
    }

    private static float Speed(float distanceSquared, float max, float deltaTime)
    {
        if (distanceSquared < StandingDistanceSquared) return 0f;
        var closing = 2f * max * deltaTime;
        if (distanceSquared < closing * closing) return 0.8f * max;
        return distanceSquared > FarDistanceSquared ? 1.2f * max : max;
    }

    private static Vector3 Snap(Vector3 position, Vector3 target)
    {
        var remainingSquared = Vector3.DistanceSquared(position, target);
        if (remainingSquared <= SnapDistanceSquared) return position;
        var remaining = MathF.Sqrt(remainingSquared);
        return position + (target - position) / remaining * (remaining - SnapGap);
    }
}
