/*
 * Wraps the drawing of the grid as a feature; the system is built without contexts and needs
 * nothing passed in here.
 */
using Engine.Di;
using Game.Ai.Grid;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures.Debug;

/// <summary>The debug list's squad-grid entry.</summary>
public sealed class DrawGridFeature : DiFeature
{
    public DrawGridFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new DrawGridSystem());
    }
}
