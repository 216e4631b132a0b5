using Engine.Diagnostics;
using Engine.Ecs;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Game.Ecs.Battle.Systems.Stats;

/// <summary>Ages every request; one that nobody resolved in ten ticks is given up with an error.</summary>
public sealed class NonProcessedStatsSystem : BufferedExecuteSystem<StatsRecalculateEntity>
{
    public const int MaxIterations = 10;

    private readonly IGroup<StatsRecalculateEntity> _group;

    public NonProcessedStatsSystem(Contexts contexts)
        : base(10)
    {
        _group = contexts.statsRecalculate.GetGroup(StatsRecalculateMatcher.IterationsCount);
    }

    public override void Execute()
    {
        foreach (var request in _group.GetEntities(Buffer))
        {
            // In place: a replace would wake the systems that watch the request.
            var iterations = request.iterationsCount;
            iterations.Value++;
            if (iterations.Value <= MaxIterations) continue;
            Log.Error("Not processed stats recalculaltion request");
            request.isProcessed = true;
        }
    }
}
