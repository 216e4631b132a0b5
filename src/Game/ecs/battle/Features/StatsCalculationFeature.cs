/*
 * Builds the stat pipeline from the StatsByType table: one trigger system per key, then the
 * affector trigger, then one calculation system per value. Triggers are added before calculations
 * so that a request raised in a tick is resolved in it, and the clean-up systems follow both.
 */
using Engine.Di;
using Game.Ecs.Battle.Systems.Stats;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;
using Korvane.ECS.Extensions;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Requests from changed base stats and affectors, resolved per stat in the same tick, then aged and cleared.</summary>
public sealed class StatsCalculationFeature : DiFeature
{
    public StatsCalculationFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        AddBaseStatsChangeHandlers(contexts);
        Add(new AffectorStatCalulateTriggerSystem(contexts));
        AddStatsCalculationSystems(contexts);
        Add(new NonProcessedStatsSystem(contexts));
        Add(new MarkToDestroyProcessedCalculationsRequestsSystem(contexts));
    }

    private void AddBaseStatsChangeHandlers(Contexts contexts)
    {
        // The keys are component indices, so a new table entry gains its trigger and its
        // calculation together.
        foreach (var componentIndex in StatsExtensions.StatsByType.Keys) Add(new BaseStatCalculateTriggerSystem(contexts, componentIndex));
    }

    private void AddStatsCalculationSystems(Contexts contexts)
    {
        foreach (var statType in StatsExtensions.StatsByType.Values) Add(new StatCalulateSystem(contexts, statType));
    }
}
