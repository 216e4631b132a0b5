namespace Game.Meta.Abilities;

public interface IAbilitySetupWritable : IAbilitySetupReadOnly
{
    /// <summary>Appends the entry; one already there under its key moves to the end.</summary>
    void Add(AbilityEntity ability);

    void Replace(string remove, AbilityEntity add);

    void Remove(string key);
}
