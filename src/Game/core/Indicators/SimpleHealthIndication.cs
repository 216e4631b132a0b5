/*
 * Polls the main hero's entity on each update and writes current over maximum health to the
 * slider, which keeps its last value while a service, the hero or a health component is absent.
 */
using Engine.Di;
using Engine.Scenes;
using Engine.Ui;
using Game.Ecs.Model;
using GameParts.Core.HeroesSpawner;
using Korvane.ECS.FeatureInstaller;

namespace GameParts.Core;

/// <summary>The main hero's health on a plain slider.</summary>
public sealed class SimpleHealthIndication : Component
{
    public Slider _slider = null!;

    [Inject] private IECSContext _ecsContext = null!;
    [Inject] private IHeroSpawnHandler _heroSpawnHandler = null!;

    protected override void Update()
    {
        if (_ecsContext is null || _heroSpawnHandler is null) return;
        var context = _ecsContext.Context;
        if (context.battler.GetEntityWithId(_heroSpawnHandler.MainHeroId) is not { } hero) return;
        // The maximum belongs to a separate stats entity, found through the hero's id.
        if (context.stats.GetEntityWithBattlerReference(hero.id.Value) is not { hasMaxHealth: true } stats || !hero.hasHealth) return;
        _slider.Value = hero.health.Value / stats.maxHealth.Value;
    }
}
