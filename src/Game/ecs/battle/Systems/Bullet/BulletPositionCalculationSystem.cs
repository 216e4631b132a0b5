using System.Numerics;
using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Bullet;

/// <summary>
/// Flies every shot bullet at its speed along the line from its start point to where its target stands now (not
/// from the bullet itself), and flags it for disposal within 0.2 of the target. A bullet whose target is gone stays.
/// </summary>
public sealed class BulletPositionCalculationSystem : IExecuteSystem
{
    private const float ArrivalDistance = 0.2f;
    private const float ShortestAim = 0.00001f;

    private readonly Contexts _contexts;
    private readonly IGroup<BulletEntity> _group;
    [Inject] private IDeltaTimeProvider _deltaTimeProvider = null!;

    public BulletPositionCalculationSystem(Contexts contexts)
    {
        _contexts = contexts;
        _group = contexts.bullet.GetGroup(BulletMatcher.TrajectorySetup);
    }

    public void Execute()
    {
        var deltaTime = _deltaTimeProvider.DeltaTime;
        // Moving a bullet changes none of the group's components, so the group is walked as it is.
        foreach (var bullet in _group)
        {
            var setup = bullet.trajectorySetup;
            if (_contexts.battler.GetEntityWithId(setup.TargetEntityId) is not { } target) continue;
            var aim = target.position.Value - setup.StartPoint;
            var direction = aim.Length() > ShortestAim ? Vector3.Normalize(aim) : Vector3.Zero;
            var speed = bullet.hasBulletSpeed ? bullet.bulletSpeed.Value : 0f;
            var position = bullet.position.Value + direction * speed * deltaTime;
            bullet.ReplacePosition(position);
            if (Vector3.Distance(position, target.position.Value) <= ArrivalDistance) bullet.isDestroy = true;
        }
    }
}
