using System.Numerics;
using ECS.Components;
using Engine.Di;
using Game.Ecs.Model;
using Korvane.ECS.Constants;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.ECS.Systems.StartAttackSystem;
using Korvane.Shared.Enums;

namespace Game.Meta.Abilities;

/// <summary>
/// Two strikes on the enemies around where the main hero stood at the tap, 0.3 s and 0.8 s after it; each strike
/// overrides the hero's attack damage to the strike's damage while the cast lasts and hits every enemy in range
/// half a second later.
/// </summary>
public sealed class DeathRainAbilityController : BaseAbilityController<DeathRainAbilityModel>
{
    public const string MainCharacterKey = "character_1";
    private const float FirstStrikeDelay = 0.3f;
    private const float SecondStrikeDelay = 0.5f;
    private const float DamageDelay = 0.5f;

    [Inject] private IECSContext _context = null!;

    private readonly List<long> _affectorIds = [];
    private int _castNumber;
    private bool _effectLive;

    public DeathRainAbilityController(string abilityName, IReadOnlyList<BaseAbilityModel> abilityModels)
        : base(abilityName, abilityModels)
    {
    }

    protected override async Task PermanentEffect(DeathRainAbilityModel model, CancellationToken token)
    {
        var cast = ++_castNumber;
        _effectLive = true;
        var world = _context.Context;
        var source = FindMainHero(world);
        if (source is null) return;
        var sourceId = source.ID();
        var stats = world.stats.GetEntityWithBattlerReference(sourceId);
        var range = stats?.GetStat(StatType.AttackRange)?.Value ?? 0f;
        var damage = stats?.GetStat(StatType.AttackDamage)?.Value ?? 0f;
        var current = Model;
        var hit = damage * (current.BaseDamagePercent / 100f) * 0.5f;
        var radius = range + range * current.RaiusPercent / 100f;
        var centre = source.position.Value;

        await Tasks.Delay(FirstStrikeDelay);
        Strike(cast, sourceId, hit, radius, centre);
        await Tasks.Delay(SecondStrikeDelay);
        Strike(cast, sourceId, hit, radius, centre);
    }

    protected override void DisposePermanentEffect()
    {
        _effectLive = false;
        var affectors = _context.Context.affector;
        foreach (var id in _affectorIds)
        {
            if (affectors.GetEntityWithId(id) is { } affector) affector.isApply = false;
        }
        _affectorIds.Clear();
    }

    private static BattlerEntity? FindMainHero(Contexts world)
    {
        foreach (var battler in world.battler.GetEntitiesWithTeam(ECSConstants.AllyTeam))
        {
            if (battler.hasMobConfig && battler.mobConfig.Value?.CharacterKey == MainCharacterKey && battler.hasPosition) return battler;
        }
        return null;
    }

    /// <summary>
    /// A strike after its cast's effect was undone still hits, but overrides nothing: no later disposal would
    /// take such an override off, and the hero's damage would stay at the strike's.
    /// </summary>
    private void Strike(int cast, long sourceId, float hit, float radius, Vector3 centre)
    {
        var world = _context.Context;
        DeathRainStrikeBurst.Play(centre, radius);
        var targets = new List<long>();
        foreach (var enemy in world.battler.GetEntitiesWithTeam(ECSConstants.EnemyTeam))
        {
            if (enemy.hasPosition && enemy.isAlive && Vector3.Distance(enemy.position.Value, centre) <= radius) targets.Add(enemy.ID());
        }
        if (_effectLive && cast == _castNumber)
        {
            var affector = world.affector.CreateEntity();
            affector.AddBattlerReferenceAny(sourceId);
            affector.AddAffectedStats([new AffectInfo { StatType = StatType.AttackDamage, AffectType = StatAffectType.Override, Value = hit }]);
            affector.isApply = true;
            _affectorIds.Add(affector.ID());
        }
        foreach (var target in targets)
        {
            var attack = world.attack.CreateEntity();
            attack.AddTimer(DamageDelay);
            attack.AddDamageModel(new DamageBufferModel
            {
                Damage = hit,
                IsCritDamage = false,
                AttackSourceBattlerId = sourceId,
                AttackDestinationBattlerId = target,
                Bounces = 0,
            });
        }
    }
}
