using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Di;
using Engine.Ecs;
using Game.Ai.Paths;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Game.Ai.Grid;

/// <summary>
/// Moves a squad grid along its <c>Path</c> at <c>MaxSpeed</c>, aiming one step ahead and free to pass that point.
/// No grid is given a path today. A path without length ends at once with the grid on its point.
/// </summary>
public sealed class FollowGridByWayPointsSystem : BufferedExecuteSystem<GridEntity>
{
    private readonly IGroup<GridEntity> _group;
    [Inject] private IDeltaTimeProvider _deltaTimeProvider = null!;

    public FollowGridByWayPointsSystem(Contexts contexts)
        : base(10)
    {
        _group = contexts.grid.GetGroup(GridMatcher.AllOf(GridMatcher.Position, GridMatcher.Path));
    }

    public override void Execute()
    {
        var deltaTime = _deltaTimeProvider.DeltaTime;
        foreach (var grid in _group.GetEntities(Buffer))
        {
            var path = grid.path;
            if (path.Distance <= 0f)
            {
                path.Factor = 1f;
                if (path.Points.Count > 0) grid.ReplacePosition(path.Points[0]);
                continue;
            }
            var maxSpeed = grid.maxSpeed.Value;
            var step = maxSpeed * deltaTime / path.Distance;
            path.Factor += step;
            if (!path.TryGet(path.Factor + step, 0, out var sample)) continue;

            var position = grid.position.Value;
            WayPointAim.Towards(position, sample, maxSpeed, out _, out var rotation, out var velocity);
            grid.ReplaceRotation(rotation);
            grid.ReplacePosition(position + velocity * deltaTime);
            grid.ReplaceVelocity(velocity);
        }
    }
}
