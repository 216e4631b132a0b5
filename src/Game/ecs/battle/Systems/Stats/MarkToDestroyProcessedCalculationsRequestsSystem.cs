/*
 * Flags processed recalculation requests for destruction, whether StatCalulateSystem resolved them
 * or NonProcessedStatsSystem gave them up. A request thus passes through two flags, processed and
 * then destroy, before DisposeSystem ends it.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Stats;

public sealed class MarkToDestroyProcessedCalculationsRequestsSystem : ReactiveSystem<StatsRecalculateEntity>
{
    public MarkToDestroyProcessedCalculationsRequestsSystem(Contexts contexts)
        : base(contexts.statsRecalculate)
    {
    }

    protected override ICollector<StatsRecalculateEntity> GetTrigger(IContext<StatsRecalculateEntity> context) =>
        context.CreateCollector(StatsRecalculateMatcher.Processed);

    protected override bool Filter(StatsRecalculateEntity entity) => entity.isProcessed;

    protected override void Execute(List<StatsRecalculateEntity> entities)
    {
        foreach (var request in entities) request.isDestroy = true;
    }
}
