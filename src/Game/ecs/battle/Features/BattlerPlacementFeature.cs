using Engine.Di;
using Game.Ai.Placement;
using Game.Ecs.Battle.Systems.Placement;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Regeneration, then the battlers follow their agents, then the views follow the battlers.</summary>
public sealed class BattlerPlacementFeature : DiFeature
{
    public BattlerPlacementFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new BattlerHealthRegenSystem(contexts));
        Add(new BattlerAgentPlaceFollowSystem(contexts));
        Add(new PositionApplySystem(contexts));
        Add(new RotationApplySystem(contexts));
    }
}
