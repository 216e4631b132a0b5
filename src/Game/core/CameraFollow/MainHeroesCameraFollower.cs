using Engine.Di;
using Engine.Scenes;
using Game.Ecs.Model;
using GameParts.Core.HeroesSpawner;
using Korvane.ECS.FeatureInstaller;

namespace GameParts.Core;

/// <summary>Stands on the main hero every frame, so a camera hung below it follows the squad; still until the squad is spawned.</summary>
public sealed class MainHeroesCameraFollower : Component
{
    [Inject] private IHeroSpawnHandler _heroSpawnHandler = null!;
    [Inject] private IECSContext _ecsContext = null!;

    // After the frame's updates, in which the world ticks, so the camera shows where the hero is drawn.
    protected override void LateUpdate()
    {
        if (_heroSpawnHandler is null || _heroSpawnHandler.Battlers.Count == 0) return;
        if (_ecsContext.Context.battler.GetEntityWithId(_heroSpawnHandler.MainHeroId) is { hasPosition: true } mainHero)
            Transform.Position = mainHero.position.Value;
    }
}
