using Engine.Di;
using Game.Ecs.Battle.Systems.Affector;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Affectors that stopped applying are flagged before the stats are folded.</summary>
public sealed class AffectorFeature : DiFeature
{
    public AffectorFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new ProcessApplyAffectorSystem(contexts));
    }
}
