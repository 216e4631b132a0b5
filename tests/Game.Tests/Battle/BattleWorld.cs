using System.Numerics;
using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Assets;
using Engine.Di;
using Engine.Hosting;
using Engine.Scenes;
using Game.Ai.Agents;
using Game.App.Buses;
using Game.App.Installers;
using Game.Ecs.Model;
using Game.Meta.Abilities;
using Game.Tests.Ecs;
using Game.Tests.Support;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.ECS.Services.Projectiles;
using Korvane.MobsConfigures;
using Korvane.Shared.ECS.Shared.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;
using R3;

namespace Game.Tests.Battle;

/// <summary>
/// The real world host with the boot installer's battle services, ticked by hand with a fixed frame delta,
/// or once in each host frame as in the game; drops, kills and bus records are written down.
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly FakeTicker _ticker = new();
    private readonly List<IDisposable> _subscriptions = [];
    private readonly SynchronizationContext? _frameContext;
    private bool _ticksInFrames;

    /// <param name="agents">Agents in place of the real ones, which walk the host's surface.</param>
    public BattleWorld(float deltaTime = 0.125f, IAgentFactory? agents = null)
    {
        // The host has just made the frame's context current here; xunit runs the test under its own.
        _frameContext = SynchronizationContext.Current;
        Delta.DeltaTime = deltaTime;
        var container = new DiContainer();
        BattleServices.Bind(container, _ticker);
        container.Rebind<IDeltaTimeProvider>().FromInstance(Delta);
        container.Rebind<IDropSpawnHandler>().FromInstance(Drops);
        container.Rebind<IDamageApplyListener>().FromInstance(Damage);
        container.Bind<IEventBusesProvider>().FromInstance(Buses);
        container.Bind<AssetCatalog>().FromInstance(_game.Host.Assets);
        new SceneObject("abilities").AddComponent<AbilitiesSetupInstaller>().Install(container);
        new SceneObject("agents").AddComponent<AvodianceInstaller>().Install(container);
        if (agents is not null) container.Rebind<IAgentFactory>().FromInstance(agents);
        Host = (MainCoreEcsContext)container.Resolve<IECSContext>();
        Battlers = (BootstrapInstaller.BattlerCreateListener)container.Resolve<IBattlerCreateListener>();
        Host.Initialize();
        Factory = container.Resolve<IBattlerFactory>();
        Configure = container.Resolve<IBattlerConfigureService>();
        Ricochet = container.Resolve<IAbilityAttackRickochetWritable>();
        Views = container.Resolve<IBattlerViewCreateService>();
        Projectiles = container.Resolve<IProjectileCreateService>();
        Shooter = container.Resolve<IProjectileShootService>();
        _subscriptions.Add(_game.Host.Loop.Add(FramePhase.Tick, () =>
        {
            if (_ticksInFrames) Tick();
        }));

        var bus = Buses.Get("BattlerContext");
        _subscriptions.Add(bus.OnTriggeredKey<BattlerDeadBusData>("BattlerDead").Subscribe(d => Dead.Add((TickCount, d))));
        _subscriptions.Add(bus.OnTriggeredKey<BattlerDeadWithRewardBusData>("BattlerDeadWithReward").Subscribe(d => Rewards.Add((TickCount, d))));
        _subscriptions.Add(Battlers.OnBattlerCreated.Subscribe(id => Announced.Add($"created {id}")));
        _subscriptions.Add(Battlers.OnBattlerDestroyed.Subscribe(id => Announced.Add($"destroyed {id}")));
    }

    public MainCoreEcsContext Host { get; }

    public Contexts World => Host.Context;

    public FixedDelta Delta { get; } = new();

    public RecordingDrops Drops { get; } = new();

    public RecordingDamageListener Damage { get; } = new();

    public BootstrapInstaller.BattlerCreateListener Battlers { get; }

    public EventBusesProvider Buses { get; } = new();

    public IBattlerFactory Factory { get; }

    public IBattlerConfigureService Configure { get; }

    public IAbilityAttackRickochetWritable Ricochet { get; }

    public IBattlerViewCreateService Views { get; }

    public IProjectileCreateService Projectiles { get; }

    public IProjectileShootService Shooter { get; }

    public AssetCatalog Assets => _game.Host.Assets;

    public GameHost GameHost => _game.Host;

    /// <summary>Ticks run so far; a record made during tick N carries N.</summary>
    public int TickCount { get; private set; }

    public List<(int Tick, BattlerDeadBusData Data)> Dead { get; } = [];

    public List<(int Tick, BattlerDeadWithRewardBusData Data)> Rewards { get; } = [];

    public List<string> Announced { get; } = [];

    public void Tick(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            TickCount++;
            Drops.Tick = Damage.Tick = TickCount;
            _ticker.Tick();
        }
    }

    /// <summary>Host frames, each ticking the world once in its tick step as the game does, so view loads, their awaits and destroys land as in a run.</summary>
    public void Frames(int count)
    {
        _ticksInFrames = true;
        try
        {
            _game.Frames(count);
        }
        finally
        {
            _ticksInFrames = false;
        }
    }

    /// <summary>Host frames in which the world is not ticked, so only what moves between ticks moves.</summary>
    public void FramesBetweenTicks(int count) => _game.Frames(count);

    /// <summary>Calls as the game's main thread does, under the frame's context, so the call's awaits resume in a frame's update step.</summary>
    public T OnMainThread<T>(Func<T> call) => FrameThread.Call(_frameContext, call);

    /// <summary>A battler through the factory, with the spawner's usual values (its agent standing on it) and its base stats; stats follow next tick.</summary>
    public BattlerEntity Spawn(int team, float health, Vector3 position = default, MobConfigure? config = null, params (StatType Type, float Value)[] stats)
    {
        var id = Factory.CreateBattlerVirtualInstance(config ?? Configs.WithDelay(0f));
        var battler = World.battler.GetEntityWithId(id);
        battler.ReplaceTeam(team);
        battler.isCanBeTarget = true;
        battler.ReplacePosition(position);
        battler.linkedAgent.Value.ReplacePosition(position);
        battler.ReplaceHealth(health);
        Configure.FillStats(id, stats.Select(s => new StatInfoDTO(s.Type, s.Value)).ToList());
        return battler;
    }

    public AttackEntity Attack(BattlerEntity source, BattlerEntity target)
    {
        var attack = World.attack.CreateEntity();
        attack.AddDamageInitialization(source.ID(), target.ID(), Korvane.Shared.ECS.Shared.Enums.AttackId.Default);
        return attack;
    }

    public StatsEntity StatsOf(BattlerEntity battler) => World.stats.GetEntityWithBattlerReference(battler.ID());

    public void Dispose()
    {
        foreach (var subscription in _subscriptions) subscription.Dispose();
        GizmosObservable.Reset();
        _game.Dispose();
    }

    public sealed class FixedDelta : IDeltaTimeProvider
    {
        public float DeltaTime { get; set; }
    }

    public sealed class RecordingDrops : IDropSpawnHandler
    {
        public int Tick { get; set; }

        public List<(int Tick, long BattlerId)> Requests { get; } = [];

        public void Process(long battlerId) => Requests.Add((Tick, battlerId));

        public void ProcessChest(IReadOnlyList<Korvane.IChestConfig.IChestInsideElement> chestId, Vector3 payloadPosition) =>
            throw new InvalidOperationException("No chest in a fight test.");
    }

    public sealed class RecordingDamageListener : IDamageApplyListener
    {
        private readonly BootstrapInstaller.DamageApplyListener _inner = new();

        public int Tick { get; set; }

        public List<(int Tick, IDamageBufferModel Model, long BattlerId)> Applied { get; } = [];

        public List<(int Tick, IDamageBufferModel Model, long BattlerId)> Killed { get; } = [];

        public Observable<(IDamageBufferModel Model, long BattlerId)> OnDamageApplied => _inner.OnDamageApplied;

        public void ApplyDamage(IDamageBufferModel damageModel, long damageSource)
        {
            Applied.Add((Tick, damageModel, damageSource));
            _inner.ApplyDamage(damageModel, damageSource);
        }

        public void WasKilled(IDamageBufferModel damageModel, long killSource) => Killed.Add((Tick, damageModel, killSource));
    }
}
