using System.Numerics;
using BenchmarkDotNet.Attributes;
using ECS.Components;
using Engine.Di;
using Engine.Hosting;
using Game.Ai.Agents;
using Game.App.Buses;
using Game.App.Installers;
using Game.App.Project;
using Game.Ecs.Model;
using Game.Meta.Abilities;
using Korvane.ECS.Constants;
using Korvane.MobsConfigures;
using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;
using Newtonsoft.Json;

namespace Game.Benchmarks;

/// <summary>
/// One world tick of a fight of as many heroes as mobs with computed stats, regeneration, affectors and
/// attacks in flight. Each tick the squad and the mobs each start one attack per twenty battlers (as their
/// behaviours would), one hero affector is swapped and hero hits bounce once, so three hits per twenty
/// battlers land per tick in steady state: 30 at 200 battlers, 120 at 800. Nobody dies: health is far above
/// what the hits take.
/// </summary>
[MemoryDiagnoser]
public class BattleTickBenchmark
{
    private const int BattlersPerAttack = 20;

    private GameHost _host = null!;
    private MainCoreEcsContext _world = null!;
    private readonly ManualTicker _ticker = new();
    private long[] _heroes = [];
    private long[] _mobs = [];
    private AffectorEntity?[] _affectors = [];
    private List<AffectInfo>[] _affectorStats = [];
    private int _attacksPerSidePerTick;
    private int _next;

    [Params(50, 200, 800, 3200)]
    public int Battlers { get; set; }

    /// <summary>
    /// With false, as the set-up always was: the agents stay where they were made and draw every battler onto
    /// one spot. With true each agent stands where its battler was placed, so the fight keeps its ranks.
    /// </summary>
    [Params(false, true)]
    public bool AgentsInPlace { get; set; }

    private int Heroes => Battlers / 2;

    private int Mobs => Battlers / 2;

    [GlobalSetup]
    public void Setup()
    {
        _heroes = new long[Heroes];
        _mobs = new long[Mobs];
        _affectors = new AffectorEntity?[Heroes];
        _affectorStats = new List<AffectInfo>[Heroes];
        _attacksPerSidePerTick = Math.Max(1, Battlers / BattlersPerAttack);
        _host = HeadlessBattle.Host();
        (var container, _world) = HeadlessBattle.Services(_ticker);
        container.Resolve<IAbilityAttackRickochetWritable>().SetBounces(1);

        var factory = container.Resolve<IBattlerFactory>();
        var configure = container.Resolve<IBattlerConfigureService>();
        var config = JsonConvert.DeserializeObject<MobConfigure>("{\"radius\":0.5,\"defaultAttackAttack\":{\"damageDelay\":0.3}}")!;
        for (var i = 0; i < Heroes; i++)
        {
            _heroes[i] = Spawn(factory, configure, config, ECSConstants.AllyTeam, new Vector3(i % 10, 0, -i / 10));
            _affectorStats[i] = [new AffectInfo { StatType = StatType.AttackDamage, AffectType = StatAffectType.BaseAdd, Value = 1f }];
            _affectors[i] = Affector(i);
        }
        for (var i = 0; i < Mobs; i++)
            _mobs[i] = Spawn(factory, configure, config, ECSConstants.EnemyTeam, new Vector3(i % 10, 0, 5 + i / 10));
        // Past the attack delay, so as many attacks are in flight as in any later tick, and every pool is warm.
        for (var i = 0; i < 200; i++) Tick();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Tick()
    {
        var contexts = _world.Context;
        for (var i = 0; i < _attacksPerSidePerTick; i++)
        {
            _next++;
            Attack(contexts, _heroes[_next % Heroes], _mobs[(_next * 7) % Mobs]);
            Attack(contexts, _mobs[_next % Mobs], _heroes[(_next * 3) % Heroes]);
        }
        SwapAffector(_next % Heroes);
        _ticker.Tick();
    }

    private void SwapAffector(int hero)
    {
        // The old one stops applying (folded out and disposed next tick); a fresh one starts.
        _affectors[hero]!.isApply = false;
        _affectors[hero] = Affector(hero);
    }

    private AffectorEntity Affector(int hero)
    {
        var affector = _world.Context.affector.CreateEntity();
        affector.AddBattlerReferenceAny(_heroes[hero]);
        affector.AddAffectedStats(_affectorStats[hero]);
        affector.isApply = true;
        return affector;
    }

    private static void Attack(Contexts contexts, long source, long target) =>
        contexts.attack.CreateEntity().AddDamageInitialization(source, target, AttackId.Default);

    private long Spawn(IBattlerFactory factory, IBattlerConfigureService configure, MobConfigure config, int team, Vector3 position)
    {
        var id = factory.CreateBattlerVirtualInstance(config);
        var battler = _world.Context.battler.GetEntityWithId(id);
        battler.ReplaceTeam(team);
        battler.isCanBeTarget = true;
        battler.ReplacePosition(position);
        if (AgentsInPlace) battler.linkedAgent.Value.ReplacePosition(position);
        battler.ReplaceHealth(1e6f);
        configure.FillStats(id,
        [
            new StatInfoDTO(StatType.AttackDamage, 1f), new StatInfoDTO(StatType.AttackCritRate, 20f), new StatInfoDTO(StatType.AttackCritDamage, 0.5f),
            new StatInfoDTO(StatType.MaxHealth, 1e9f), new StatInfoDTO(StatType.HealthRecovery, 1f), new StatInfoDTO(StatType.AttackRate, 1f),
        ]);
        return id;
    }
}
