using Engine.Ui;
using R3;
using Component = Engine.Scenes.Component;

namespace Game.Meta.Abilities;

/// <summary>
/// An ability's round button: tappable while its controller is ready, the over-fill growing through the cast and
/// draining through the cooldown. Destroying the button disposes its controller.
/// </summary>
public class BaseAbilityButton : Component, IAbilityObserver
{
    public Image overFill = null!;
    public bool castClockWise = true;
    public bool cooldownClockWise;
    public Button? _button;

    private readonly CompositeDisposable _subscriptions = new();

    public IAbilityController? AbilityController { get; private set; }

    public bool IsInteractable { get; private set; }

    public virtual void SubscribeOn(IAbilityController controller)
    {
        _button ??= SceneObject.Get<Button>();
        AbilityController = controller;
        controller.IsReadyToUse.Subscribe(ready =>
        {
            _button!.Interactable = ready;
            IsInteractable = ready;
        }).AddTo(_subscriptions);
        controller.CastDuration.Subscribe(value =>
        {
            overFill.FillClockwise = castClockWise;
            overFill.FillAmount = value;
        }).AddTo(_subscriptions);
        controller.Cooldown.Subscribe(value =>
        {
            overFill.FillClockwise = cooldownClockWise;
            overFill.FillAmount = 1f - value;
        }).AddTo(_subscriptions);
        _button!.Clicked.Subscribe(_ => AbilityController.Cast()).AddTo(_subscriptions);
    }

    /// <summary>A tap as the player would make it.</summary>
    public void EmulateClick() => _button?.OnPointerClick(new PointerEventData());

    protected override void OnDestroy()
    {
        _subscriptions.Dispose();
        AbilityController?.Dispose();
    }
}
