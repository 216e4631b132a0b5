using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Bullet;

/// <summary>After a shot bullet moves: how far it still has to its target and how far it is from its start point.</summary>
public sealed class BulletTrajectoryDistanceCalculatorSystem : ReactiveSystem<BulletEntity>
{
    private readonly Contexts _contexts;

    public BulletTrajectoryDistanceCalculatorSystem(Contexts contexts)
        : base(contexts.bullet)
    {
        _contexts = contexts;
    }

    protected override ICollector<BulletEntity> GetTrigger(IContext<BulletEntity> context) => context.CreateCollector(BulletMatcher.Position);

    protected override bool Filter(BulletEntity entity) => entity.hasTrajectorySetup && entity.hasPosition;

    protected override void Execute(List<BulletEntity> entities)
    {
        foreach (var bullet in entities)
        {
            if (_contexts.battler.GetEntityWithId(bullet.trajectorySetup.TargetEntityId) is not { } target) continue;
            var position = bullet.position.Value;
            bullet.ReplaceTrajectoryDistance(Vector3.Distance(position, target.position.Value), Vector3.Distance(position, bullet.trajectorySetup.StartPoint));
        }
    }
}
