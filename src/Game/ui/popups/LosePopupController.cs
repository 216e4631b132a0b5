using Common.UI.UI;
using Engine.Tasks;
using Game.Ui.Gui;
using R3;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Ui.Popups;

/// <summary>
/// Tells the player an arena was lost. Its one control, the next button, closes it; it answers only from the end of
/// the show until the hide begins, so a click while it comes in or goes out does nothing.
/// </summary>
public sealed class LosePopupController : BasePopup
{
    public VisualController visualController = null!;
    public Button nextButton = null!;

    // The button subscription of the current showing; cleared, not disposed, so the next showing can use it again.
    private readonly CompositeDisposable _disposable = new();

    protected override Task BeforeShow(bool isImmediately) =>
        Task.WhenAll(base.BeforeShow(isImmediately), visualController.PlayState(VisualController.ShowState, isImmediately));

    protected override async Task AfterShow(bool isImmediately)
    {
        await base.AfterShow(isImmediately);
        nextButton.OnClick.Subscribe(_ => Hide(isImmediately: false).Forget()).AddTo(_disposable);
    }

    protected override Task BeforeHide(bool isImmediately)
    {
        _disposable.Clear();
        return Task.WhenAll(base.BeforeHide(isImmediately), visualController.PlayState(VisualController.HideState, isImmediately));
    }
}
