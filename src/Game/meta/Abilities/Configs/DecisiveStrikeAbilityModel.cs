/*
 * Adds a critical chance to the common level values, both as a number and as description text.
 */
namespace Game.Meta.Abilities;

public sealed class DecisiveStrikeAbilityModel : BaseAbilityModel
{
    /// <summary>A percent; replaces each ally's critical chance while the cast lasts.</summary>
    public float CritChance;

    public override IEnumerable<(string Name, float Value)> Values()
    {
        foreach (var value in base.Values()) yield return value;
        yield return ("crit_chance", CritChance);
    }

    public override IEnumerable<(string Name, string Value)> ValuesStrings()
    {
        foreach (var value in base.ValuesStrings()) yield return value;
        // Rounded to a whole number with a literal percent sign, so 50 reads "50%".
        yield return ("crit_chance", Format("{0:F0}%", CritChance));
    }

    /// <summary>
    /// CopyBaseInto fills in the shared timings.
    /// </summary>
    public override BaseAbilityModel GetCopy() => CopyBaseInto(new DecisiveStrikeAbilityModel { CritChance = CritChance });
}
