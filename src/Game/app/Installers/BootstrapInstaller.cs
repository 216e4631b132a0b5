using Engine.Di;
using Game.App.Launch;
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
        BattleServices.Bind(Container, this);
        // Real drops need the inventory and the characters, which the battle-only fixtures do not have.
        Container.Rebind<IDropSpawnHandler>().To<DropSpawnHandler>().AsSingle();
        Container.BindInterfacesAndSelfTo<UpgradesService>().AsSingle();
        BindAnalyticHandlers();
        Container.Resolve<IApplicationEventsService>().Start();
    }

    private void BindAnalyticHandlers()
    {
        Container.BindInterfacesTo<ApplicationTimeSpentHandler>().AsSingle();
        Container.BindInterfacesTo<ApplicationEventsService>().AsSingle();
        Container.BindInterfacesTo<ApplicationSessionHandler>().AsSingle();
    }

    protected override void Update() => _wasTicked.OnNext(0);
}
