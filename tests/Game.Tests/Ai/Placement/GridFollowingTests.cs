/*
 * Checks one tick of a grid entity carrying a position, a maximum speed and a path, first on a
 * path with length and then on one whose points coincide.
 */
using System.Numerics;
using Game.Tests.Ai.Agents;
using Game.Tests.Battle;

namespace Game.Tests.Ai.Placement;

public sealed class GridFollowingTests : IDisposable
{
    private readonly BattleWorld _battle = new(0.02f);

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_grid_given_a_path_and_a_speed_walks_it_at_full_speed_past_its_sample_point()
    {
        var grid = _battle.World.grid.CreateEntity();
        grid.AddPosition(new Vector3(5.11f, 0f, 0f));
        grid.AddMaxSpeed(3f);
        // Factor 0.5 samples x 5, which the grid has passed by 0.11. It still goes forward by 3 *
        // 0.02 = 0.06, and the factor grows by 0.06 / 10.
        grid.AddPath([Vector3.Zero, new Vector3(10f, 0f, 0f)], 0.5f, 1f);

        _battle.Tick();

        Assert.Equal(5.17f, grid.position.Value.X, 4);
        Assert.Equal(new Vector3(3f, 0f, 0f), grid.velocity.Value, new NearVectors());
        Assert.Equal(0.506f, grid.path.Factor, 5);
    }

    [Fact]
    public void A_grid_path_without_length_ends_at_once_with_the_grid_on_its_point()
    {
        var grid = _battle.World.grid.CreateEntity();
        grid.AddPosition(Vector3.Zero);
        grid.AddMaxSpeed(3f);
        grid.AddPath([new Vector3(1f, 0f, 1f), new Vector3(1f, 0f, 1f)], 0f, 1f);

        _battle.Tick();

        // A step of 0.06 could not cover the 1.41 to the point, so the grid is placed there, not
        // walked.
        Assert.Equal(1f, grid.path.Factor);
        Assert.Equal(new Vector3(1f, 0f, 1f), grid.position.Value);
    }
}
