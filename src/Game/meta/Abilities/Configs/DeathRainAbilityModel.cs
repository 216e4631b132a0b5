/*
 * Adds damage and radius percentages to the common level values, under the names that description
 * templates use.
 */
namespace Game.Meta.Abilities;

public sealed class DeathRainAbilityModel : BaseAbilityModel
{
    public float BaseDamagePercent;
    public float RaiusPercent;

    public override IEnumerable<(string Name, float Value)> Values()
    {
        foreach (var value in base.Values()) yield return value;
        yield return ("base_damage_percent", BaseDamagePercent);
        yield return ("radius_percent", RaiusPercent);
    }

    public override IEnumerable<(string Name, string Value)> ValuesStrings()
    {
        foreach (var value in base.ValuesStrings()) yield return value;
        // The percent sign is literal text and nothing is multiplied by 100, so 25 reads "25%".
        yield return ("base_damage_percent", Format("{0:F0}%", BaseDamagePercent));
        yield return ("radius_percent", Format("{0:F0}%", RaiusPercent));
    }

    /// <summary>
    /// A new field must be added here too, or casts would see its default.
    /// </summary>
    public override BaseAbilityModel GetCopy() => CopyBaseInto(new DeathRainAbilityModel { BaseDamagePercent = BaseDamagePercent, RaiusPercent = RaiusPercent });
}
