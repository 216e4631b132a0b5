/*
 * Checks what happens at the end of an entity's life, along with neighbouring per-tick work:
 * creation notices, view updates and timers. Setting isDestroy only marks an entity; the next tick
 * releases what it holds and removes it. Tests therefore flag, tick, and then inspect recorded
 * calls or entity references taken beforehand, because lookups by id find nothing afterwards.
 */
using System.Numerics;
using ECS.Components;
using Game.Ai;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.Enums;

namespace Game.Tests.Battle;

public sealed class DestructionTests : IDisposable
{
    private readonly BattleWorld _battle = new();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_destroyed_battler_is_released_and_gone_with_its_linked_entities_at_the_end_of_the_next_tick_while_its_affectors_remain()
    {
        var hero = _battle.Spawn(1, 100, stats: (StatType.AttackDamage, 10f));
        var id = hero.ID();
        // Taken now because the battler will be gone after the tick, and with it the way to its
        // agent.
        var agent = hero.linkedAgent.Value;
        var view = new FakeView();
        // One view serves as both unlink handler and position provider, so its single call list
        // shows that no position update follows the unlinking.
        hero.AddUnlinkViewHandler(view);
        hero.AddPositionProvider(view);
        var machine = new RecordingMachine();
        var blackboard = new RecordingBlackboard();
        _battle.Configure.LinkAi(id, machine, blackboard, new Game.Ai.Configs.BehavioursAiConfigSO());
        // The affector only refers to the battler by id and is not one of its linked entities, so
        // it has to survive still applied.
        var affector = _battle.World.affector.CreateEntity();
        affector.AddBattlerReferenceAny(id);
        affector.AddAffectedStats([new AffectInfo { StatType = StatType.AttackDamage, AffectType = StatAffectType.TotalAdd, Value = 1f }]);
        affector.isApply = true;
        _battle.Tick();
        hero.isDestroy = true;
        // Flagging twice must not release twice; the counts of 1 below depend on it.
        hero.isDestroy = true;

        _battle.Tick();

        Assert.Equal("unlinked", view.Calls.Last());
        Assert.Equal(1, view.Calls.Count(c => c == "unlinked"));
        Assert.Equal(1, machine.Disposed);
        Assert.Equal(1, blackboard.Disposed);
        Assert.Equal(1, _battle.Announced.Count(a => a == $"destroyed {id}"));
        Assert.Null(_battle.World.battler.GetEntityWithId(id));
        Assert.Null(_battle.World.baseStats.GetEntityWithBattlerReference(id));
        Assert.Null(_battle.World.stats.GetEntityWithBattlerReference(id));
        Assert.False(agent.IsEnabled);
        Assert.True(affector.IsEnabled);
        Assert.True(affector.isApply);
    }

    [Fact]
    public void Destroy_time_disposables_are_disposed_in_order_and_the_list_emptied()
    {
        var hero = _battle.Spawn(1, 100);
        var order = new List<int>();
        // The list is held here so that it can still be checked once its battler is destroyed.
        var disposables = hero.destroyDisposables.Value;
        disposables.Add(new Disposer(() => order.Add(1)));
        disposables.Add(new Disposer(() => order.Add(2)));
        hero.isDestroy = true;

        _battle.Tick();

        Assert.Equal([1, 2], order);
        Assert.Empty(disposables);
    }

    [Fact]
    public void A_new_battler_is_announced_in_the_next_tick_and_one_destroyed_before_that_is_reported_destroyed_first()
    {
        var kept = _battle.Spawn(1, 100);
        _battle.Tick();
        Assert.Equal([$"created {kept.ID()}"], _battle.Announced);

        var gone = _battle.Spawn(2, 100);
        // Read before the tick, which removes the entity.
        var goneId = gone.ID();
        gone.isDestroy = true;
        _battle.Tick();

        // The creation notice still goes out for a battler that is already gone, and after its
        // destruction notice, so a listener has to cope with that order.
        Assert.Equal([$"created {kept.ID()}", $"destroyed {goneId}", $"created {goneId}"], _battle.Announced);
    }

    [Fact]
    public void Flagged_entities_of_every_disposable_context_are_gone_after_the_tick_and_their_handlers_disposed()
    {
        var disposed = 0;
        var bullet = _battle.World.bullet.CreateEntity();
        // Only the bullet carries handlers; the timer and the applier show that an entity without
        // them is removed too.
        bullet.AddDisposableHandlers([new Disposer(() => disposed++)]);
        bullet.isDestroy = true;
        var timer = _battle.World.timer.CreateEntity();
        timer.isDestroy = true;
        var applier = _battle.World.damageApplier.CreateEntity();
        applier.isDestroy = true;

        _battle.Tick();

        Assert.Equal(1, disposed);
        Assert.False(bullet.IsEnabled);
        Assert.False(timer.IsEnabled);
        Assert.False(applier.IsEnabled);
    }

    [Fact]
    public void Ends_run_in_flag_order_pass_over_an_entity_unflagged_again_and_leave_what_an_end_flags_for_the_next_tick()
    {
        var ended = new List<string>();
        var later = _battle.World.timer.CreateEntity();
        var kept = _battle.World.timer.CreateEntity();
        kept.isDestroy = true;
        // Clearing the flag before the tick must call the destruction off, even though the flag
        // was once set.
        kept.isDestroy = false;
        var first = _battle.World.bullet.CreateEntity();
        first.AddDisposableHandlers([new Disposer(() => ended.Add("first"))]);
        var second = _battle.World.bullet.CreateEntity();
        second.AddDisposableHandlers([new Disposer(() =>
        {
            ended.Add("second");
            // Flags another entity while the ends are being run, so it falls outside this tick's
            // batch and lives until the next.
            later.isDestroy = true;
        })]);
        // Flagged in the reverse of creation order, so the expected list can come only from the
        // order of flagging.
        second.isDestroy = true;
        first.isDestroy = true;

        _battle.Tick();

        Assert.Equal(["second", "first"], ended);
        Assert.True(kept.IsEnabled);
        Assert.True(later.IsEnabled);
        _battle.Tick();
        Assert.False(later.IsEnabled);
        Assert.True(kept.IsEnabled);
    }

    [Fact]
    public void The_view_follows_position_and_rotation_changes_separately()
    {
        var hero = _battle.Spawn(1, 100);
        // Without an agent to follow, the battler's position changes only when the test changes it.
        hero.RemoveLinkedAgent();
        var view = new FakeView();
        hero.AddPositionProvider(view);
        _battle.Tick();
        // The first tick hands a new provider both values; after that only the changed one is
        // sent.
        Assert.Equal(["position", "rotation"], view.Calls);
        view.Calls.Clear();

        hero.ReplaceRotation(Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f));
        _battle.Tick();
        Assert.Equal(["rotation"], view.Calls);

        view.Calls.Clear();
        hero.ReplacePosition(new Vector3(3, 0, 0));
        _battle.Tick();
        Assert.Equal(["position"], view.Calls);
        Assert.Equal(new Vector3(3, 0, 0), view.Position.CurrentValue);
    }

    [Fact]
    public void A_started_timer_runs_out_once_while_paused_and_unstarted_ones_wait()
    {
        var running = Timer(started: true, paused: false);
        var paused = Timer(started: true, paused: true);
        var idle = Timer(started: false, paused: false);

        _battle.Tick();
        Assert.False(running.isReadyTimer);
        // With the default delta of 0.125, a timer of 0.25 is at 0.125 after one tick and at 0
        // after two. The third tick shows that it stays at 0 and does not go negative.
        _battle.Tick(2);

        Assert.True(running.isReadyTimer);
        Assert.Equal(0f, running.timer.Value);
        Assert.False(paused.isReadyTimer);
        Assert.False(idle.isReadyTimer);
        Assert.Equal(0.25f, idle.timer.Value);
    }

    /// <summary>
    /// Makes a timer of 0.25, two ticks long at the default delta, with the two flags that decide
    /// whether it runs.
    /// </summary>
    private TimerEntity Timer(bool started, bool paused)
    {
        var timer = _battle.World.timer.CreateEntity();
        timer.AddTimer(0.25f);
        timer.isStarted = started;
        timer.isPaused = paused;
        return timer;
    }

    private sealed class Disposer(Action onDispose) : IDisposable
    {
        public void Dispose() => onDispose();
    }

    /// <summary>
    /// Counts disposals only. Ticks and added actions are ignored, as the test is about the
    /// machine's release and not its behaviour.
    /// </summary>
    private sealed class RecordingMachine : Korvane.Shared.ECS.Shared.Interfaces.IAiStateMachine
    {
        public int Disposed { get; private set; }

        public string ActualStateName => "";

        public void OnTick(float deltaTime)
        {
        }

        public void PutAction(short layer, int priority, (IBehaviourCheckTrigger Trigger, IBehaviourState State) data)
        {
        }

        public void Dispose() => Disposed++;
    }

    /// <summary>
    /// Passes reads and writes to a real blackboard, since LinkAi stores the configuration in it,
    /// and counts disposals itself.
    /// </summary>
    private sealed class RecordingBlackboard : Korvane.Shared.ECS.Shared.Interfaces.IBehaviourContext
    {
        private readonly BehaviourContext _inner = new();

        public int Disposed { get; private set; }

        public Engine.Reactive.IReadOnlyReactiveCollection<string> Timers => _inner.Timers;

        public void Put(string key, object value) => _inner.Put(key, value);

        public R3.ReactiveProperty<float> GetFloat(string key) => _inner.GetFloat(key);

        public R3.ReactiveProperty<Vector3> GetVector(string key) => _inner.GetVector(key);

        public R3.ReactiveProperty<bool> GetBool(string key) => _inner.GetBool(key);

        public R3.ReactiveProperty<int> GetInt(string key) => _inner.GetInt(key);

        public R3.ReactiveProperty<long> GetLong(string key) => _inner.GetLong(key);

        public R3.ReactiveProperty<string> GetString(string key) => _inner.GetString(key);

        public object? Get(string key) => _inner.Get(key);

        public T? Get<T>(string key) where T : class => _inner.Get<T>(key);

        public void Dispose() => Disposed++;
    }
}
