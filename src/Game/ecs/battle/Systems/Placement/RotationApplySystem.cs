using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Placement;

/// <summary>Pushes a battler's rotation into its view when the rotation changes (or the first of the two arrives).</summary>
public sealed class RotationApplySystem : ReactiveSystem<BattlerEntity>
{
    public RotationApplySystem(Contexts contexts)
        : base(contexts.battler)
    {
    }

    protected override ICollector<BattlerEntity> GetTrigger(IContext<BattlerEntity> context) =>
        context.CreateCollector(BattlerMatcher.AnyOf(BattlerMatcher.Rotation, BattlerMatcher.PositionProvider));

    protected override bool Filter(BattlerEntity entity) => entity.hasRotation && entity.hasPositionProvider;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities) battler.positionProvider.Value.SetRotation(battler.rotation.Value);
    }
}
