using Engine.Di;
using Engine.Ecs;
using EventBus.Constants;
using Game.App.Buses;
using Game.Ecs.Model;
using Korvane.ECS.Constants;
using Services.Currency;

namespace Game.Ecs.Battle.Systems.Currency;

/// <summary>Announces the coin reward of a dead enemy; the coins themselves come with its drop.</summary>
public sealed class BattlerEarnCoinsSystem : ReactiveSystem<BattlerEntity>
{
    private IBusWritable? _bus;

    public BattlerEarnCoinsSystem(Contexts contexts)
        : base(contexts.battler)
    {
    }

    [Inject]
    public void Construct([Inject(Optional = true)] IEventBusesProvider? eventBusesProvider) =>
        _bus = eventBusesProvider?.GetWritable(BattlerEventBus.Contexts.BattlerContext);

    protected override ICollector<BattlerEntity> GetTrigger(IContext<BattlerEntity> context) => context.CreateCollector(BattlerMatcher.Dead);

    protected override bool Filter(BattlerEntity entity) =>
        entity.isDead && entity.hasCoin && entity.hasTeam && entity.team.Value == ECSConstants.EnemyTeam;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities)
        {
            _bus?.Send(BattlerEventBus.Events.BattlerDeadWithReward, new BattlerDeadWithRewardBusData
            {
                MobType = battler.hasMobType ? battler.mobType.Value : 0,
                RewardType = (int)CurrencyType.Gold,
                Reward = battler.coin.Value,
            });
        }
    }
}
