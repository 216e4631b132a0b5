/*
 * Wraps the unlinking of chunk views as a feature separate from the battlers' teardown, so the two
 * can be placed independently in the tick.
 */
using Engine.Di;
using Game.Ecs.Battle.Systems.Destroy;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Releases the views of destroyed path chunks.</summary>
public sealed class LocationDestroyFeature : DiFeature
{
    public LocationDestroyFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new UnlinkChunkViewSystem(contexts));
    }
}
