using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Di;
using Engine.Hosting;
using Engine.Scenes;
using Game.Ai.Agents;
using Game.App.Buses;
using Game.App.Installers;
using Game.App.Project;
using Game.Ecs.Model;
using Game.Meta.Abilities;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Benchmarks;

/// <summary>A headless host, and the boot context's battle services with the boot scene's agents, ticked by hand at a fixed delta.</summary>
internal static class HeadlessBattle
{
    public static GameHost Host()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-benchmarks", Guid.NewGuid().ToString("N"));
        return new GameHost(new HostOptions { Headless = true, DataDirectory = dir, LogToConsole = false }, new HeadlessBackend(), GameProject.Settings);
    }

    /// <summary>Made after the host's surface, since the agents walk it.</summary>
    public static (DiContainer Container, MainCoreEcsContext World) Services(ITicker ticker)
    {
        var container = new DiContainer();
        BattleServices.Bind(container, ticker);
        container.Rebind<IDeltaTimeProvider>().FromInstance(new FixedDelta());
        container.BindInterfacesTo<EventBusesProvider>().AsSingle();
        new SceneObject("abilities").AddComponent<AbilitiesSetupInstaller>().Install(container);
        new SceneObject("agents").AddComponent<AvodianceInstaller>().Install(container);
        var world = (MainCoreEcsContext)container.Resolve<IECSContext>();
        world.Initialize();
        return (container, world);
    }
}
