/*
 * Checks the walking path that the generator builds over linked chunks, given a position, a start
 * chunk id and optionally a destination id. Each test builds chunks in a fresh world, links them
 * where needed and compares the exact list of points. With a destination, the path runs from the
 * nearest way point of the start through the selected exit of each chunk on the way, and takes
 * only the first way point of a different last chunk. Without one, it covers the way points of a
 * single chunk and no exit.
 */
using System.Numerics;
using Engine.Diagnostics;
using GameParts.Core.ChunkPaths;

namespace Game.Tests.LocationContent;

public sealed class ChunkPathTests
{
    /// <summary>
    /// The points are all distinct, so an expected list shows exactly which chunk and which exit
    /// each step came from.
    /// </summary>
    private static readonly Vector3 W0 = new(0, 0, 0), W1 = new(0, 0, 2), W2 = new(0, 0, 4);
    private static readonly Vector3 E0 = new(1, 0, 5), E1 = new(2, 0, 6);
    private static readonly Vector3 M0 = new(3, 0, 7), X0 = new(4, 0, 8);
    private static readonly Vector3 D0 = new(5, 0, 9), D1 = new(6, 0, 10);
    /// <summary>
    /// Squared distances are 0.13 to W1, 3.33 to W2 and 4.93 to W0, so W1 is clearly the nearest
    /// and W0 is skipped.
    /// </summary>
    private static readonly Vector3 NearW1 = new(0.3f, 0, 2.2f);

    private readonly ChunkWorld _world = new();
    private readonly ChunkPathGeneratorService _paths = new();

    [Fact]
    public void The_walk_goes_from_the_nearest_way_point_through_each_chosen_exit_to_the_destination_s_first_point()
    {
        var start = _world.Chunk(1, [W0, W1, W2], [[E0, E1]]);
        var middle = _world.Chunk(2, [M0], [[X0]]);
        var destination = _world.Chunk(3, [D0, D1], [[new(9, 0, 9)]]);
        ChunkWorld.Link(start, middle, destination);

        var path = _paths.CalculatePath(_world, NearW1, start.id.Value, destination.id.Value);

        // W0 lies behind the walker, and D1 and the destination's own exit lie beyond the end of
        // the walk, so none of them appear.
        Assert.Equal([W1, W2, E0, E1, M0, X0, D0], path);
    }

    [Fact]
    public void The_path_leaves_each_chunk_by_its_selected_exit()
    {
        var start = _world.Chunk(1, [W0], [[E0], [E1]], selectedExit: 1);
        var destination = _world.Chunk(2, [D0]);
        ChunkWorld.Link(start, destination);

        // Exit 1 is selected, so E1 is walked and E0, the exit at index 0, is left out.
        Assert.Equal([W0, E1, D0], _paths.CalculatePath(_world, W0, start.id.Value, destination.id.Value));
    }

    [Fact]
    public void A_start_chunk_that_is_the_destination_gives_its_remaining_way_points_and_its_exit()
    {
        var start = _world.Chunk(1, [W0, W1, W2], [[E0, E1]]);
        ChunkWorld.Link(start, _world.Chunk(2, [D0]));

        // The link to chunk 2 is not followed, yet the exit points are still added; D0 would
        // appear if the walk went on.
        Assert.Equal([W1, W2, E0, E1], _paths.CalculatePath(_world, NearW1, start.id.Value, start.id.Value));
    }

    [Fact]
    public void Of_two_way_points_as_near_the_earlier_one_is_taken()
    {
        var start = _world.Chunk(1, [W0, W1, W2]);

        // The position is 1 away from both W0 and W1, and the one at z = 3 is 1 away from both W1
        // and W2. A tie goes to the lower index, so no way point is dropped.
        Assert.Equal([W0, W1, W2], _paths.CalculatePath(_world, new Vector3(0, 0, 1), start.id.Value));
        Assert.Equal([W1, W2], _paths.CalculatePath(_world, new Vector3(0, 0, 3), start.id.Value));
    }

    [Fact]
    public void A_last_chunk_without_way_points_logs_the_error_and_adds_nothing()
    {
        var start = _world.Chunk(1, [W0], [[E0]]);
        var empty = _world.Chunk(2, []);
        ChunkWorld.Link(start, empty);
        // Capturing starts after the world is built and before the call, so the messages compared
        // are those of the path calculation.
        using var log = Log.Capture();

        var path = _paths.CalculatePath(_world, W0, start.id.Value, empty.id.Value);

        // What was gathered before the empty chunk is kept; the error does not clear the path.
        Assert.Equal([W0, E0], path);
        Assert.Equal(["LOL"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_start_chunk_without_way_points_still_gives_its_exit()
    {
        var start = _world.Chunk(1, [], [[E0, E1]]);
        var destination = _world.Chunk(2, [D0]);
        ChunkWorld.Link(start, destination);

        // With no way point to be nearest to, the walk begins directly at the selected exit.
        Assert.Equal([E0, E1, D0], _paths.CalculatePath(_world, W0, start.id.Value, destination.id.Value));
    }

    [Fact]
    public void A_start_chunk_that_does_not_exist_gives_an_empty_path()
    {
        _world.Chunk(1, [W0], [[E0]]);

        // Both overloads must cope with an unknown start, even when the destination id 1 does
        // exist.
        Assert.Empty(_paths.CalculatePath(_world, W0, 99, 1));
        Assert.Empty(_paths.CalculatePath(_world, W0, 99));
    }

    [Fact]
    public void The_chain_ends_at_a_chunk_without_a_next_one_or_whose_next_one_is_gone()
    {
        var start = _world.Chunk(1, [W0], [[E0]]);
        var middle = _world.Chunk(2, [M0], [[X0]]);
        var gone = _world.Chunk(3, [D0]);
        ChunkWorld.Link(start, middle, gone);
        var unreached = _world.Chunk(4, [D1]);

        // Chunk 4 is linked from nowhere, so the chain runs to chunk 3, which has no next one and
        // contributes D0.
        Assert.Equal([W0, E0, M0, X0, D0], _paths.CalculatePath(_world, W0, start.id.Value, unreached.id.Value));
        // The middle chunk keeps the id of the destroyed one, so the lookup of its next chunk now
        // finds nothing.
        gone.Destroy();
        // The middle chunk is the last one now, so only its first way point counts.
        Assert.Equal([W0, E0, M0], _paths.CalculatePath(_world, W0, start.id.Value, unreached.id.Value));
    }

    [Fact]
    public void A_loop_of_links_ends_the_chain_where_it_comes_back()
    {
        var first = _world.Chunk(1, [W0], [[E0]]);
        var second = _world.Chunk(2, [M0], [[X0]]);
        ChunkWorld.Link(first, second, first);

        // Chunk 99 is never met, so only noticing the return to the first chunk stops the walk.
        // The second chunk then counts as the last, which is why X0 is missing.
        Assert.Equal([W0, E0, M0], _paths.CalculatePath(_world, W0, first.id.Value, 99));
    }

    /// <summary>
    /// The chunk has exits 0 and 1, so 2 is just past the end and -1 just before the start.
    /// </summary>
    [Theory]
    [InlineData(2, "Chunk 1 has no exit 2 among its 2; its path leaves by exit 0.")]
    [InlineData(-1, "Chunk 1 has no exit -1 among its 2; its path leaves by exit 0.")]
    public void A_selected_exit_beyond_the_chunk_s_exits_leaves_by_exit_0_and_says_so(int selected, string error)
    {
        var start = _world.Chunk(1, [W0], [[E0], [E1]], selectedExit: selected);
        var destination = _world.Chunk(2, [D0]);
        ChunkWorld.Link(start, destination);
        using var log = Log.Capture();

        Assert.Equal([W0, E0, D0], _paths.CalculatePath(_world, W0, start.id.Value, destination.id.Value));
        Assert.Equal([error], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_chunk_without_exits_adds_none_and_says_so()
    {
        // No exits are passed, which gives an empty list, so even the default index 0 is out of
        // range and there is no exit 0 to fall back on.
        var start = _world.Chunk(1, [W0]);
        var destination = _world.Chunk(2, [D0]);
        ChunkWorld.Link(start, destination);
        using var log = Log.Capture();

        Assert.Equal([W0, D0], _paths.CalculatePath(_world, W0, start.id.Value, destination.id.Value));
        Assert.Equal(["Chunk 1 has no exit 0 among its 0; its path leaves it at its last way point."], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void One_chunk_s_path_runs_from_its_nearest_way_point_to_its_last()
    {
        var chunk = _world.Chunk(1, [W0, W1, W2], [[E0]]);

        // The chunk has an exit, but this overload stops at W2 and leaves E0 out.
        Assert.Equal([W1, W2], _paths.CalculatePath(_world, NearW1, chunk.id.Value));
    }
}
