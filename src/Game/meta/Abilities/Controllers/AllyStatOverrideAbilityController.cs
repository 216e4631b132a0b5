using ECS.Components;
using Engine.Di;
using Game.Ecs.Model;
using Korvane.ECS.Constants;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.Enums;

namespace Game.Meta.Abilities;

/// <summary>
/// One stat of every ally replaced by the ability's value while the cast lasts; an override, not an increase.
/// Allies that join during the cast are left as they are.
/// </summary>
public abstract class AllyStatOverrideAbilityController<TModel> : BaseAbilityController<TModel>
    where TModel : BaseAbilityModel
{
    [Inject] private IECSContext _context = null!;

    private readonly List<long> _affectorEntitesId = [];

    protected AllyStatOverrideAbilityController(string abilityName, IReadOnlyList<BaseAbilityModel> abilityModels)
        : base(abilityName, abilityModels)
    {
    }

    /// <summary>The stat the cast overrides.</summary>
    protected abstract StatType OverriddenStat { get; }

    /// <summary>The value the stat takes while the cast lasts.</summary>
    protected abstract float OverrideValue(TModel model);

    protected override Task PermanentEffect(TModel model, CancellationToken token)
    {
        var world = _context.Context;
        var allies = world.battler.GetEntitiesWithTeam(ECSConstants.AllyTeam).Select(b => b.ID()).ToList();
        foreach (var ally in allies)
        {
            var affector = world.affector.CreateEntity();
            affector.AddBattlerReferenceAny(ally);
            affector.AddAffectedStats([new AffectInfo { StatType = OverriddenStat, AffectType = StatAffectType.Override, Value = OverrideValue(model) }]);
            affector.isApply = true;
            _affectorEntitesId.Add(affector.ID());
        }
        return Task.CompletedTask;
    }

    protected override void DisposePermanentEffect()
    {
        var affectors = _context.Context.affector;
        foreach (var id in _affectorEntitesId)
        {
            if (affectors.GetEntityWithId(id) is { } affector) affector.isApply = false;
        }
        _affectorEntitesId.Clear();
    }
}
