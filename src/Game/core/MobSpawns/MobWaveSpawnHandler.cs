using System.Numerics;
using Engine.Diagnostics;
using Game.App.Random;
using GameParts.Core.CoreLocation;
using GameParts.Core.Mocs;
using Game.Ecs.Model;
using Korvane.DataProviders.WaveConfigs;
using Korvane.ECS.Constants;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;

namespace GameParts.Core.MobSpawns;

/// <summary>
/// Turns a wave entry into a timetable at once (the kind of every mob drawn by weight from the arena's stream, each
/// due one spawn rate after the one before), then spawns each mob when its time has come: a configured mob of its
/// kind on the enemy team, at the arena's next spawn point, with the entry's health, damage, attack speed and coins.
/// A mob that cannot be made is logged and dropped, so the wave still completes.
/// </summary>
public sealed partial class MobWaveSpawnHandler : IMobWaveSpawnHandler
{
    private const float MobClosestMoveDistance = 1f;
    private const float MobAttackRange = 1f;
    private const float SpawnRadius = 0.5f;

    private readonly LinkedList<SpawnMobInfo> _spawnQueue = new();
    private readonly List<long> _spawned = [];
    private readonly IBattlerConfigureService _battlerConfigureService;
    private readonly IEnemyConfigProviders _enemyConfigProviders;
    private readonly IECSContext _ecsContext;
    private readonly IMainCharactersCreateService _charactersCreateService;
    private PositionSpawnStrategy? _positionSpawnStrategy;
    private float _timer;

    public MobWaveSpawnHandler(
        IBattlerConfigureService battlerConfigureService,
        IEnemyConfigProviders enemyConfigProviders,
        IECSContext ecsContext,
        IMainCharactersCreateService charactersCreateService)
    {
        _battlerConfigureService = battlerConfigureService;
        _enemyConfigProviders = enemyConfigProviders;
        _ecsContext = ecsContext;
        _charactersCreateService = charactersCreateService;
    }

    public IReadOnlyList<long> Spawned => _spawned;

    public bool AllSpawned => _spawnQueue.Count == 0;

    public void Initialize(float delay, IWaveInfo waveInfo, PositionSpawnStrategy positionSpawnStrategy, IRandomService randomService)
    {
        _positionSpawnStrategy = positionSpawnStrategy;
        _spawnQueue.Clear();
        _spawned.Clear();
        _timer = 0f;
        if (waveInfo.MobsCount > 0 && waveInfo.Mobs.Count == 0)
        {
            Log.Error($"The wave `{waveInfo.WaveName}` has {waveInfo.MobsCount} mobs to spawn and no mob to draw them from; none of them spawns");
            return;
        }
        var start = waveInfo.SpawnDelay + delay;
        for (var i = 0; i < waveInfo.MobsCount; i++)
            _spawnQueue.AddLast(new SpawnMobInfo(start + waveInfo.SpawnRate * i, waveInfo.Mobs.RandomByWeight(randomService)!));
    }

    public void Clear()
    {
        _spawnQueue.Clear();
        _spawned.Clear();
        _timer = 0f;
    }

    public void Tick(float deltaTime)
    {
        _timer += deltaTime;
        // In the order the timetable was made: a mob never comes before the ones ahead of it.
        while (_spawnQueue.First is { } first && _timer >= first.Value.delay)
        {
            _spawnQueue.RemoveFirst();
            Spawn(first.Value.mobInfo);
        }
    }

    public void Despawn(bool stopSpawning)
    {
        if (stopSpawning) _spawnQueue.Clear();
        foreach (var id in _spawned)
        {
            if (_ecsContext.Context.battler.GetEntityWithId(id) is { isDestroy: false } mob) mob.isDestroy = true;
        }
    }

    private void Spawn(IMobInfo mobInfo)
    {
        var mobs = _enemyConfigProviders.GetConfig(mobInfo.MobType);
        if (mobs.Count == 0)
        {
            Log.Error($"No usable mob of the kind {mobInfo.MobType} is configured for the waves; this spawn is dropped");
            return;
        }
        var position = _positionSpawnStrategy!.FindNearestPosition(SpawnRadius);
        var (mobConfig, aiConfig, viewKey) = mobs.Random()!;
        var speed = mobConfig.Speed;
        var id = _charactersCreateService.CreateMob(mobConfig, ECSConstants.EnemyTeam);
        _charactersCreateService.RequestCreateViewInstance(id, viewKey);
        _charactersCreateService.ConfigureCharacter(id, aiConfig);

        var mob = _ecsContext.Context.battler.GetEntityWithId(id);
        var agent = mob.linkedAgent.Value;
        agent.aiContext.Value.GetFloat(StateConstants.ClosestDistance).Value = MobClosestMoveDistance;
        agent.isSimpleAgent = true;
        agent.ReplaceMaxSpeed(speed);
        agent.ReplacePosition(position);
        agent.ReplaceRotation(Quaternion.Identity);

        mob.isCanBeTarget = true;
        mob.ReplaceHealth(mobInfo.Health);
        mob.ReplaceCoin(mobInfo.CoinsPerKill);
        mob.ReplaceMobType((int)mobInfo.MobType);
        _battlerConfigureService.FillStats(id,
        [
            new StatInfoDTO(StatType.AttackDamage, mobInfo.Damage),
            new StatInfoDTO(StatType.AttackRange, MobAttackRange),
            new StatInfoDTO(StatType.AttackRate, mobInfo.AttackSpeed),
            new StatInfoDTO(StatType.MaxHealth, mobInfo.Health),
        ]);
        _spawned.Add(id);
    }
}
