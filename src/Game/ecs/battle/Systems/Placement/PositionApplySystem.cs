/*
 * Copies the position of battlers that also have a position provider into that provider.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Placement;

/// <summary>Pushes a battler's position into its view.</summary>
public sealed class PositionApplySystem : ReactiveSystem<BattlerEntity>
{
    public PositionApplySystem(Contexts contexts)
        : base(contexts.battler)
    {
    }

    /// <summary>
    /// The matcher needs both components, so a battler is collected when the second one arrives, in
    /// whichever order they come.
    /// </summary>
    protected override ICollector<BattlerEntity> GetTrigger(IContext<BattlerEntity> context) =>
        context.CreateCollector(BattlerMatcher.AllOf(BattlerMatcher.Position, BattlerMatcher.PositionProvider));

    /// <summary>
    /// Either component may have been removed between collection and this run.
    /// </summary>
    protected override bool Filter(BattlerEntity entity) => entity.hasPosition && entity.hasPositionProvider;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities) battler.positionProvider.Value.SetPosition(battler.position.Value);
    }
}
