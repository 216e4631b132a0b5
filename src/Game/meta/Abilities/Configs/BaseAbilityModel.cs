/*
 * Supplies each level's numbers raw and as display text; derived models append their own values to
 * both lists, and AbilityDescriptions.Fill consumes the text.
 */
using System.Globalization;

namespace Game.Meta.Abilities;

/// <summary>The values of one ability level; the named values are what description templates show.</summary>
public abstract class BaseAbilityModel
{
    public float Cast;
    public float Cooldown;
    /// <summary>
    /// Divides the cast into periodic effects: a cast of 5 with 2 here gives 2 runs, and 0 gives
    /// none.
    /// </summary>
    public float Periods;

    public virtual IEnumerable<(string Name, float Value)> Values()
    {
        yield return ("cast", Cast);
        yield return ("cooldown", Cooldown);
        yield return ("periods", Periods);
    }

    public virtual IEnumerable<(string Name, string Value)> ValuesStrings()
    {
        yield return ("cast", Format("{0:F1}", Cast));
        yield return ("cooldown", Format("{0:F2}", Cooldown));
        yield return ("periods", Format("{0:F1}", Periods));
    }

    /// <summary>
    /// Each cast works on such a copy, not on the shared level model.
    /// </summary>
    public abstract BaseAbilityModel GetCopy();

    protected T CopyBaseInto<T>(T copy) where T : BaseAbilityModel
    {
        copy.Cast = Cast;
        copy.Cooldown = Cooldown;
        copy.Periods = Periods;
        return copy;
    }

    protected static string Format(string pattern, float value) => string.Format(CultureInfo.CurrentCulture, pattern, value);
}
