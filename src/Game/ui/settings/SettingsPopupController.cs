using Common.UI.UI;
using Engine.Di;
using Engine.Tasks;
using Game.App.Audio;
using Game.App.Device;
using Game.Ui.Gui;
using R3;
using Button = Vexa.Runtime.UI.Buttons.Button;
using Toggle = Vexa.Runtime.UI.Buttons.Toggle;

namespace Game.Ui.Settings;

/// <summary>
/// Switches music and sound effects and opens the privacy policy. Each switch writes the sound switches service at
/// once, which stores it; the buttons answer only from the end of the show until the hide begins.
/// </summary>
public sealed class SettingsPopupController : BasePopup
{
    public VisualController visualController = null!;
    public Button closeButton = null!;
    public Button privacyPopup = null!;
    public Toggle musicToggle = null!;
    public Toggle soundToggle = null!;
    public string privacyUrl = "";

    // The subscriptions of one showing; cleared, not disposed, so the next showing can use it again.
    private readonly CompositeDisposable _disposable = new();

    [Inject] private ISoundsEnableService _soundsEnableService = null!;
    [Inject] private IUrlOpener _urlOpener = null!;

    protected override Task BeforeShow(bool isImmediately)
    {
        musicToggle.IsOn.Value = _soundsEnableService.IsMusicEnabled.Value;
        soundToggle.IsOn.Value = _soundsEnableService.IsSoundsEnabled.Value;
        musicToggle.IsOn.Subscribe(on => _soundsEnableService.IsMusicEnabled.Value = on).AddTo(_disposable);
        soundToggle.IsOn.Subscribe(on => _soundsEnableService.IsSoundsEnabled.Value = on).AddTo(_disposable);
        return Task.WhenAll(base.BeforeShow(isImmediately), visualController.PlayState(VisualController.ShowState, isImmediately));
    }

    protected override async Task AfterShow(bool isImmediately)
    {
        await base.AfterShow(isImmediately);
        closeButton.OnClick.Subscribe(_ => Hide(isImmediately: false).Forget()).AddTo(_disposable);
        privacyPopup.OnClick.Subscribe(_ => _urlOpener.Open(privacyUrl)).AddTo(_disposable);
    }

    protected override Task BeforeHide(bool isImmediately)
    {
        _disposable.Clear();
        return Task.WhenAll(base.BeforeHide(isImmediately), visualController.PlayState(VisualController.HideState, isImmediately));
    }
}
