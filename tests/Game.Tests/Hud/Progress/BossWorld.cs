using Game.Ecs.Model;
using Korvane.ECS.FeatureInstaller;

namespace Game.Tests.Hud.Progress;

/// <summary>A battle world of battlers made by hand, each with the stats entity that refers to it when given a maximum health.</summary>
internal sealed class BossWorld : IECSContext
{
    private const int Boss = 4;

    public Contexts Context { get; } = new();

    public BattlerEntity Battler(long id, float health, float? maxHealth, int mobType = Boss)
    {
        var battler = Context.battler.CreateEntity();
        battler.AddId(id);
        battler.AddMobType(mobType);
        battler.AddHealth(health);
        if (maxHealth is { } max)
        {
            var stats = Context.stats.CreateEntity();
            stats.AddId(id + 1000);
            stats.AddBattlerReference(id);
            stats.AddMaxHealth(max);
        }
        return battler;
    }

    public void Remove(BattlerEntity battler)
    {
        if (Context.stats.GetEntityWithBattlerReference(battler.id.Value) is { } stats) stats.Destroy();
        battler.Destroy();
    }
}
