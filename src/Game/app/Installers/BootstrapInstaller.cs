using Engine.Di;
using Engine.Scenes;
using Game.App.Launch;
using Game.Tutorials.Framework;
using Game.Tutorials.Framework.Start;
using Korvane.Shared.ECS.Shared.Interfaces;
using MetaPart.Upgrades;
using Korvane.TempBootstrap;
using R3;

namespace Game.App.Installers;

/// <summary>
/// Binds what the battle world, the run and the tutorials need, and ticks the battle world once per frame.
/// </summary>
public sealed partial class BootstrapInstaller : MonoInstaller, ITicker
{
    private readonly Subject<long> _wasTicked = new();

    public Observable<long> OnTicked => _wasTicked;

    public override void InstallBindings()
    {
        BattleServices.Bind(Container, this, FillTutorialHandler);
        // Real drops need the inventory and the characters, which the battle-only fixtures do not have.
        Container.Rebind<IDropSpawnHandler>().To<DropSpawnHandler>().AsSingle();
        Container.BindInterfacesAndSelfTo<UpgradesService>().AsSingle();
        BindAnalyticHandlers();
        Container.Resolve<IApplicationEventsService>().Start();
    }

    /// <summary>The tutorial service on an object of its own that outlives scene loads, the pass store and the first fight's start service.</summary>
    internal static void FillTutorialHandler(DiContainer container)
    {
        var obj = new SceneObject("TutorialService");
        SceneObject.DontDestroyOnLoad(obj);
        container.BindInterfacesTo<TutorialProgress>().AsSingle();
        container.BindInterfacesTo<TutorialPassService>().AsSingle();
        var service = obj.AddComponent<TutorialService>();
        container.BindInterfacesTo<TutorialService>().FromInstance(service);
        container.InjectGameObject(obj);
        container.BindInterfacesTo<IngameStartTutorialService>().AsSingle();
    }

    private void BindAnalyticHandlers()
    {
        Container.BindInterfacesTo<ApplicationTimeSpentHandler>().AsSingle();
        Container.BindInterfacesTo<ApplicationEventsService>().AsSingle();
        Container.BindInterfacesTo<ApplicationSessionHandler>().AsSingle();
    }

    protected override void Update() => _wasTicked.OnNext(0);
}
