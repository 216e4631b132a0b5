/*
 * Reacts to an initialise handler being put on a battler, calls it and removes the component.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.WorldHost;

/// <summary>Runs a battler's initialisation hook once and drops it.</summary>
public sealed class InitializeBattlerSystem : ReactiveSystem<BattlerEntity>
{
    public InitializeBattlerSystem(Contexts contexts)
        : base(contexts.battler)
    {
    }

    protected override ICollector<BattlerEntity> GetTrigger(IContext<BattlerEntity> context) =>
        context.CreateCollector(BattlerMatcher.BattlerInitializeHandler);

    protected override bool Filter(BattlerEntity entity) => entity.hasBattlerInitializeHandler;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities)
        {
            battler.battlerInitializeHandler.Value.Initialize();
            // Removal is what limits a handler to one run; one added later wakes the system again.
            // It follows the call, so a handler that Initialize itself puts on the battler is
            // removed without running.
            battler.RemoveBattlerInitializeHandler();
        }
    }
}
