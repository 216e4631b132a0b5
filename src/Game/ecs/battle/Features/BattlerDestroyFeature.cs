/*
 * Takes a destroyed battler apart in a fixed order of systems. The view, stats, providers and AI
 * links are undone first, then the dispose handlers are called and the agent is marked. The
 * destroy and create events come last, with destroy ahead of create.
 */
using Engine.Di;
using Game.Ecs.Battle.Systems.Destroy;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Releases what a destroyed battler holds outside the world and flags its linked entities.</summary>
public sealed class BattlerDestroyFeature : DiFeature
{
    public BattlerDestroyFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new UnlinkBattlerViewSystem(contexts));
        Add(new DestroyLinkedToBattlerStatsSystem(contexts));
        Add(new UnlinkBattlerPositionProviderSystem(contexts));
        Add(new UnlinkBattlerStateProviderSystem(contexts));
        Add(new UnlinkAiBattlerSystem(contexts));
        Add(new UnlinkAiContextSystem(contexts));
        Add(new CallDisposeBattlerHandlersSystem(contexts));
        Add(new MarkDestroyedBattlerAgentSystem(contexts));
        Add(new SendDestroyBattlerEventSystem(contexts));
        Add(new SendCreateBattlerEventSystem(contexts));
    }
}
