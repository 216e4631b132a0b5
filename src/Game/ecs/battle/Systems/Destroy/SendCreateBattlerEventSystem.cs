using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ecs.Battle.Systems.Destroy;

/// <summary>
/// Announces battlers created since the last tick. It runs after the destroy announcement, so a battler created
/// and flagged between two ticks is reported destroyed first.
/// </summary>
public sealed class SendCreateBattlerEventSystem : ReactiveSystem<BattlerEntity>
{
    [Inject] private IBattlerCreateListener _battlerCreateListener = null!;

    public SendCreateBattlerEventSystem(Contexts contexts)
        : base(contexts.battler)
    {
    }

    protected override ICollector<BattlerEntity> GetTrigger(IContext<BattlerEntity> context) => context.CreateCollector(BattlerMatcher.Id);

    protected override bool Filter(BattlerEntity entity) => entity.hasId;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities) _battlerCreateListener.BattlerWasCreated(battler.ID());
    }
}
