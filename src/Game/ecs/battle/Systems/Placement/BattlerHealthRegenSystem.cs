using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;
using Korvane.ECS.Extensions;

namespace Game.Ecs.Battle.Systems.Placement;

/// <summary>
/// Regenerates every living battler with an agent, clamped to its computed maximum; the health is replaced
/// every tick, so the death check looks at every such battler every tick.
/// </summary>
public sealed class BattlerHealthRegenSystem : BufferedExecuteSystem<BattlerEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<BattlerEntity> _group;
    [Inject] private IDeltaTimeProvider _deltaTimeProvider = null!;

    public BattlerHealthRegenSystem(Contexts contexts)
        : base(10)
    {
        _contexts = contexts;
        _group = contexts.battler.GetGroup(BattlerMatcher.AllOf(BattlerMatcher.Health, BattlerMatcher.LinkedAgent, BattlerMatcher.Alive));
    }

    public override void Execute()
    {
        var deltaTime = _deltaTimeProvider.DeltaTime;
        foreach (var battler in _group.GetEntities(Buffer))
        {
            var stats = _contexts.stats.GetEntityWithBattlerReference(battler.ID());
            if (stats is null || !stats.hasHealthRecovery) continue;
            var health = stats.healthRecovery.Value * deltaTime + battler.health.Value;
            if (stats.hasMaxHealth) health = Clamp(health, stats.maxHealth.Value);
            battler.ReplaceHealth(health);
        }
    }

    // Lower bound first, then the maximum, so a broken maximum below 0 does not throw.
    private static float Clamp(float health, float maxHealth) => health < 0f ? 0f : MathF.Min(health, maxHealth);
}
