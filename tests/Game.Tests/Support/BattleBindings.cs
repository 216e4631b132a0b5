/*
 * Registers in a container the services that battle features ask for, so that a test can run them
 * without the full game. What a test wants to control or watch (time, drops, damage, created
 * battlers and event buses) is passed in and bound as the given instance, while the remaining
 * services are the game's own classes, bound by their interfaces as single instances. The method
 * only adds bindings and returns nothing.
 */
using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Di;
using Game.Ai.Configs;
using Game.App.Buses;
using Game.Meta.Abilities;
using Korvane.Battlers;
using Korvane.ECS.Services.StatsRecalculations;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.TempBootstrap;

namespace Game.Tests.Support;

/// <summary>The battle services that the world host's features inject, with the listeners a test wants to watch.</summary>
internal static class BattleBindings
{
    /// <summary>
    /// The caller keeps its own references to the objects it passes, and can read from them
    /// afterwards what the battle reported.
    /// </summary>
    public static void Install(
        DiContainer container,
        IDeltaTimeProvider delta,
        IDropSpawnHandler drops,
        IDamageApplyListener damage,
        IBattlerCreateListener battlers,
        IEventBusesProvider buses)
    {
        container.Bind<IDeltaTimeProvider>().FromInstance(delta);
        container.BindInterfacesTo<StatRecalculationHandler>().AsSingle();
        container.BindInterfacesTo<DamageCreateService>().AsSingle();
        container.Bind<IDropSpawnHandler>().FromInstance(drops);
        container.Bind<IDamageApplyListener>().FromInstance(damage);
        container.Bind<IBattlerCreateListener>().FromInstance(battlers);
        container.Bind<IEventBusesProvider>().FromInstance(buses);
        container.BindInterfacesTo<AbilityAttackRickochetProvider>().AsSingle();
        container.BindInterfacesTo<SimpleBehaviourStateMachineFactory>().AsSingle();
        container.BindInterfacesTo<BattlerFactory>().AsSingle();
    }
}
