using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Affector;

/// <summary>An affector that stopped applying is done with.</summary>
public sealed class ProcessApplyAffectorSystem : ReactiveSystem<AffectorEntity>
{
    public ProcessApplyAffectorSystem(Contexts contexts)
        : base(contexts.affector)
    {
    }

    protected override ICollector<AffectorEntity> GetTrigger(IContext<AffectorEntity> context) =>
        context.CreateCollector(AffectorMatcher.Apply, GroupEvent.Removed);

    // A disposed affector loses Apply too; it is gone already.
    protected override bool Filter(AffectorEntity entity) => entity.IsEnabled;

    protected override void Execute(List<AffectorEntity> entities)
    {
        foreach (var affector in entities)
        {
            if (!affector.isApply) affector.isDestroy = true;
        }
    }
}
