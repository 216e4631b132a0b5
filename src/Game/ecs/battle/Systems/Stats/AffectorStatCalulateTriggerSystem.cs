using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.Enums;

namespace Game.Ecs.Battle.Systems.Stats;

/// <summary>An affector that starts or stops applying asks for each stat it names once.</summary>
public sealed class AffectorStatCalulateTriggerSystem : ReactiveSystem<AffectorEntity>
{
    private readonly Contexts _contexts;
    private readonly HashSet<StatType> _affectedStats = new(20);

    public AffectorStatCalulateTriggerSystem(Contexts contexts)
        : base(contexts.affector)
    {
        _contexts = contexts;
    }

    protected override ICollector<AffectorEntity> GetTrigger(IContext<AffectorEntity> context) =>
        context.CreateCollector(AffectorMatcher.Apply, GroupEvent.AddedOrRemoved);

    protected override bool Filter(AffectorEntity entity) => entity.hasAffectedStats;

    protected override void Execute(List<AffectorEntity> entities)
    {
        foreach (var affector in entities)
        {
            // Only added to after the clear, so the set walks in the order the stats were first named.
            _affectedStats.Clear();
            foreach (var info in affector.affectedStats.Value) _affectedStats.Add(info.StatType);
            foreach (var statType in _affectedStats) StatRequests.Create(_contexts, affector.battlerReferenceAny.Value, statType);
            if (!affector.isApply) affector.isDestroy = true;
        }
    }
}
