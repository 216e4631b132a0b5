namespace Korvane.MobsConfigures;

/// <summary>A designers' note on one behaviour state; nothing reads it.</summary>
public sealed class StateDescriptions
{
    public int id;

    public string description = "";
}
