/*
 * Assembles a container for battle tests on a window host and returns it with the ECS context
 * resolved from it, already initialized. The shared battle bindings go in first, then the host's
 * own clock, assets and buses, then the two installers, and the context is resolved last.
 */
using Engine.Assets;
using Engine.Di;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;
using Game.Ai.Agents;
using Game.App.Buses;
using Game.App.Installers;
using Game.Ecs.Model;
using Game.Meta.Abilities;
using Game.Tests.Battle;
using Game.Tests.Ecs;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Support;

/// <summary>The battle services as the boot context binds them, on a window host's clock, with the agents of the boot scene's installer.</summary>
internal static class WindowBattleServices
{
    public static (DiContainer Container, MainCoreEcsContext Host) Bind(GameHost host, FakeTicker ticker)
    {
        var container = new DiContainer();
        BattleServices.Bind(container, ticker);
        container.Bind<GameTime>().FromInstance(host.Time);
        container.Bind<GameHost>().FromInstance(host);
        container.Bind<IEventBusesProvider>().FromInstance(new EventBusesProvider());
        container.Bind<AssetCatalog>().FromInstance(host.Assets);
        // Rebind puts the recording handler in place of a drop handler bound earlier, so it has to
        // come after BattleServices.Bind.
        container.Rebind<IDropSpawnHandler>().FromInstance(new BattleWorld.RecordingDrops());
        new SceneObject("abilities").AddComponent<AbilitiesSetupInstaller>().Install(container);
        new SceneObject("agents").AddComponent<AvodianceInstaller>().Install(container);
        // The cast throws if IECSContext is bound to another type than MainCoreEcsContext.
        var world = (MainCoreEcsContext)container.Resolve<IECSContext>();
        world.Initialize();
        return (container, world);
    }
}
