/*
 * Registers the services of a run with the container, each class as one shared instance reachable
 * through its interfaces. The lines only declare bindings; the container creates the objects and
 * supplies what they depend on.
 */
using Engine.Di;
using GameParts.Core.BattleStating;
using GameParts.Core.ChunkPaths;
using GameParts.Core.CoreLocation;
using GameParts.Core.HeroesSpawner;
using GameParts.Core.MobSpawns;
using GameParts.Core.UpgradeLevelHandlers;
using GameParts.Core.WaveContent;

namespace GameParts.Core;

/// <summary>The run's services; the battle state machine last, so it starts the run once the others are bound.</summary>
public sealed class CoreInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        // Consumers should ask for an interface, since these bindings do not offer the concrete
        // class itself.
        Container.BindInterfacesTo<ConfigByWaveProvideService>().AsSingle();
        Container.BindInterfacesTo<MainCharactersSpawner>().AsSingle();
        Container.BindInterfacesTo<MainCharacterGridCalculateService>().AsSingle();
        Container.BindInterfacesTo<CoreChestLocationGenerateService>().AsSingle();
        Container.BindInterfacesTo<CoreLocationGenerateService>().AsSingle();
        Container.BindInterfacesTo<ChunkPathGeneratorService>().AsSingle();
        Container.BindInterfacesTo<ArenaBattleController>().AsSingle();
        Container.BindInterfacesTo<CoreLocationController>().AsSingle();
        Container.BindInterfacesTo<HeroSpawnHandler>().AsSingle();
        Container.BindInterfacesTo<AddHealthByUpgradeHandler>().AsSingle();
        Container.BindInterfacesTo<MobWaveSpawnHandler>().AsSingle();
        // Add new services above this line, or they are bound after the state machine that relies
        // on them being there.
        Container.BindInterfacesTo<BattleStateMachine>().AsSingle();
    }
}
