/*
 * Checks how CoreLocationGenerateService turns generated dungeon parts into path chunk and arena
 * entities in an ECS world, and how wave events, spawning and removal act on them. xUnit builds a
 * new instance of the class for each test case, so each one starts with a fresh world, generator
 * and service sharing one catalogue. A test asks the service for steps, then uses the ids in its
 * GeneratedPathChunks and GeneratedArenas to look up the entities and compare them. Draws are
 * fixed, so the order of parts, and with it the ids, is known in advance: two steps of room and
 * link, then a fork.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Space;
using EventBus.Constants;
using Game.App.Random;
using Game.Ecs.Model;
using Game.Tests.Battle;
using Game.Tests.Core.LocationGenerator;
using GameParts.Core.CoreLocation;
using Korvane.ECS.Extensions;
using LocationGenerator.Internal;
using LocationGenerator.Runtime.Generator;
using LocationGenerator.Shared;
using static Game.Tests.Core.LocationGenerator.Parts;
using D = LocationGenerator.Shared.MovementDirectionType;

namespace Game.Tests.Core.CoreLocation;

[Collection(SerialCollection.Name)]
public sealed class LocationEntitiesTests : IDisposable
{
    private readonly BattleWorld _world = new();
    private readonly FakeProgress _progress = new();
    private readonly InstantSpawner _spawner = new();
    private readonly DungeonRuntimeGenerator _generator;
    private readonly CoreLocationGenerateService _service;

    public LocationEntitiesTests()
    {
        // The quarter turn about the vertical axis takes local forward (+Z) to local right (+X).
        // With a stand or chest rotation that differs from the part's own heading, a test can tell
        // whether the two rotations were combined.
        var room = Straight("room");
        room.RoomPartInfo.standRotation = SpaceMath.Euler(0f, 90f, 0f);
        room.RoomPartInfo.possibleChestPositions = [new TransformInfo { localPosition = new(1f, 0f, 2f), localRotation = SpaceMath.Euler(0f, 90f, 0f) }];
        var fork = Fork("fork-22", D.Left, D.Right);
        fork.RoomPartInfo.standRotation = SpaceMath.Euler(0f, 90f, 0f);
        var catalogue = Catalogue(
            Entry(room, "room-a"),
            Entry(Straight("link", RoomPartType.Link, arena: false), "link-a"),
            Entry(Straight("enter", RoomPartType.Enter, arena: false), "enter-a"),
            Entry(fork, "fork-a"));
        // Every draw 0.9: each plain step is a room and a link; a fork after every two plain steps.
        _generator = new DungeonRuntimeGenerator(new FixedRandom(0.9f), new BiomConfigProvider(catalogue, Catalogue()), new DungeonGenerationConfig(new MinMaxValue<int>(2, 2), D.Forward | D.Left | D.Right));
        _service = new CoreLocationGenerateService(_generator, _spawner, _world.Host, _progress, _world.Buses);
    }

    private Contexts World => _world.World;

    public void Dispose()
    {
        // The service was built on the world's host and buses, so it is released before them.
        _service.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Parts_get_local_path_ids_from_one_and_only_parts_where_mobs_spawn_become_arenas_each_linked_to_the_next()
    {
        _service.PutElement("enter");
        _service.GenerateNextSteps(1);
        _service.GenerateNextSteps(1);
        // An unknown identifier must add nothing: the ids below still end at 5 and the last chunk
        // still has no successor.
        _service.PutElement("nothing");

        var chunks = _service.GeneratedPathChunks.Select(id => World.pathChunk.GetEntityWithId(id)!).ToList();
        Assert.Equal([1, 2, 3, 4, 5], chunks.Select(c => c.localPathId.Value));
        Assert.Equal(["enter", "room", "link", "room", "link"], chunks.Select(c => c.pathChunkInfo.Value.ConfigGuid));
        // Links hold entity ids, not local path ids. The loop stops one short because the last
        // chunk has nothing to point to.
        for (var i = 0; i + 1 < chunks.Count; i++) Assert.Equal(chunks[i + 1].ID(), chunks[i].nextPathChunkId.Value);
        Assert.False(chunks[^1].hasNextPathChunkId);
        var arenas = _service.GeneratedArenas.Select(id => World.arena.GetEntityWithId(id)!).ToList();
        // An arena takes the local path id of its chunk. The entrance is 1 and the links are 3 and
        // 5, so just the rooms at 2 and 4 become arenas.
        Assert.Equal([2, 4], arenas.Select(a => a.arenaId.Value));
        Assert.All(arenas, a => Assert.True(a.isReadyForBattle));
        Assert.Equal(arenas[1].ID(), arenas[0].nextArena.Value);
        Assert.False(arenas[1].hasNextArena);
    }

    [Fact]
    public void A_chunk_carries_its_part_in_world_space_and_its_arena_faces_the_stand_rotation_s_forward_turned_into_the_world()
    {
        _service.GenerateNextSteps(1);
        _service.GenerateNextSteps(1);
        _service.GenerateNextSteps(1);
        // The third step is the fork, and exit 0 is its left one. It must be chosen before the
        // next step, which is then laid out along that turn.
        _service.SelectNextDirection(0);
        _service.GenerateNextSteps(1);

        // Two steps of room and link fill indexes 0 to 3 and the fork is index 4, so index 5 is
        // the room after the turn. Local path ids count from one, which makes it chunk 6.
        var turned = _generator.Generated.ElementAt(5);
        var chunk = World.pathChunk.GetEntityWithLocalPathId(6)!;
        var info = chunk.pathChunkInfo.Value;
        // System.Numerics multiplies row vectors from the left, so the rotation comes first and
        // the translation second. The other order would swing the position around the origin as
        // well.
        var world = Matrix4x4.CreateFromQuaternion(turned.spawnRotation) * Matrix4x4.CreateTranslation(turned.spawnPosition);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, turned.spawnRotation), -Vector3.UnitX) < 1e-5f, "The room after the left turn does not look west.");
        Assert.Equal(world, chunk.matrix.Value);
        Assert.Equal(turned.waypoints.Select(p => Vector3.Transform(p, world)), info.Waypoints.Select(w => w.Position));
        Assert.Equal(turned.exits[0].waypoints.Select(p => Vector3.Transform(p, world)), info.ExitWaypoints[0].Select(w => w.Position));
        Assert.Equal(Vector3.Transform(turned.standLocalPoint, world), info.WorldStandPoint);
        Assert.Equal(turned.enemySpawnPoints.Select(p => Vector3.Transform(p, world)), info.WorldMobSpawnPoints);
        var chest = Assert.Single(info.ChestPoints);
        Assert.Equal(Vector3.Transform(turned.chestPositions[0].localPosition, world), chest.worldPosition);
        // The chest's own rotation takes forward to the part's +X, and the left turn takes +X to
        // world +Z.
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, chest.worldRotation), Vector3.UnitZ) < 1e-5f, "The chest does not face its local right, north.");
        // The stand rotation looks along the part's right: east in the first room, north after the left turn.
        Assert.Equal([Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ], _service.GeneratedArenas.Select(Facing));
        var arena = World.arena.GetEntityWithId(_service.GeneratedArenas.Last!.Value)!;
        Assert.Equal(6, arena.arenaId.Value);
        Assert.Equal(info.WorldStandPoint, arena.arenaBattlePoint.position);
    }

    /// <summary>
    /// Gives the direction an arena's battle point looks in, rounded to four decimals so that float
    /// noise from the quaternions does not break the exact comparison with unit vectors.
    /// </summary>
    private Vector3 Facing(long arenaId)
    {
        var facing = Vector3.Transform(Vector3.UnitZ, World.arena.GetEntityWithId(arenaId)!.arenaBattlePoint.rotation);
        return new Vector3(MathF.Round(facing.X, 4), MathF.Round(facing.Y, 4), MathF.Round(facing.Z, 4));
    }

    /// <summary>
    /// An index of -1 stands for no actual arena: all four then count as before it and none as
    /// after. Otherwise the actual arena belongs to neither count, so index 2 of four gives 2
    /// before and 1 after.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(0, 0, 3)]
    [InlineData(3, 3, 0)]
    [InlineData(-1, 4, 0)]
    public void Arenas_before_and_after_the_actual_one_are_counted(int actual, int before, int after)
    {
        // The third of these steps is a fork with no exit chosen, and the fourth still follows it.
        // Each step brings one arena, as a fork is an arena too.
        for (var i = 0; i < 4; i++) _service.GenerateNextSteps(1);
        for (var i = 0; i < 4; i++) _service.SelectNextDirection(0);
        var arenas = _service.GeneratedArenas.ToList();
        Assert.Equal(4, arenas.Count);
        var controller = new CoreLocationController(_world.Host, _service, null!, new ArenaBattleController());
        Assert.Equal(-1, controller.ActualArenaId.CurrentValue);

        // The controller takes entity ids rather than positions in the list, hence the lookup.
        controller.SetActualArena(actual < 0 ? -1 : arenas[actual]);

        Assert.Equal((before, after), (controller.CalculateArenasTillActual(), controller.CalculatePreSpawnedArenas()));
        controller.ResetActualArena();
        Assert.Equal(-1, controller.ActualArenaId.CurrentValue);
    }

    [Fact]
    public void Removing_the_first_arena_flags_it_and_every_chunk_up_to_its_own_and_says_so()
    {
        _service.PutElement("enter");
        _service.GenerateNextSteps(1);
        _service.GenerateNextSteps(1);
        _world.OnMainThread(() => _service.SpawnSteps());
        // The entity is fetched now because RemoveFirst takes its id off the GeneratedArenas list.
        var first = World.arena.GetEntityWithId(_service.GeneratedArenas.First!.Value)!;
        using var log = Log.Capture();

        _service.RemoveFirst();

        // The first arena belongs to chunk 2, so the entrance before it goes too, while link 3
        // stays. No frame has run since the removal, so the flagged chunks can still be looked up
        // and the chunk list still holds five.
        Assert.Equal([true, true, false, false, false], Enumerable.Range(1, 5).Select(id => World.pathChunk.GetEntityWithLocalPathId(id)!.isDestroy));
        Assert.True(first.isDestroy);
        Assert.Single(_service.GeneratedArenas);
        Assert.Equal(5, _service.GeneratedPathChunks.Count);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Information && e.Message == $"Removing chunks 1,2 and arena {first.ID()}");
    }

    [Fact]
    public void Spawned_views_are_linked_to_their_chunks_the_last_arena_gets_the_wave_and_removed_chunks_destroy_their_views()
    {
        _progress.Index.Value = 7;
        _service.GenerateNextSteps(1);
        _world.OnMainThread(() => _service.SpawnSteps());
        _service.GenerateNextSteps(1);
        _world.OnMainThread(() => _service.SpawnSteps());

        // Each spawn passes on just the chunks that have no views yet: the second batch starts at
        // 3 and does not repeat 1 and 2.
        Assert.Equal([[1, 2], [3, 4]], _spawner.Batches);
        var chunk = World.pathChunk.GetEntityWithLocalPathId(1)!;
        Assert.Single(chunk.exitObjects.Value);
        Assert.Equal(7, World.arena.GetEntityWithId(_service.GeneratedArenas.Last!.Value)!.arenaWave.WaveId);
        // Kept before the removal, since the chunk entity that leads to this object is gone two
        // frames later.
        var exit = chunk.exitObjects.Value[0];

        _service.RemoveFirst();
        _world.Frames(2);

        Assert.Null(World.pathChunk.GetEntityWithLocalPathId(1));
        Assert.True(exit.IsDestroyed);
        Assert.False(World.pathChunk.GetEntityWithLocalPathId(3)!.exitObjects.Value[0].IsDestroyed);
    }

    /// <summary>
    /// The wave goes to the last arena alone, and negative values are raised to zero: -3 gives 0
    /// while 12 stays 12. Nothing is spawned here, so the event is the one source of the wave.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(12, 12)]
    public void A_forced_wave_change_sets_the_last_arena_s_wave_never_below_zero(int sent, int wave)
    {
        _service.GenerateNextSteps(1);
        _service.GenerateNextSteps(1);

        _world.Buses.GetWritable(WaveEventBus.Contexts.WaveContext).Send(WaveEventBus.Events.ForceWaveChange, sent);

        var arenas = _service.GeneratedArenas.Select(id => World.arena.GetEntityWithId(id)!).ToList();
        Assert.False(arenas[0].hasArenaWave);
        Assert.Equal(wave, arenas[1].arenaWave.WaveId);
    }

    /// <summary>
    /// Both lists are empty here, so each request has to cope with a missing first or last entry
    /// without throwing.
    /// </summary>
    [Fact]
    public void With_nothing_generated_the_requests_that_need_an_arena_or_a_chunk_do_nothing()
    {
        _world.Buses.GetWritable(WaveEventBus.Contexts.WaveContext).Send(WaveEventBus.Events.ForceWaveChange, 3);
        _service.RemoveFirst();
        _service.SelectNextDirection(1);
        _world.OnMainThread(() => _service.SpawnSteps());

        Assert.Empty(_service.GeneratedArenas);
        Assert.Empty(_service.GeneratedPathChunks);
    }

    [Fact]
    public void A_fork_offers_its_directions_and_an_exit_it_does_not_have_leaves_the_chunk_s_exit_alone()
    {
        _service.GenerateNextSteps(1);
        _service.GenerateNextSteps(1);
        Assert.False(_service.IsDirectionSelection(out _));
        _service.GenerateNextSteps(1);
        // The chunk's info is taken before any exit is chosen and read again afterwards, so a
        // selection has to show in this same object.
        var fork = World.pathChunk.GetEntityWithId(_service.GeneratedPathChunks.Last!.Value)!.pathChunkInfo.Value;

        Assert.True(_service.IsDirectionSelection(out var directions));
        // The fork has exits 0 and 1, so 4 is out of range and the default of 0 must remain.
        _service.SelectNextDirection(4);
        Assert.Equal(0, fork.SelectedExitIndex);
        _service.SelectNextDirection(1);

        Assert.Equal([D.Left, D.Right], directions);
        Assert.Equal(1, fork.SelectedExitIndex);
        // The choice has to reach the generator's element as well as the chunk, because the next
        // part is joined at the exit stored there.
        Assert.Equal(1, _generator.Generated.Last().selectedExitIndex);
    }

    [Fact]
    public void A_disposed_service_no_longer_follows_the_forced_wave_change()
    {
        _service.GenerateNextSteps(1);
        // The fixture's Dispose calls this a second time after the test, so the service has to
        // accept being disposed twice.
        _service.Dispose();

        _world.Buses.GetWritable(WaveEventBus.Contexts.WaveContext).Send(WaveEventBus.Events.ForceWaveChange, 5);

        Assert.False(World.arena.GetEntityWithId(_service.GeneratedArenas.Last!.Value)!.hasArenaWave);
    }
}
