/*
 * Plays twelve moves through a generated level without the battle state machine, calling the level
 * services in the order a run needs. Each move picks an exit if there is a fork, generates and
 * spawns until an arena lies ahead, makes it the actual one and checks the walk there against the
 * navigation surface. Arenas too far behind are then removed, so the surface is tested while the
 * level both grows and shrinks.
 */
using System.Numerics;
using Engine.Navigation;
using Game.App.Random;
using Game.Ecs.Model;
using Game.Tests.Battle;
using Game.Tests.Core.LocationGenerator;
using GameParts.Core.ChunkPaths;
using GameParts.Core.CoreLocation;
using Korvane.ECS.Extensions;

namespace Game.Tests.Core.CoreLocation;

/// <summary>
/// The level ahead of the squad on the shipped rooms, moved on as the battle states do: an arena made ahead and spawned,
/// a way chosen at every fork, the walk laid over the chunks' way points, the oldest arena removed once three lie behind.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class LevelAheadTests
{
    /// <summary>
    /// The seed feeds both the level and the choices at forks, so a failing case can be repeated
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 9)]
    public void Every_walk_from_arena_to_arena_runs_over_the_rebuilt_surface_leg_by_leg_with_no_wall_in_between(int biom, int seed)
    {
        using var world = new BattleWorld();
        var scene = GeneratedLevel.Load(world.GameHost, seed);
        scene.Host.InitializeGenerator();
        using var service = new CoreLocationGenerateService(scene.Host.Generator!, scene.Rooms, world.Host, new FakeProgress(), world.Buses);
        var controller = new CoreLocationController(world.Host, service, null!, new ArenaBattleController());
        var paths = new ChunkPathGeneratorService();
        var choices = new RandomService(seed);
        var surface = scene.Rooms.navigationSurface;
        var removed = new List<long>();

        // The entrance goes in first; steps are then generated until a first arena exists, because
        // there is nothing to make actual before that.
        service.PutElement($"enter-biom{biom}");
        while (service.GeneratedArenas.Count == 0) service.GenerateNextSteps(biom);
        Spawn(world, service);
        controller.SetActualArena(service.GeneratedArenas.First!.Value);
        for (var move = 0; move < 12; move++)
        {
            // The exit has to be settled before more is generated, since the next rooms continue
            // from the chosen one.
            if (service.IsDirectionSelection(out var directions)) service.SelectNextDirection(choices.Random(0, directions.Count));
            while (controller.CalculatePreSpawnedArenas() <= 0)
            {
                service.GenerateNextSteps(biom);
                Spawn(world, service);
            }
            // Both ends are fetched before the actual arena changes; the link to the next arena
            // exists only once one has been generated ahead.
            var from = Arena(world, controller.ActualArenaId.CurrentValue);
            var to = Arena(world, from.nextArena.Value);
            controller.SetActualArena(to.ID());
            // The target's battle point is appended as the last stop, so the final leg into the
            // arena is checked too.
            var walk = paths.CalculatePath(world.Host, from.arenaBattlePoint.position, ChunkOf(world, from).ID(), ChunkOf(world, to).ID()).Append(to.arenaBattlePoint.position).ToList();

            // Each neighbouring pair is one leg, so a walk of five points gives four checks.
            for (var i = 0; i + 1 < walk.Count; i++) AssertStraight(surface, walk[i], walk[i + 1], move);
            if (controller.CalculateArenasTillActual() > 2)
            {
                removed.Add(service.GeneratedArenas.First!.Value);
                service.RemoveFirst();
                // A frame lets the removal take effect before the next move, and before the
                // entities are looked up at the end.
                world.Frames(1);
            }
        }

        // The first removal can come on the third move, so twelve moves allow ten at most; eight
        // shows that removal kept going.
        Assert.True(removed.Count >= 8, $"Only {removed.Count} arenas were removed.");
        Assert.All(removed, id => Assert.Null(world.World.arena.GetEntityWithId(id)));
        Assert.Equal(2, controller.CalculateArenasTillActual());
    }

    private static void Spawn(BattleWorld world, CoreLocationGenerateService service)
    {
        // Spawning is started on the main thread and needs frames to go on, so up to 60 are
        // stepped; running out of them or a fault both fail the check below.
        var spawning = world.OnMainThread(() => service.SpawnSteps());
        for (var frame = 0; frame < 60 && !spawning.IsCompleted; frame++) world.Frames(1);
        Assert.True(spawning.IsCompletedSuccessfully, "The rooms did not spawn.");
    }

    private static ArenaEntity Arena(BattleWorld world, long id) => world.World.arena.GetEntityWithId(id)!;

    /// <summary>
    /// An arena and its chunk are separate entities joined by the arena's local id, not by their
    /// entity ids.
    /// </summary>
    private static PathChunkEntity ChunkOf(BattleWorld world, ArenaEntity arena) => world.World.pathChunk.GetEntityWithLocalPathId(arena.arenaId.Value)!;

    /// <summary>Both ends on the surface and a hero's path between them hardly longer than the straight line: no wall in between.</summary>
    private static void AssertStraight(NavSurface surface, Vector3 a, Vector3 b, int move)
    {
        var path = new NavPath();
        Assert.True(surface.TryFindPath(a, b, 0.4f, path), $"Move {move}: no path from {a} to {b}.");
        // A partial path also counts as found, so it has to be ruled out separately.
        Assert.False(path.IsPartial, $"Move {move}: the path from {a} to {b} stops short.");
        var corners = path.ToArray();
        // Sums the distances between neighbouring corners. Corners at (0,0,0), (0,0,3) and (4,0,3)
        // give 3 + 4 = 7 against a straight 5, which is over the allowed 5.5 and fails.
        var length = corners.Zip(corners.Skip(1), Vector3.Distance).Sum();
        Assert.True(length <= Vector3.Distance(a, b) + 0.5f, $"Move {move}: the leg from {a} to {b} goes round something: {string.Join(" ", corners)}.");
    }
}
