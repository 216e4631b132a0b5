/*
 * Keeps the ordered abilities on offer, at most one per name, and publishes them as a read-only
 * reactive collection.
 */
using Engine.Reactive;

namespace Game.Meta.Abilities;

public sealed class AbilitySetup : IAbilitySetupWritable
{
    private readonly ReactiveCollection<AbilityEntity> _abilities = new();

    public IReadOnlyReactiveCollection<AbilityEntity> Abilities => _abilities;

    /// <summary>
    /// An entry of the same name is dropped first, so adding A to A, B gives B, A.
    /// </summary>
    public void Add(AbilityEntity ability)
    {
        while (IndexOf(ability.Name) is var index and >= 0) _abilities.RemoveAt(index);
        _abilities.Add(ability);
    }

    public void Remove(string key)
    {
        if (IndexOf(key) is var index and >= 0) _abilities.RemoveAt(index);
    }

    /// <summary>
    /// The new ability goes to the end, not into the removed one's place, and is added even when
    /// nothing was removed.
    /// </summary>
    public void Replace(string remove, AbilityEntity add)
    {
        Remove(remove);
        Add(add);
    }

    private int IndexOf(string key)
    {
        for (var i = 0; i < _abilities.Count; i++)
        {
            if (string.Equals(_abilities[i].Name, key, StringComparison.Ordinal)) return i;
        }
        return -1;
    }
}
