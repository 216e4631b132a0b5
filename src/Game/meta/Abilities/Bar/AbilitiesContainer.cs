/*
 * Keeps a dictionary of buttons in step with the observable ability setup. Start builds buttons
 * for the entries already present, then subscribes to later adds, removals and replacements, which
 * all end in CreateAbilityButton or DestroyAbilityButton. Creation awaits the factory, so the
 * setup, the dictionary and the bar itself can change before it resumes. The automatic casting
 * toggle reads the same dictionary through AbilityButtons.
 */
using System.Numerics;
using Engine.Di;
using Engine.Scenes;
using Engine.Tasks;
using R3;

namespace Game.Meta.Abilities;

/// <summary>
/// The ability bar: one button per setup entry, its direct children in creation order. A creation that completes
/// after its entry left the setup, or after another button took its key, destroys what it made.
/// </summary>
public sealed class AbilitiesContainer : Component
{
    public const string RegistryKey = "abilities-all-identifier";

    [Inject] private AbilityButtonFactory _factory = null!;
    [Inject] private IAbilitySetupReadOnly _abilitySetup = null!;

    private readonly Dictionary<string, BaseAbilityButton> _abilityButtons = new(StringComparer.Ordinal);
    private readonly CompositeDisposable _subscriptions = new();

    public IReadOnlyDictionary<string, BaseAbilityButton> AbilityButtons => _abilityButtons;

    protected override void Start()
    {
        // A snapshot: the setup may change while the first buttons load.
        CreateAbilities(_abilitySetup.Abilities.ToList()).Forget();
        var abilities = _abilitySetup.Abilities;
        abilities.ObserveAdd().Subscribe(e => CreateAbilityButton(e.Value).Forget()).AddTo(_subscriptions);
        abilities.ObserveRemove().Subscribe(e => DestroyAbilityButton(e.Value)).AddTo(_subscriptions);
        abilities.ObserveReplace().Subscribe(e =>
        {
            // The old entry goes first: if both entries share a name, the new button could
            // otherwise find its key still taken and be destroyed.
            DestroyAbilityButton(e.OldValue);
            CreateAbilityButton(e.NewValue).Forget();
        }).AddTo(_subscriptions);
    }

    protected override void OnDestroy() => _subscriptions.Dispose();

    private async Task CreateAbilities(List<AbilityEntity> entries)
    {
        // One at a time, so the starting buttons are parented in setup order.
        foreach (var entry in entries) await CreateAbilityButton(entry);
    }

    private async Task CreateAbilityButton(AbilityEntity entry)
    {
        var button = await _factory.CreateAbility(entry.Name);
        if (button is null) return;
        // Tested after the wait, against the live setup and dictionary, because a check made
        // before it could be out of date.
        if (SceneObject is null || !IsOnOffer(entry.Name) || _abilityButtons.ContainsKey(entry.Name))
        {
            SceneObject.Destroy(button.SceneObject);
            return;
        }
        _abilityButtons[entry.Name] = button;
        var transform = button.Transform;
        transform.SetParent(Transform, worldPositionStays: false);
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalPosition = Vector3.Zero;
    }

    private void DestroyAbilityButton(AbilityEntity entry)
    {
        // A button still loading is not in the dictionary yet; the IsOnOffer check discards it
        // when it arrives.
        if (!_abilityButtons.Remove(entry.Name, out var button)) return;
        button.SceneObject.SetActive(false);
        SceneObject.Destroy(button.SceneObject);
    }

    private bool IsOnOffer(string key)
    {
        foreach (var entry in _abilitySetup.Abilities)
        {
            if (entry.Name == key) return true;
        }
        return false;
    }
}
