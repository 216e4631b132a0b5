using Engine.Di;
using Game.Ecs.Model;
using GameParts.Core.HeroesSpawner;
using Korvane.ECS.FeatureInstaller;
using MetaPart.Upgrades;
using R3;

namespace GameParts.Core.UpgradeLevelHandlers;

/// <summary>
/// Gives the main hero the health a bought Hp level adds, at once; its maximum rises separately with its stats.
/// A rise before the main hero exists is remembered, so the hero spawned later does not get it on top of its full health.
/// </summary>
public sealed class AddHealthByUpgradeHandler : IInitializable, IDisposable
{
    private readonly CompositeDisposable _disposable = new();
    private readonly IUpgradesService _upgradesService;
    private readonly IHeroSpawnHandler _heroSpawnHandler;
    private readonly IECSContext _ecsContext;
    private int _previousLevel = -1;

    public AddHealthByUpgradeHandler(IUpgradesService upgradesService, IHeroSpawnHandler heroSpawnHandler, IECSContext ecsContext)
    {
        _upgradesService = upgradesService;
        _heroSpawnHandler = heroSpawnHandler;
        _ecsContext = ecsContext;
    }

    public void Initialize() => _upgradesService.GetUpgradeLevel(UpgradeType.Hp).Subscribe(OnLevel).AddTo(_disposable);

    public void Dispose() => _disposable.Dispose();

    private void OnLevel(int level)
    {
        if (_previousLevel == -1)
        {
            _previousLevel = level;
            return;
        }
        if (_previousLevel >= level) return;
        var gain = MathF.Max(_upgradesService.GetValue(UpgradeType.Hp, level) - _upgradesService.GetValue(UpgradeType.Hp, _previousLevel), 0f);
        _previousLevel = level;
        if (_ecsContext.Context.battler.GetEntityWithId(_heroSpawnHandler.MainHeroId) is not { hasHealth: true } mainHero) return;
        // Not capped: the maximum catches up through the hero's stats on the next ticks.
        mainHero.ReplaceHealth(mainHero.health.Value + gain);
    }
}
