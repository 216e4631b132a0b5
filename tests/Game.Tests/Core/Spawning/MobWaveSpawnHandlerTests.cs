/*
 * Checks the wave spawner: when mobs come, of which kind, where they stand and what they carry,
 * and how a wave is ended early. Initialize draws the kinds and fills a timetable, Tick adds its
 * seconds and spawns what has come due, and Spawned lists the ids of the mobs made. AllSpawned
 * tells that the timetable is empty, not that the whole count came. Waves.Tick is called by hand
 * with chosen seconds, apart from Frames, which ticks the world and removes mobs flagged for
 * destruction.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.App.Content;
using Game.App.Random;
using Game.Ecs.Model;
using Game.Tests.Characters;
using GameParts.Core.Mocs;
using Korvane.Configs.Waves;
using Korvane.DataProviders.WaveConfigs;
using Korvane.ECS.Constants;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.Enums;
using TestSupport;

namespace Game.Tests.Core.Spawning;

[Collection(SerialCollection.Name)]
public sealed class MobWaveSpawnHandlerTests
{
    private static readonly Vector3[] FourPoints = [new(-3f, 0f, 12f), new(3f, 0f, 12f), new(-1f, 0f, 14f), new(1f, 0f, 14f)];

    /// <summary>
    /// The health, damage, attack speed and coins are fixed so that a test can find them again on
    /// the spawned mob. The weight counts only in relation to the other mobs of the same wave.
    /// </summary>
    private static MobInfo Mob(MobType type, float weight = 1f) => new()
    {
        mobType = type, damage = 7f, attackSpeed = 0.9f, health = 45f, coinsPerKill = 3f, weight = weight,
    };

    /// <summary>
    /// Without mobs given, the wave has one common kind, so the random stream cannot change the
    /// outcome. A rate of 0 makes the whole wave due at the same moment.
    /// </summary>
    private static WaveInfo Wave(int count, float delay = 0f, float rate = 0f, params MobInfo[] mobs) => new()
    {
        waveName = "test wave", mobsCount = count, spawnDelay = delay, spawnRate = rate, mobs = mobs.Length == 0 ? [Mob(MobType.Common)] : [.. mobs],
    };

    /// <summary>
    /// Looks the ids up in the world. An id stays listed after its battler is removed and then
    /// gives null, so call this before frames that remove flagged mobs.
    /// </summary>
    private static List<BattlerEntity> Spawned(SpawnWorld world) => [.. world.Waves.Spawned.Select(world.Battler)];

    [Fact]
    public void Mobs_due_at_3_3_5_and_4_seconds_come_none_one_and_two_with_frames_of_1_6_seconds()
    {
        using var world = new SpawnWorld();
        // The start time and the delay add up: the first mob is due at 1 + 2 = 3 seconds and the
        // next ones 0.5 apart. The clock reads 1.6, 3.2 and 4.8 after the ticks, so the last tick
        // has to spawn two.
        world.Waves.Initialize(1f, Wave(3, delay: 2f, rate: 0.5f), new SpawnPointsInTurn(FourPoints), new RandomService(1));
        var counts = new List<int>();

        for (var tick = 0; tick < 3; tick++)
        {
            var before = world.Waves.Spawned.Count;
            world.Waves.Tick(1.6f);
            counts.Add(world.Waves.Spawned.Count - before);
        }

        Assert.Equal([0, 1, 2], counts);
        Assert.True(world.Waves.AllSpawned);
    }

    [Fact]
    public void The_kinds_are_drawn_by_weight_from_the_waves_stream_all_at_once_before_the_first_mob()
    {
        using var world = new SpawnWorld();
        var random = new ScriptedRandom(0.2f, 0.3f);

        world.Waves.Initialize(1f, Wave(2, rate: 1f, mobs: [Mob(MobType.Fast, weight: 1f), Mob(MobType.Tank, weight: 3f)]), new SpawnPointsInTurn(FourPoints), random);
        // Filling the timetable spawns nobody; mobs come from Tick.
        Assert.Empty(world.Waves.Spawned);
        Assert.False(world.Waves.AllSpawned);
        world.Waves.Tick(5f);

        // 0.2 x 4 = 0.8 is reached by the first weight; 0.3 x 4 = 1.2 only by the second.
        Assert.Equal([(int)MobType.Fast, (int)MobType.Tank], Spawned(world).Select(m => m.mobType.Value));
        Assert.Equal(["mob_fast", "mob_tank"], Spawned(world).Select(m => m.mobConfig.Value.CharacterKey));
    }

    [Fact]
    public void Six_mobs_on_four_spawn_points_stand_on_points_0_1_2_3_0_1()
    {
        using var world = new SpawnWorld();
        var points = new SpawnPointsInTurn(FourPoints);
        world.Waves.Initialize(1f, Wave(6, rate: 0.25f), points, new RandomService(1));

        // The mobs are due between 1 and 2.25 seconds, so one long tick has to spawn all six, in
        // timetable order.
        world.Waves.Tick(10f);

        var at = Spawned(world).Select(m => m.linkedAgent.Value.position.Value);
        // The fifth and sixth mob wrap round to the first two points.
        Assert.Equal([FourPoints[0], FourPoints[1], FourPoints[2], FourPoints[3], FourPoints[0], FourPoints[1]], at);
        Assert.All(points.Radii, radius => Assert.Equal(0.5f, radius));
    }

    [Fact]
    public void A_spawned_mob_is_an_enemy_with_the_waves_health_damage_attack_speed_and_coins_walking_at_its_kinds_speed()
    {
        using var log = Log.Capture();
        using var world = new SpawnWorld();
        world.Waves.Initialize(1f, Wave(1, mobs: [Mob(MobType.Tank)]), new SpawnPointsInTurn(FourPoints), new RandomService(1));

        // The mob is due at exactly 1 second, and a tick that just reaches the due time is enough.
        world.Waves.Tick(1f);

        var mob = Assert.Single(Spawned(world));
        var config = mob.mobConfig.Value;
        Assert.Equal("mob_tank", config.CharacterKey);
        Assert.Equal(ECSConstants.EnemyTeam, mob.team.Value);
        Assert.Equal("views/mob_tank", mob.viewId.Value);
        Assert.True(mob.isCanBeTarget);
        Assert.Equal(45f, mob.health.Value);
        Assert.Equal(3f, mob.coin.Value);
        Assert.Equal((int)MobType.Tank, mob.mobType.Value);
        var agent = mob.linkedAgent.Value;
        Assert.True(agent.isSimpleAgent);
        // The speed comes from the kind's configuration; the wave's entry has none to give.
        Assert.Equal(config.Speed, agent.maxSpeed.Value);
        Assert.Equal(Quaternion.Identity, agent.rotation.Value);
        Assert.Equal(1f, agent.aiContext.Value.GetFloat(StateConstants.ClosestDistance).Value);
        // The base stats are there as soon as the mob is spawned. Attack range is the one value of
        // the four that the wave's entry does not set.
        Assert.Equal(
            [(StatType.AttackDamage, 7f), (StatType.AttackRange, 1f), (StatType.AttackRate, 0.9f), (StatType.MaxHealth, 45f)],
            [.. new[] { StatType.AttackDamage, StatType.AttackRange, StatType.AttackRate, StatType.MaxHealth }.Select(t => (t, world.BaseStat(mob, t)))]);
        // The resulting stats and the link to the view come about only as the world ticks.
        world.Frames(3);
        Assert.Equal(7f, world.Stat(mob, StatType.AttackDamage));
        Assert.True(mob.hasBattlerController, "The mob's view was not linked.");
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_timetable_keeps_its_order_so_no_mob_comes_before_the_ones_ahead_of_it()
    {
        using var world = new SpawnWorld();
        // A negative rate makes each mob due before the one ahead of it.
        world.Waves.Initialize(0f, Wave(3, delay: 3f, rate: -1f), new SpawnPointsInTurn(FourPoints), new RandomService(1));

        // The mobs are nominally due at 3, 2 and 1 seconds. At 2.5 the last two are past their
        // time but wait behind the first; at 3 all three come together.
        world.Waves.Tick(2.5f);
        Assert.Empty(world.Waves.Spawned);
        world.Waves.Tick(0.5f);
        Assert.Equal(3, world.Waves.Spawned.Count);
    }

    [Fact]
    public void Despawning_flags_every_spawned_mob_still_there_and_stopping_empties_the_timetable()
    {
        using var world = new SpawnWorld();
        world.Waves.Initialize(1f, Wave(5, rate: 1f), new SpawnPointsInTurn(FourPoints), new RandomService(1));
        // Due at 1, 2, 3, 4 and 5 seconds, so two mobs have come and three are still waiting.
        world.Waves.Tick(2.5f);
        var spawned = world.Waves.Spawned.ToList();
        Assert.Equal(2, spawned.Count);

        world.Waves.Despawn(stopSpawning: true);

        // True although three mobs never came, because stopping emptied the timetable.
        Assert.True(world.Waves.AllSpawned);
        Assert.Equal(spawned, world.Waves.Spawned);
        Assert.All(Spawned(world), mob => Assert.True(mob.isDestroy));
        // Two frames remove the flagged battlers, yet their ids stay in Spawned; code that walks
        // the list has to expect ids without a battler.
        world.Frames(2);
        Assert.All(spawned, id => Assert.Null(world.Battler(id)));
        Assert.Equal(spawned, world.Waves.Spawned);
        // Long past the last due time, which shows that the waiting mobs are gone and not just
        // delayed.
        world.Waves.Tick(10f);
        Assert.Equal(spawned, world.Waves.Spawned);
    }

    [Fact]
    public void Despawning_without_stopping_lets_the_rest_of_the_wave_come()
    {
        using var world = new SpawnWorld();
        world.Waves.Initialize(1f, Wave(3, rate: 1f), new SpawnPointsInTurn(FourPoints), new RandomService(1));
        world.Waves.Tick(1f);

        world.Waves.Despawn(stopSpawning: false);
        world.Waves.Tick(5f);

        Assert.True(world.Waves.AllSpawned);
        // Only the mob present at the time of the call is flagged; those due at 2 and 3 seconds
        // come unflagged. No frame has run, so the flagged one can still be looked up.
        Assert.Equal([true, false, false], Spawned(world).Select(m => m.isDestroy));
    }

    [Fact]
    public void Clearing_forgets_the_timetable_and_the_list_and_leaves_the_mobs_in_the_world()
    {
        using var world = new SpawnWorld();
        world.Waves.Initialize(1f, Wave(4, rate: 1f), new SpawnPointsInTurn(FourPoints), new RandomService(1));
        world.Waves.Tick(2f);
        var spawned = world.Waves.Spawned.ToList();

        world.Waves.Clear();

        Assert.True(world.Waves.AllSpawned);
        Assert.Empty(world.Waves.Spawned);
        // Unlike Despawn, Clear does not flag the mobs, so whoever calls it gives up the handler's
        // list of them while they live on.
        Assert.All(spawned, id => Assert.False(world.Battler(id).isDestroy));
    }

    [Fact]
    public void A_wave_of_no_mobs_is_spawned_at_once()
    {
        using var world = new SpawnWorld();

        // No tick follows: an empty timetable counts as finished straight away, so a wave without
        // mobs cannot hold up whatever waits for it.
        world.Waves.Initialize(1f, Wave(0), new SpawnPointsInTurn(FourPoints), new RandomService(1));

        Assert.True(world.Waves.AllSpawned);
    }

    /// <summary>
    /// The columns are the wave, the draws, the number of mobs that still come and the start of the
    /// logged error. With two weights of 1 the total is 2: 0.2 x 2 = 0.4 draws Common and 0.9 x 2 =
    /// 1.8 draws None, so two of three mobs are made.
    /// </summary>
    public static TheoryData<string, WaveInfo, float[], int, string> Unspawnable => new()
    {
        // Drawn: common, none, common.
        { "a kind the enemies asset has none of", Wave(3, rate: 1f, mobs: [Mob(MobType.Common), Mob(MobType.None)]), [0.2f, 0.9f, 0.2f], 2, "No usable mob of the kind None" },
        { "mobs to spawn and none to draw them from", new WaveInfo { waveName = "empty", mobsCount = 4 }, [0.5f], 0, "The wave `empty` has 4 mobs to spawn and no mob to draw them from" },
    };

    [Theory]
    [MemberData(nameof(Unspawnable))]
    public void A_mob_that_cannot_be_made_is_logged_and_dropped_so_the_wave_still_completes(string what, WaveInfo wave, float[] draws, int spawned, string message)
    {
        using var log = Log.Capture();
        using var world = new SpawnWorld();

        world.Waves.Initialize(1f, wave, new SpawnPointsInTurn(FourPoints), new ScriptedRandom(draws));
        world.Waves.Tick(10f);

        // A dropped mob must also leave the timetable, or the wave would never count as complete.
        Assert.True(world.Waves.AllSpawned, what);
        Assert.Equal(spawned, world.Waves.Spawned.Count);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith(message, StringComparison.Ordinal));
    }

    [Fact]
    public void Of_a_kind_with_unusable_entries_only_the_usable_ones_are_spawned_as()
    {
        var usable = EnemyProvidersLoader.Load(Heroes.ContentRoot).commonMobs[0];
        // Each unusable entry lacks one thing: an empty template, no configuration, or no
        // behaviour. The fast kind has no other entry, so nothing of it is left.
        var enemies = new EnemyProviders
        {
            commonMobs = [new() { config = usable.config, aiBehaviour = usable.aiBehaviour, template = "" }, new() { config = null, aiBehaviour = usable.aiBehaviour, template = "views/mob_common" }, usable],
            fastMobs = [new() { config = usable.config, aiBehaviour = null, template = "views/mob_fast" }],
        };

        Assert.Equal([(usable.config!.MobConfigure, usable.aiBehaviour!, "views/mob_common")], enemies.GetConfig(MobType.Common));
        // The filtered list is built once per kind and handed out again, so both calls return the
        // same instance.
        Assert.Same(enemies.GetConfig(MobType.Common), enemies.GetConfig(MobType.Common));
        Assert.Empty(enemies.GetConfig(MobType.Fast));
        // A kind without entries gives an empty list and not null, so callers can check for
        // emptiness alone.
        Assert.Empty(enemies.GetConfig(MobType.None));
    }
}
