using System.Numerics;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace GameParts.Core.CoreLocation;

/// <summary>
/// Keeps the squad's grid entity, made on the first call: the layout of place offsets for the squad's size (every
/// place on the stand point when none is configured), and those places in world space at the grid's stand point.
/// </summary>
public sealed class MainCharacterGridCalculateService : IMainCharacterGridCreateService
{
    private readonly float radius = 0.5f;
    private readonly IECSContext _ecsContext;
    private readonly IGridConfigureProvider _gridConfigureProvider;
    private long _battleGrid;
    private bool isBattleGridCreated;

    public MainCharacterGridCalculateService(IECSContext ecsContext, IGridConfigureProvider gridConfigureProvider)
    {
        _ecsContext = ecsContext;
        _gridConfigureProvider = gridConfigureProvider;
    }

    public long UpdateBattleGrid(int placesCount)
    {
        var grid = Grid();
        if (placesCount != grid.initialGridPoints.Value.Count)
        {
            // A copy: the layout belongs to the asset, which every run reads.
            List<Vector3> points = _gridConfigureProvider.AttackGrids.TryGetValue(placesCount, out var layout)
                ? [.. layout.Points]
                : [.. Enumerable.Repeat(Vector3.Zero, Math.Max(placesCount, 0))];
            grid.ReplaceInitialGridPoints(points, radius);
        }
        Recalculate(grid);
        return _battleGrid;
    }

    public void UpdateBattleGrid(Vector3 initialPosition, Quaternion initialRotation)
    {
        var grid = Grid();
        grid.ReplacePosition(initialPosition);
        grid.ReplaceRotation(initialRotation);
        Recalculate(grid);
    }

    private GridEntity Grid()
    {
        if (isBattleGridCreated) return _ecsContext.Context.grid.GetEntityWithId(_battleGrid);
        var grid = _ecsContext.Context.grid.CreateEntity();
        grid.AddInitialGridPoints([], radius);
        grid.AddCalculatedGridPoints([], radius);
        _battleGrid = grid.ID();
        isBattleGridCreated = true;
        return grid;
    }

    /// <summary>The layout turned and moved onto the stand point, written into the world places' own list, which the followers read.</summary>
    private static void Recalculate(GridEntity grid)
    {
        var position = grid.hasPosition ? grid.position.Value : Vector3.Zero;
        var rotation = grid.hasRotation ? grid.rotation.Value : Quaternion.Identity;
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        var calculated = grid.calculatedGridPoints.Value;
        calculated.Clear();
        foreach (var point in grid.initialGridPoints.Value)
            calculated.Add(Vector3.Transform(point, world));
    }
}
