using Engine.Di;
using Engine.Scenes;
using Game.Ecs.Model;
using GameParts.Core.Indicators;
using Korvane.DataProviders.WaveConfigs;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.Enums;

namespace MetaPart.Hud.Progress;

/// <summary>
/// The boss's health on the progress bar during a boss fight: the first boss found is followed while it exists,
/// then the next one. A frame in which the boss has no stats or no maximum health above 0 leaves the bar as it is.
/// </summary>
public sealed class BossHealthProgressBar : Component
{
    public HealthIndicator _indicator = null!;

    /// <summary>The boss being shown, once one was found.</summary>
    public long? bossId;

    [Inject] private IECSContext _ecsContext = null!;

    protected override void Awake()
    {
        _indicator.Initialize2();
        _indicator.Showed = true;
        _indicator.ForceIndicate = true;
    }

    protected override void OnEnable()
    {
        _indicator.UpdateView(1f);
        _indicator.Showed = true;
    }

    protected override void OnDisable()
    {
        _indicator.UpdateView(0f);
        _indicator.Showed = true;
        FindBoss();
    }

    protected override void Update()
    {
        if (FindBoss() is not { hasHealth: true } boss) return;
        var stats = _ecsContext.Context.stats.GetEntityWithBattlerReference(boss.id.Value);
        if (stats?.GetStat(StatType.MaxHealth) is not { } maxHealth || !(maxHealth.Value > 0f)) return;
        _indicator.UpdateView(boss.health.Value / maxHealth.Value);
    }

    private BattlerEntity? FindBoss()
    {
        var battlers = _ecsContext.Context.battler;
        if (bossId is { } id && battlers.GetEntityWithId(id) is { } shown) return shown;
        foreach (var battler in battlers.GetGroup(BattlerMatcher.AllOf(BattlerMatcher.MobType, BattlerMatcher.Id)))
        {
            if (battler.mobType.Value != (int)MobType.Boss) continue;
            bossId = battler.id.Value;
            return battler;
        }
        return null;
    }
}
