/*
 * Prepares new attacks for the rest of the attack feature. Each request is resolved to its
 * attacker's stats and config, then the attack gets a timer, which TickAttackDelayTimer counts
 * down, and a damage model, which StartAttackSystem hands over on landing. Damage is fixed here,
 * so stat changes during the delay do not alter the hit.
 */
using Engine.Di;
using Engine.Ecs;
using Engine.Randomness;
using Game.Ecs.Model;
using Game.Meta.Abilities;
using Korvane.ECS.Constants;
using Korvane.ECS.Extensions;
using Korvane.ECS.Systems.StartAttackSystem;
using Korvane.Shared.ECS.Shared.Extensions;

namespace Game.Ecs.Battle.Systems.Attack;

/// <summary>
/// Turns an attack request into a hit on its way: its delay from the attacker's timings, its damage from the
/// attacker's computed stats with a critical roll, and for hero attacks the current ricochet bounces.
/// </summary>
public sealed class InitializeAttackSystem : ReactiveSystem<AttackEntity>
{
    /// <summary>
    /// Kept above zero so that a critical rate of 0 cannot pass the roll.
    /// </summary>
    private const float MinCritRoll = 0.005f;

    private readonly Contexts _contexts;
    [Inject] private IAbilityAttackRickochetProvider _rickochetService = null!;

    public InitializeAttackSystem(Contexts contexts)
        : base(contexts.attack)
    {
        _contexts = contexts;
    }

    protected override ICollector<AttackEntity> GetTrigger(IContext<AttackEntity> context) =>
        context.CreateCollector(AttackMatcher.DamageInitialization);

    protected override bool Filter(AttackEntity entity) => entity.hasDamageInitialization;

    protected override void Execute(List<AttackEntity> entities)
    {
        foreach (var attack in entities)
        {
            var request = attack.damageInitialization;
            var battler = _contexts.battler.GetEntityWithId(request.SourceBattler);
            var stats = battler is null ? null : _contexts.stats.GetEntityWithBattlerReference(battler.ID());
            // Without a damage stat there is no hit to make.
            if (battler is null || stats is null || !battler.hasMobConfig || battler.mobConfig.Value is null || !stats.hasAttackDamage)
            {
                // No timer is added, so the attack never reaches the landing step.
                attack.isDestroy = true;
                continue;
            }

            var timings = battler.mobConfig.Value.GetTimingsData(request.AttackId);
            // Missing timings mean a delay of 0, which runs out at the next countdown.
            attack.AddTimer(timings?.DamageDelay ?? 0f);

            var model = new DamageBufferModel { Damage = stats.attackDamage.Value };
            // The rate is in percent: 25 gives a threshold of 0.25.
            if (stats.hasAttackCritRate && stats.hasAttackCritDamage && EngineRandom.Range(MinCritRoll, 1f) <= stats.attackCritRate.Value * 0.01f)
            {
                model.IsCritDamage = true;
                // Critical damage is a share added on top: 40 damage with 0.5 becomes 60.
                model.Damage += model.Damage * stats.attackCritDamage.Value;
            }
            model.AttackSourceBattlerId = request.SourceBattler;
            model.AttackDestinationBattlerId = request.DestinationBattler;
            // Only attackers on the ally team take the bounces, read once as the attack starts.
            model.Bounces = battler.hasTeam && battler.team.Value == ECSConstants.AllyTeam ? _rickochetService.Bounces.CurrentValue : 0;
            attack.AddDamageModel(model);
        }
    }
}
