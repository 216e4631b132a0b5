using Engine.Di;
using Game.Ai.Configs;
using Game.App.Arenas;
using Game.App.Clock;
using Game.App.Launch;
using Game.Ecs.Battle.Drops;
using Game.Ecs.Model;
using Korvane.Battlers;
using Korvane.ECS.Services.StatsRecalculations;
using Korvane.Shared.ECS.Shared.Interfaces;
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
        Container.BindInterfacesTo<StatRecalculationHandler>().AsSingle();
        Container.BindInterfacesTo<DeltaTimeProvider>().AsSingle();
        Container.BindInterfacesTo<DamageCreateService>().AsSingle();
        // Until drops exist: the request is logged and nothing drops.
        Container.BindInterfacesTo<LogOnlyDropSpawnHandler>().AsSingle();
        Container.BindInterfacesTo<MovementTargetArena>().AsSingle();
        Container.BindInterfacesTo<BattlerCreateListener>().AsSingle();
        Container.BindInterfacesTo<DamageApplyListener>().AsSingle();
        Container.BindInterfacesTo<MainCoreEcsContext>().AsSingle().WithArguments(this);
        Container.BindInterfacesTo<SimpleBehaviourStateMachineFactory>().AsSingle();
        Container.BindInterfacesTo<BattlerFactory>().AsSingle();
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
