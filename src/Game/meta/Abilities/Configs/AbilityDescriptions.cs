namespace Game.Meta.Abilities;

public static class AbilityDescriptions
{
    /// <summary>The description with each "{name}" the model yields replaced by its text; other braces stay as written.</summary>
    public static string Fill(string description, BaseAbilityModel model)
    {
        var text = description;
        foreach (var (name, value) in model.ValuesStrings()) text = text.Replace("{" + name + "}", value, StringComparison.Ordinal);
        return text;
    }
}
