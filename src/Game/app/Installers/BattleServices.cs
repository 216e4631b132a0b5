using Engine.Di;
using Game.Ai.Configs;
using Game.Ai.Navigation;
using Game.App.Arenas;
using Game.App.Clock;
using Game.Ecs.Battle.Drops;
using Game.Ecs.Model;
using Korvane.Battlers;
using Korvane.ECS.Services.Projectiles;
using Korvane.ECS.Services.StatsRecalculations;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.TempBootstrap;

namespace Game.App.Installers;

/// <summary>
/// The battle world host and the services its features inject, in the boot installer's order; a test or a
/// benchmark binds the same list and rebinds what it doubles.
/// </summary>
public static class BattleServices
{
    /// <param name="tutorials">The boot installer's tutorial group, bound in its place after the views.</param>
    public static void Bind(DiContainer container, ITicker ticker, Action<DiContainer>? tutorials = null)
    {
        container.BindInterfacesTo<StatRecalculationHandler>().AsSingle();
        container.BindInterfacesTo<DeltaTimeProvider>().AsSingle();
        container.BindInterfacesTo<DamageCreateService>().AsSingle();
        // The boot installer puts the real drops in its place; fixtures of the battle alone keep this one.
        container.BindInterfacesTo<LogOnlyDropSpawnHandler>().AsSingle();
        container.BindInterfacesTo<MovementTargetArena>().AsSingle();
        container.BindInterfacesTo<BootstrapInstaller.BattlerCreateListener>().AsSingle();
        container.BindInterfacesTo<BootstrapInstaller.DamageApplyListener>().AsSingle();
        container.BindInterfacesTo<MainCoreEcsContext>().AsSingle().WithArguments(ticker);
        container.BindInterfacesTo<SimpleBehaviourStateMachineFactory>().AsSingle();
        container.BindInterfacesTo<SimpleNavigationService>().AsSingle();
        container.BindInterfacesTo<BattlerFactory>().AsSingle();
        container.BindInterfacesTo<BattlerViewCreateService>().AsSingle();
        tutorials?.Invoke(container);
        InstallProjectileBindings(container);
    }

    /// <summary>Bound for whoever shoots; no road of the game does yet.</summary>
    private static void InstallProjectileBindings(DiContainer container)
    {
        container.BindInterfacesTo<ProjectileCreateService>().AsSingle();
        container.BindInterfacesTo<ProjectileShootSystem>().AsSingle();
        container.BindInterfacesTo<ProjectileViewProvider>().AsSingle();
    }
}
