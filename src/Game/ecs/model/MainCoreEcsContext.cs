/*
 * Builds and drives the simulation in two stages. The constructor creates the contexts and
 * attaches the creation handlers, so entities get their ids and defaults even before Initialize
 * runs. Initialize then fills the main and debug system lists and subscribes them to the ticker
 * and the gizmo stream. From then on each tick executes the main list in the order it was filled,
 * and each gizmo draw executes the debug list. Both lists work on the same Contexts, and the id
 * counter is shared by all contexts that have the id handler.
 */
using System.Numerics;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Ecs;
using Game.Ecs.Battle.Systems.WorldHost;
using Game.Ecs.Model.Systems;
using Korvane.ECS.FeatureInstaller;
using Korvane.ECS.FeatureInstaller.MainCoreFeatures;
using Korvane.ECS.FeatureInstaller.MainCoreFeatures.Debug;
using Korvane.Shared.ECS.Shared.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.ECSContexts;
using R3;

namespace Game.Ecs.Model;

/// <summary>
/// Hosts the battle world: owns the one <see cref="Contexts"/>, hands out entity ids from one counter, writes
/// the defaults of new agent and recalculation entities, and runs the system list once per tick.
/// </summary>
public sealed class MainCoreEcsContext : IMainCoreEcsContext, IECSContext, IInitializable
{
    /// <summary>
    /// Used only by Initialize, to build the features and the standalone systems.
    /// </summary>
    private readonly DiContainer _container;
    private readonly ITicker _ticker;
    private readonly Feature _systems;
    private readonly Feature _systemsDebug;
    /// <summary>
    /// Last number handed out. It is raised before use, so the first entity gets 1 and 0 is never
    /// an assigned id.
    /// </summary>
    private long _id;

    public MainCoreEcsContext(DiContainer container, ITicker ticker)
    {
        _container = container;
        _ticker = ticker;
        Context = new Contexts();
        _systems = new Feature("MainCoreContext");
        _systemsDebug = new Feature("MainCoreContextDebug");

        // A new context whose entities carry IdComponent must be listed here, or its entities are
        // created without an id.
        IContext[] withIds =
        [
            Context.battler, Context.bullet, Context.baseStats, Context.stats, Context.affector, Context.statsRecalculate,
            Context.damageApplier, Context.stunHandler, Context.timer, Context.team, Context.attack, Context.arena,
            Context.pathChunk, Context.agent, Context.grid,
        ];
        // Attached before the default installers below, so on agents and recalculation entities
        // the id is written first.
        foreach (var context in withIds) context.OnEntityCreated += IdInstaller;
        Context.agent.OnEntityCreated += AgentComponentsInstaller;
        Context.statsRecalculate.OnEntityCreated += IterationInstaller;
    }

    public Contexts Context { get; }

    /// <summary>The main list, for tests that run systems of their own in it.</summary>
    internal Feature Systems => _systems;

    /// <summary>
    /// Call once: a second call would append every feature again and subscribe both handlers again.
    /// </summary>
    public void Initialize()
    {
        // Order matters from here on, as each system sees what earlier ones changed in the same
        // tick: affectors come before stat calculation, and calculation before its results are
        // applied.
        _systems.Add(new AffectorFeature(Context, _container, "StatsAffector"));
        _systems.Add(new StatsCalculationFeature(Context, _container, "StatsCalculations"));
        _systems.Add(new StatsApplyFeature(Context, _container, "StatsApply"));
        _systems.Add(_container.Instantiate<InitializeBattlerSystem>(Context));
        _systems.Add(new AgentFeatures(Context, _container, "AgentFeatures"));
        _systems.Add(new BattlerPlacementFeature(Context, _container, "MoveBattlerItems"));
        _systems.Add(new CurrencyFeature(Context, _container, "Currency"));
        _systems.Add(new AgentAIFeature(Context, _container, "AgentAISystem"));
        _systems.Add(new AttackFeature(Context, _container, "AttackFeature"));
        _systems.Add(new BulletFeature(Context, _container, "BulletFly"));
        _systems.Add(new DamageApplyFeature(Context, _container, "DamageApplier"));
        _systems.Add(new GridFeature(Context, _container, "GridFeature"));
        _systems.Add(new TimerFeature(Context, _container, "TimerFeature"));
        _systems.Add(new AgentFrameClearFeature(Context, _container, "AgentFrameCleaner"));
        _systems.Add(new BattlerDestroyFeature(Context, _container, "BattlerDestroy"));
        _systems.Add(new AgentDestroyFeature(Context, _container, "AgentDestroy"));
        _systems.Add(new LocationDestroyFeature(Context, _container, "LocationDestroy"));
        // Placed after the destroy features, so entities they flag can be disposed of within the
        // same tick.
        _systems.Add(_container.Instantiate<DisposeSystem>(Context));
        _systems.Add(new AgentEndFrameFeature(Context, _container, "AgentEndFrameFeature"));

        _systemsDebug.Add(new AiDebugFeature(Context, _container, "AgentEndFrameFeature"));
        _systemsDebug.Add(new DrawGridFeature(Context, _container, "GridDrawFeature"));

        // Subscribed last, so no tick can run a half-filled list.
        _ticker.OnTicked.Subscribe(OnTick);
        GizmosObservable.OnGizmosDrawn.Subscribe(this, static (_, host) => host.OnTickGizmos());
    }

    /// <summary>Runs the main list once. A failing system ends this tick's list; the next tick starts afresh.</summary>
    public void OnTick(long tick)
    {
        // The exception is logged here rather than passed to the ticker; changes made by systems
        // that ran before the failure stay in place.
        try
        {
            _systems.Execute();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public void OnTickGizmos() => _systemsDebug.Execute();

    // Every context but game and input counts; a stun-handler entity takes a number that nobody carries.
    private void IdInstaller(IContext context, IEntity entity)
    {
        // One counter gives ids that are unique across contexts: a battler, a bullet and a timer
        // created in turn get 1, 2 and 3.
        _id++;
        if (entity is IIdEntity idEntity) idEntity.ReplaceId(_id);
    }

    private static void AgentComponentsInstaller(IContext context, IEntity entity)
    {
        // Compares the exact type, so an entity of a subclass would get no defaults.
        if (entity.GetType() != typeof(AgentEntity)) return;
        var agent = (AgentEntity)entity;
        // Add, not Replace: this runs at creation, when the agent does not have these components
        // yet. Creators that want other values replace them afterwards.
        agent.AddVelocity(Vector3.Zero);
        agent.AddMaxSpeed(1.0f);
        agent.AddStopDistanceAgent(0.0f);
        agent.AddRadius(0.1f);
        agent.AddTurnAgentSpeed(360.0f);
        agent.isAvoidObstacles = true;
    }

    private static void IterationInstaller(IContext context, IEntity entity)
    {
        // The exact type is required, as for agents; the count starts at 0.
        if (entity.GetType() != typeof(StatsRecalculateEntity)) return;
        ((StatsRecalculateEntity)entity).AddIterationsCount(0);
    }
}
