/*
 * Disposes the handlers a battler carries for its own destruction, once the base trigger reports
 * it flagged.
 */
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Destroy;

public sealed class CallDisposeBattlerHandlersSystem : BattlerDestroyedSystem
{
    public CallDisposeBattlerHandlersSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override bool Filter(BattlerEntity entity) => entity.isDestroy && entity.hasDestroyDisposables;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities)
        {
            var disposables = battler.destroyDisposables.Value;
            foreach (var disposable in disposables) disposable.Dispose();
            // The emptied list stays on the battler, so a second pass would not dispose the same
            // handlers again.
            disposables.Clear();
        }
    }
}
