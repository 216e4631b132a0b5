/*
 * Pins how a path turns a travelled factor and a place in the formation into a point, and what
 * empty, short or out-of-range input gives. It also covers the grid point fallback and the
 * defaults of the stat components. The components are built directly, without an entity or a
 * context.
 */
using System.Numerics;
using Korvane.ECS.Components;

namespace Game.Tests.Ecs;

public class PathComponentTests
{
    [Theory]
    [InlineData(0.5f, 0, true, 10, 0, 0)]
    [InlineData(0.5f, 2, true, 7, 0, 0)]
    [InlineData(0.1f, 2, false, 0, 0, 0)]
    [InlineData(1.7f, 0, true, 10, 0, 10)]
    [InlineData(0f, 0, true, 0, 0, 0)]
    [InlineData(-3f, 0, true, 0, 0, 0)]
    public void TryGet_samples_the_formation_place(float factor, int offsetIndex, bool found, float x, float y, float z)
    {
        // The path is 20 long and places are 1.5 apart: factor 0.5 with index 2 gives 10 - 3 = 7
        // along it. Factor 0.1 gives 2 - 3 = -1, before the start, so nothing is found and the
        // point is zero.
        var path = new PathComponent { Points = [Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10)], DistanceOffset = 1.5f };

        Assert.Equal(found, path.TryGet(factor, offsetIndex, out var point));
        Assert.Equal(new Vector3(x, y, z), point);
    }

    [Fact]
    public void A_path_of_one_point_has_no_length_and_one_place()
    {
        var path = new PathComponent { Points = [new Vector3(1, 2, 3)], DistanceOffset = 1.5f };

        Assert.Equal(0, path.Distance);
        Assert.True(path.TryGet(0.5f, 0, out var point));
        Assert.Equal(new Vector3(1, 2, 3), point);
        Assert.False(path.TryGet(0.5f, 1, out _));
    }

    [Fact]
    public void Coinciding_first_points_give_the_first_point()
    {
        var path = new PathComponent { Points = [Vector3.One, Vector3.One, new Vector3(5, 1, 1)] };

        // The first segment has no length, so dividing by it would give NaN.
        Assert.True(path.TryGet(1e-3f, 0, out var point));
        Assert.Equal(4, path.Distance);
        Assert.False(float.IsNaN(point.X));
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void Grid_points_fall_back_to_the_first_point(int index, float x)
    {
        var points = new CalculatedGridPoints { Value = [new Vector3(1, 0, 0), new Vector3(2, 0, 0)] };

        Assert.Equal(2, points.Positions);
        Assert.Equal(new Vector3(x, 0, 0), points.At(index));
        Assert.Equal(Vector3.Zero, new InitialGridPointsComponent { Value = [] }.At(0));
    }

    [Fact]
    public void Stat_components_answer_their_type_without_any_field()
    {
        Assert.Equal(Korvane.Shared.Enums.StatType.HealthRecovery, new HealthRecoveryComponent().StatType);
        Assert.Equal(0, new AttackDamageComponent().Value);
    }
}
