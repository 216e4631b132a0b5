/*
 * Holds an on/off state that a click flips and Update polls, casting through the bar's buttons
 * rather than calling their controllers directly.
 */
using Engine.Ui;
using R3;
using Component = Engine.Scenes.Component;

namespace Game.Meta.Abilities;

/// <summary>The automatic casting toggle: while on, every ready button on the bar is tapped each frame. Off whenever made.</summary>
public sealed class AutoSkillingAbilityButton : Component
{
    public AbilitiesContainer _abilitiesContainer = null!;
    public Button button = null!;
    public Image activeImage = null!;
    public Image inactiveImage = null!;

    private readonly ReactiveProperty<bool> _enabled = new(false);
    private readonly CompositeDisposable _subscriptions = new();

    public ReadOnlyReactiveProperty<bool> IsOn => _enabled;

    protected override void Start()
    {
        button.Clicked.Subscribe(_ => _enabled.Value = !_enabled.Value).AddTo(_subscriptions);
        // Subscribing delivers the current value at once, so the off image shows from the start.
        _enabled.Subscribe(UpdateVisual).AddTo(_subscriptions);
    }

    protected override void Update()
    {
        if (!_enabled.Value) return;
        // Iterates over a copy, so a change to the bar during a tap cannot break the loop.
        foreach (var abilityButton in _abilitiesContainer.AbilityButtons.Values.ToList())
        {
            // IsInteractable follows the controller's readiness, so a button in cast or cooldown
            // is skipped.
            if (abilityButton.Enabled && abilityButton.IsInteractable) abilityButton.EmulateClick();
        }
    }

    protected override void OnDestroy() => _subscriptions.Dispose();

    private void UpdateVisual(bool isOn)
    {
        activeImage.Enabled = isOn;
        inactiveImage.Enabled = !isOn;
    }
}
