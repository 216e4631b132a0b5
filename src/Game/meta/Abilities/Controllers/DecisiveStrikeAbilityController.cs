using Korvane.Shared.Enums;

namespace Game.Meta.Abilities;

/// <summary>Every ally's critical chance replaced by the ability's own while the cast lasts.</summary>
public sealed class DecisiveStrikeAbilityController(string abilityName, IReadOnlyList<BaseAbilityModel> abilityModels)
    : AllyStatOverrideAbilityController<DecisiveStrikeAbilityModel>(abilityName, abilityModels)
{
    protected override StatType OverriddenStat => StatType.AttackCritRate;

    protected override float OverrideValue(DecisiveStrikeAbilityModel model) => model.CritChance;
}
