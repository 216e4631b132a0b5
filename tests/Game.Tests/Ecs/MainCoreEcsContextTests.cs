/*
 * Tests the ECS host as the container builds it: the ids and default components it gives new
 * entities, and how ticks run its list of systems. The constructor starts a headless game and
 * completes the bindings before it resolves the host. Tests then create entities through World, or
 * add systems and drive them with the FakeTicker.
 */
using System.Numerics;
using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Ecs;
using Engine.Scenes;
using Game.Ai.Agents;
using Game.App.Buses;
using Game.App.Installers;
using Game.Ecs.Model;
using Game.Meta.Abilities;
using Game.Tests.Battle;
using Game.Tests.Support;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Extensions;

namespace Game.Tests.Ecs;

public sealed class MainCoreEcsContextTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly FakeTicker _ticker = new();
    private readonly MainCoreEcsContext _host;

    public MainCoreEcsContextTests()
    {
        // The features inject the battle services when the host builds its list.
        var container = new DiContainer();
        BattleServices.Bind(container, _ticker);
        // Rebind replaces an earlier binding, so it has to follow BattleServices.Bind. The fixed
        // delta keeps results independent of real time.
        container.Rebind<IDeltaTimeProvider>().FromInstance(new BattleWorld.FixedDelta());
        container.Bind<IEventBusesProvider>().FromInstance(new EventBusesProvider());
        new SceneObject("abilities").AddComponent<AbilitiesSetupInstaller>().Install(container);
        new SceneObject("agents").AddComponent<AvodianceInstaller>().Install(container);
        _host = (MainCoreEcsContext)container.Resolve<IECSContext>();
    }

    private Contexts World => _host.Context;

    public void Dispose()
    {
        // This state is static and outlives the test, so it is reset before the next one starts.
        GizmosObservable.Reset();
        _game.Dispose();
    }

    [Fact]
    public void Ids_come_from_one_counter_across_contexts()
    {
        var battler = World.battler.CreateEntity();
        var stats = World.stats.CreateEntity();
        var stun = World.stunHandler.CreateEntity();
        var input = World.input.CreateEntity();
        World.game.CreateEntity();
        var agent = World.agent.CreateEntity();

        Assert.Equal(1, battler.ID());
        Assert.Equal(2, stats.ID());
        // 0 and 1 are the only indices of this context, so the entity starts without components.
        Assert.False(stun.HasAnyComponent([0, 1]));
        Assert.False(typeof(IIdEntity).IsAssignableFrom(typeof(StunHandlerEntity)));
        Assert.False(input.hasId);
        // The agent gets 4 and not 3, although the stun handler and input entities carry no id: a
        // number is used up between the stats and the agent. Ids rise but need not be consecutive
        // within the entities that show one.
        Assert.Equal(4, agent.ID());
        Assert.Same(agent, World.agent.GetEntityWithId(4));
    }

    [Fact]
    public void Ids_are_never_reused()
    {
        var first = World.timer.CreateEntity();
        first.Destroy();
        var second = World.timer.CreateEntity();

        // The entity object is pooled and handed out again, while the counter moves on. A kept
        // reference can thus point to a later entity, and only the id tells them apart.
        Assert.Same(first, second);
        Assert.Equal(2, second.ID());
    }

    [Fact]
    public void New_agent_has_its_id_and_movement_defaults()
    {
        var agent = World.agent.CreateEntity();

        Assert.Equal(1, agent.id.Value);
        Assert.Equal(Vector3.Zero, agent.velocity.Value);
        Assert.Equal(1f, agent.maxSpeed.Value);
        Assert.Equal(0f, agent.stopDistanceAgent.Value);
        Assert.Equal(0.1f, agent.radius.Value);
        Assert.Equal(360f, agent.turnAgentSpeed.Value);
        Assert.True(agent.isAvoidObstacles);
        // The defaults are already present on a new agent, so callers change them with Replace;
        // Add throws.
        agent.ReplaceMaxSpeed(3);
        Assert.Equal(3f, agent.maxSpeed.Value);
        Assert.Throws<EntityAlreadyHasComponentException>(() => agent.AddMaxSpeed(2));
    }

    [Fact]
    public void New_recalculation_request_has_its_id_then_a_count_of_zero()
    {
        var order = new List<int>();
        // Records which indices are present when the event reaches this handler, walking upwards:
        // Id is 2 and IterationsCount is 3. Both must be there by then, so that subscribers can
        // read them.
        World.statsRecalculate.OnEntityCreated += (_, entity) => order.AddRange(Enumerable.Range(0, entity.TotalComponents).Where(entity.HasComponent));

        var request = World.statsRecalculate.CreateEntity();

        Assert.Equal(1, request.id.Value);
        Assert.Equal(0, request.iterationsCount.Value);
        Assert.Equal([StatsRecalculateComponentsLookup.Id, StatsRecalculateComponentsLookup.IterationsCount], order);
    }

    [Fact]
    public void Ticks_run_the_list_only_after_Initialize()
    {
        var counter = new CountingSystem();
        // The system is added before the first tick, so zero runs come from the missing Initialize
        // and not from an empty list.
        _host.Systems.Add(counter);
        _ticker.Tick();
        Assert.Equal(0, counter.Runs);

        _host.Initialize();
        _ticker.Tick();
        _ticker.Tick();

        Assert.Equal(2, counter.Runs);
    }

    [Fact]
    public void A_failing_system_ends_its_tick_and_is_logged_while_the_next_tick_runs()
    {
        _host.Initialize();
        var failing = new FailingOnceSystem();
        var after = new CountingSystem();
        // Systems run in the order they were added, so the counter behind the failing system shows
        // where the tick stopped.
        _host.Systems.Add(failing).Add(after);
        // Capturing has to begin before the tick, or the logged exception would be missed.
        using var log = Log.Capture();

        _ticker.Tick();
        Assert.Equal(0, after.Runs);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("first tick fails"));

        // The failure did not cut the host off from the ticker: this tick passes the first system,
        // which throws only once, and reaches the counter.
        _ticker.Tick();
        Assert.Equal(1, after.Runs);
    }

    private sealed class CountingSystem : IExecuteSystem
    {
        public int Runs { get; private set; }

        public void Execute() => Runs++;
    }

    private sealed class FailingOnceSystem : IExecuteSystem
    {
        private bool _failed;

        public void Execute()
        {
            if (_failed) return;
            // Set before the throw; after it the line would not be reached and each tick would
            // fail.
            _failed = true;
            throw new InvalidOperationException("first tick fails");
        }
    }
}
