/*
 * Adds a target count and a chance to the common level values, yielding the base values first in
 * both lists.
 */
namespace Game.Meta.Abilities;

public sealed class RickochetAbilityModel : BaseAbilityModel
{
    public float TargetsCount;

    /// <summary>Shown in descriptions only; every hero attack bounces while the cast lasts.</summary>
    public float Chance;

    public override IEnumerable<(string Name, float Value)> Values()
    {
        foreach (var value in base.Values()) yield return value;
        yield return ("targets_count", TargetsCount);
        yield return ("chance", Chance);
    }

    public override IEnumerable<(string Name, string Value)> ValuesStrings()
    {
        foreach (var value in base.ValuesStrings()) yield return value;
        // The count is a float shown without decimals, so 3 reads "3", while the chance below
        // gains a percent sign.
        yield return ("targets_count", Format("{0:F0}", TargetsCount));
        yield return ("chance", Format("{0:F0}%", Chance));
    }

    /// <summary>
    /// Both own fields are copied here and the timings by CopyBaseInto.
    /// </summary>
    public override BaseAbilityModel GetCopy() => CopyBaseInto(new RickochetAbilityModel { TargetsCount = TargetsCount, Chance = Chance });
}
