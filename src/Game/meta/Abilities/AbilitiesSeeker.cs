/*
 * Turns the selected characters into entries of the shared ability setup. The constructor fills
 * the setup once from the main hero and the current selection, then subscribes to additions,
 * removals and replacements, which go through AddAll and RemoveAll. Dispose ends the subscriptions
 * but leaves the setup's entries in place.
 */
using Engine.Diagnostics;
using MetaPart.Characters;
using R3;

namespace Game.Meta.Abilities;

/// <summary>
/// Fills the setup with the abilities the main hero and the selected companions bring and follows the selection.
/// Unselecting a companion takes its keys off even when another hero brings them too.
/// </summary>
public sealed class AbilitiesSeeker : IDisposable
{
    private readonly IAbilitySetupWritable _setup;
    private readonly ICharacterConfigProviders _characters;
    private readonly CompositeDisposable _subscriptions = new();

    public AbilitiesSeeker(IAbilitySetupWritable setup, ISelectedSummonsService summons, ICharacterConfigProviders characters)
    {
        _setup = setup;
        _characters = characters;
        // Adding a key again would move it to the end of the setup, so the first fill skips
        // repeats and a shared key keeps its earliest place, with the main hero's keys first.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var character in summons.SelectedCharacters.Prepend(SelectedSummonsService.MainCharacterKey).ToList())
        {
            foreach (var key in AbilitiesOf(character))
            {
                if (seen.Add(key)) _setup.Add(new AbilityEntity(key));
            }
        }
        var selected = summons.SelectedCharacters;
        selected.ObserveAdd().Subscribe(e => AddAll(e.Value)).AddTo(_subscriptions);
        selected.ObserveRemove().Subscribe(e => RemoveAll(e.Value)).AddTo(_subscriptions);
        // The old keys go first: in the reverse order, a key that both characters bring would be
        // added and then taken off again.
        selected.ObserveReplace().Subscribe(e =>
        {
            RemoveAll(e.OldValue);
            AddAll(e.NewValue);
        }).AddTo(_subscriptions);
    }

    public void Dispose() => _subscriptions.Dispose();

    private void AddAll(string character)
    {
        foreach (var key in AbilitiesOf(character)) _setup.Add(new AbilityEntity(key));
    }

    private void RemoveAll(string character)
    {
        foreach (var key in AbilitiesOf(character)) _setup.Remove(key);
    }

    private IReadOnlyList<string> AbilitiesOf(string character)
    {
        // A null ability list counts as empty, so such a character adds and removes nothing.
        if (_characters.GetConfig(character) is { } config) return config.mobConfig.Abilities ?? [];
        Log.Warning($"The character `{character}` is not in the characters asset; it brings no ability");
        return [];
    }
}
