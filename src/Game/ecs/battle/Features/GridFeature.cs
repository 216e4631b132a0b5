/*
 * Wraps the system that moves the grid along its way points, handing it the contexts through which
 * it reaches entities.
 */
using Engine.Di;
using Game.Ai.Grid;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>The squad grid along its path.</summary>
public sealed class GridFeature : DiFeature
{
    public GridFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new FollowGridByWayPointsSystem(contexts));
    }
}
