/*
 * Each instance passes the battler ids of matching requests to the recalculation handler and then
 * marks those requests processed. That flag is what
 * MarkToDestroyProcessedCalculationsRequestsSystem reacts to.
 */
using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.ECS.Services.StatsRecalculations;
using Korvane.Shared.Enums;

namespace Game.Ecs.Battle.Systems.Stats;

/// <summary>Resolves the new requests for its one stat type.</summary>
public sealed class StatCalulateSystem : ReactiveSystem<StatsRecalculateEntity>
{
    private readonly StatType _statType;
    private readonly Contexts _contexts;
    /// <summary>
    /// Holds the requests of the running batch, compared by reference.
    /// </summary>
    private readonly HashSet<StatsRecalculateEntity> _processedEnteties = new(ReferenceEqualityComparer.Instance);
    [Inject] private IStatsRecalculationHandler _statsRecalculationHandler = null!;

    public StatCalulateSystem(Contexts contexts, StatType statType)
        : base(contexts.statsRecalculate)
    {
        _contexts = contexts;
        _statType = statType;
    }

    protected override ICollector<StatsRecalculateEntity> GetTrigger(IContext<StatsRecalculateEntity> context) =>
        context.CreateCollector(StatsRecalculateMatcher.RecalculateStat);

    /// <summary>
    /// The collector gathers requests of every stat type, and the type comparison leaves the others
    /// to their own instances. The component is tested before its value is read.
    /// </summary>
    protected override bool Filter(StatsRecalculateEntity entity) =>
        !entity.isProcessed && entity.hasRecalculateStat && entity.recalculateStat.Value == _statType && entity.hasBattlerReferenceAny;

    protected override void Execute(List<StatsRecalculateEntity> entities)
    {
        foreach (var request in entities)
        {
            _statsRecalculationHandler.Process(request.battlerReferenceAny.Value, _contexts, _statType);
            _processedEnteties.Add(request);
        }
        // Set only after the whole batch has gone through the handler, so during the Process calls
        // these requests still count as unprocessed.
        foreach (var request in _processedEnteties) request.isProcessed = true;
        _processedEnteties.Clear();
    }
}
