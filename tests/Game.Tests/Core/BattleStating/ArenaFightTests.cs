/*
 * Drives the arena fight state through a RunBench, whose spawner, squad, analytics and progress
 * can be set and read by the test. A test usually subscribes to wave events, calls Start to reach
 * the first fight, changes mobs or heroes, then steps frames and checks the state, the events sent
 * and the wave index. Subscribing has to come before Start when the entry event matters. Two tests
 * enter the same fight state a second time to see what a later fight does.
 */
using System.Numerics;
using EventBus.Constants;
using Game.Ecs.Model;
using Game.Tests.Battle;
using GameParts.Core.BattleStating.States;
using Korvane.ECS.Extensions;

namespace Game.Tests.Core.BattleStating;

[Collection(SerialCollection.Name)]
public sealed class ArenaFightTests : IDisposable
{
    private readonly RunBench _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Returns the instance the machine itself holds, so calling Enter on it counts as a further
    /// fight of the same run and keeps what the state remembers.
    /// </summary>
    private ArenaBattlingState Fight => (ArenaBattlingState)_run.Machine.States[typeof(ArenaBattlingState)];

    [Fact]
    public void The_start_builds_the_first_rooms_and_the_squad_then_fights_the_first_arena_with_abilities_allowed()
    {
        var entered = _run.Sent(WaveEventBus.Contexts.WaveContext, WaveEventBus.Events.WaveEntered);

        _run.Start();

        Assert.IsType<ArenaBattlingState>(_run.State);
        // The order is part of the check: the grids are set up before the squad starts.
        Assert.Equal(["grids", "start"], _run.Squad.Calls);
        var first = _run.Ecs.arena.GetEntityWithId(_run.Level.GeneratedArenas.First!.Value)!;
        Assert.Equal(first.ID(), _run.Location.ActualArenaId.CurrentValue);
        Assert.All(_run.Squad.StandPoints, p => Assert.Equal(first.arenaBattlePoint.position, p.Position));
        Assert.Equal(2, _run.Squad.StandPoints.Count);
        Assert.Equal(["clear", "initialize 1"], _run.Spawner.Calls);
        Assert.Equal(["WaveEntered 0"], entered);
        Assert.True(_run.Abilities.IsAllowedToUseAbilities.Value);
    }

    [Fact]
    public void An_arena_of_wave_twelve_with_ten_slots_fights_slot_two_and_announces_slot_two()
    {
        // The index must be set before Start, which builds the first arena from it. With ten
        // slots, 12 leaves a remainder of 2, so the arena keeps wave 12 while the spawner and the
        // event both use slot 2.
        _run.Progress.Index.Value = 12;
        var entered = _run.Sent(WaveEventBus.Contexts.WaveContext, WaveEventBus.Events.WaveEntered);

        _run.Start();

        Assert.Equal(12, _run.ActualArena.arenaWave.WaveId);
        Assert.Equal("1:2", _run.Spawner.Wave!.WaveName);
        Assert.Equal(["WaveEntered 2"], entered);
    }

    [Fact]
    public void The_arena_s_spawn_points_are_handed_out_in_turn_from_the_first()
    {
        _run.Start();
        var points = _run.Ecs.pathChunk.GetEntityWithLocalPathId(_run.ActualArena.arenaId.Value)!.pathChunkInfo.Value.WorldMobSpawnPoints;

        // Asks for two positions more than there are, always with the same argument. With three
        // points the answers must be 0, 1, 2, 0, 1, which shows that the order wraps round and
        // does not depend on distance.
        var handed = Enumerable.Range(0, points.Length + 2).Select(_ => _run.Spawner.Strategy!.FindNearestPosition(0.5f)).ToList();

        Assert.True(points.Length >= 2, "The test room has fewer than two spawn points.");
        Assert.Equal([.. points, points[0], points[1]], handed);
    }

    [Fact]
    public void When_the_main_hero_dies_in_the_frame_the_last_mob_dies_the_arena_is_lost()
    {
        var sent = _run.Sent(WaveEventBus.Contexts.WaveContext, WaveEventBus.Events.WaveWin, WaveEventBus.Events.WaveLose);
        _run.Start();
        // The mob is registered first and then marked dead, so the fight has a spawned mob to
        // count and the win condition is met in the same frame as the loss.
        var mob = Mob();
        mob.isAlive = false;
        mob.isDead = true;
        _run.Squad.MainHero.isDead = true;

        _run.Frames(1);

        Assert.IsType<ReloadState>(_run.State);
        // Both outcomes are subscribed to, so this also proves that no win was sent.
        Assert.Equal(["WaveLose"], sent);
        var (report, networks, payload) = Assert.Single(_run.Analytics.Reports);
        Assert.Equal(("event arena_lose", 188), (report, (int)networks));
        Assert.Equal(0, ((Dictionary<string, object?>)payload!)["location"]);
        Assert.Equal(0, _run.Progress.Index.Value);
        Assert.All(_run.Squad.Battlers, id => Assert.True(_run.Ecs.battler.GetEntityWithId(id) is { isDead: true, isAlive: false }));
        Assert.False(_run.Abilities.IsAllowedToUseAbilities.Value);
    }

    [Fact]
    public void A_won_wave_is_reported_at_its_index_before_the_index_moves_on()
    {
        var sent = _run.Sent(WaveEventBus.Contexts.WaveContext, WaveEventBus.Events.WaveWin, WaveEventBus.Events.WaveLose);
        _run.Start();
        var mob = Mob();

        // Three frames with a living mob must change nothing; this shows that the win further down
        // comes from the mob's death and not from time passing.
        _run.Frames(3);
        Assert.IsType<ArenaBattlingState>(_run.State);
        mob.isAlive = false;
        _run.Frames(1);

        Assert.IsNotType<ArenaBattlingState>(_run.State);
        Assert.Equal(["WaveWin"], sent);
        Assert.Equal("event arena_win", _run.Analytics.Reports[0].Report);
        // The report still carries 0 although the index already reads 1 by now, so the report must
        // be made before the index is raised.
        Assert.Equal(0, ((Dictionary<string, object?>)_run.Analytics.Reports[0].Payload!)["location"]);
        Assert.Equal(1, _run.Progress.Index.Value);
        Assert.False(_run.Abilities.IsAllowedToUseAbilities.Value);
    }

    [Fact]
    public void No_victory_is_declared_while_mobs_are_still_queued_though_none_spawned_is_alive()
    {
        _run.Start();
        // No mob is spawned in this test, so this flag is the only thing that holds the victory
        // back.
        _run.Spawner.AllSpawned = false;

        _run.Frames(5);

        Assert.IsType<ArenaBattlingState>(_run.State);
        Assert.Empty(_run.Analytics.Reports);
        // The spawner must go on being ticked while the fight waits: five frames of 1/60 second
        // come to about 0.0833, compared to four decimals.
        Assert.Equal(5f / 60f, _run.Spawner.Ticked, 4);
    }

    [Fact]
    public void The_boss_call_ends_the_fight_in_the_next_frame_without_a_win_and_flags_the_spawned_mobs()
    {
        var sent = _run.Sent(WaveEventBus.Contexts.WaveContext, WaveEventBus.Events.WaveWin);
        _run.Start();
        Mob();

        _run.World.Buses.GetWritable(WaveEventBus.Contexts.WaveContext).Send(WaveEventBus.Events.WaveDespawn, (Game.App.Buses.BusData?)null);
        // Sending the event must not leave the state at once; the change waits for the next frame,
        // which is stepped below.
        Assert.IsType<ArenaBattlingState>(_run.State);
        _run.Frames(1);

        Assert.IsNotType<ArenaBattlingState>(_run.State);
        Assert.Contains("despawn True", _run.Spawner.Calls);
        Assert.Empty(sent);
        Assert.DoesNotContain(_run.Analytics.Names, n => n == "event arena_win");
        Assert.Equal(0, _run.Progress.Index.Value);
    }

    /// <summary>
    /// The limit itself is allowed: at exactly 4.0 the companion stays where it is, and at 4.01 it
    /// is put on the main hero's own position, not merely within range.
    /// </summary>
    [Theory]
    [InlineData(4.0f, false)]
    [InlineData(4.01f, true)]
    public void A_companion_farther_than_four_from_the_main_hero_when_a_fight_starts_is_brought_to_it(float distance, bool moved)
    {
        _run.Start();
        var main = _run.Squad.MainHero.linkedAgent.Value.position.Value;
        var companion = _run.Ecs.battler.GetEntityWithId(_run.Squad.Battlers[1])!.linkedAgent.Value;
        var away = main + new Vector3(0f, 0f, distance);
        companion.ReplacePosition(away);

        // Start has already entered the first fight, so the companion is moved away afterwards and
        // the state entered again. The callback has to return a value, and the 0 is not used.
        _run.World.OnMainThread(() =>
        {
            Fight.Enter();
            return 0;
        });

        Assert.Equal(moved ? main : away, companion.position.Value);
    }

    [Fact]
    public void The_n_th_fight_since_launch_draws_the_n_th_child_of_a_stream_seeded_with_one()
    {
        var launch = new Game.App.Random.RandomService(1);
        // Each child stream is created and drawn in turn, giving the first and second fights'
        // expected numbers.
        var expected = new[] { Draws(launch.CreateSubService()), Draws(launch.CreateSubService()) };

        _run.Start();
        // The numbers are taken before the second Enter, because the spawner shows only the stream
        // of its latest fight.
        var first = Draws(_run.Spawner.Stream!);
        _run.World.OnMainThread(() =>
        {
            Fight.Enter();
            return 0;
        });

        Assert.Equal(expected, [first, Draws(_run.Spawner.Stream!)]);
    }

    /// <summary>
    /// Reading a value moves the stream on, so a stream can be compared this way only once; five
    /// values stand for the whole stream.
    /// </summary>
    private static List<float> Draws(Game.App.Random.IRandomService stream) => [.. Enumerable.Range(0, 5).Select(_ => stream.Value)];

    /// <summary>
    /// Spawning in the world is not enough: the id is also added to the spawner's list, which makes
    /// the fight count the mob as one of its own.
    /// </summary>
    private BattlerEntity Mob()
    {
        var mob = _run.World.Spawn(2, 10f, new Vector3(0f, 0f, 6f));
        _run.Spawner.SpawnedIds.Add(mob.ID());
        return mob;
    }
}
