namespace Game.Meta.Abilities;

public sealed class RateOfFireAbilityModel : BaseAbilityModel
{
    /// <summary>An attack rate that replaces each ally's own while the cast lasts, whatever the name says.</summary>
    public float AttackSpeedInrease;

    public override IEnumerable<(string Name, float Value)> Values()
    {
        foreach (var value in base.Values()) yield return value;
        yield return ("attack_speed_increase", AttackSpeedInrease);
    }

    public override IEnumerable<(string Name, string Value)> ValuesStrings()
    {
        foreach (var value in base.ValuesStrings()) yield return value;
        yield return ("attack_speed_increase", Format("{0:F0}%", AttackSpeedInrease));
    }

    public override BaseAbilityModel GetCopy() => CopyBaseInto(new RateOfFireAbilityModel { AttackSpeedInrease = AttackSpeedInrease });
}
