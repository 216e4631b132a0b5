using Korvane.Shared.Enums;

namespace Game.Meta.Abilities;

/// <summary>Every ally's attack rate replaced by the ability's own while the cast lasts.</summary>
public sealed class RateOfFireAbilityController(string abilityName, IReadOnlyList<BaseAbilityModel> abilityModels)
    : AllyStatOverrideAbilityController<RateOfFireAbilityModel>(abilityName, abilityModels)
{
    protected override StatType OverriddenStat => StatType.AttackRate;

    protected override float OverrideValue(RateOfFireAbilityModel model) => model.AttackSpeedInrease;
}
