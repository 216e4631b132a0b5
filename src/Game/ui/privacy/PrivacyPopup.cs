using Common.UI.UI;
using Engine.Di;
using Engine.Scenes;
using Game.App.Device;
using Game.App.States;
using R3;
using ThirdParty.Vexa.Runtime.UI;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Ui.Privacy;

/// <summary>
/// Asks for the privacy consent on the first start. The start-up shows and hides it itself; it answers to its
/// links and its accept button only from the end of a show until a hide begins.
/// </summary>
public sealed class PrivacyPopup : Component, IPrivacyPopup
{
    public VisualController visualController = null!;
    public TextLinkClickHandler linkClickHandler = null!;
    public Button acceptButton = null!;
    public List<Data> urls = [];

    // The subscriptions of the current showing; cleared, not disposed, so the next showing can use it again.
    private readonly CompositeDisposable _disposable = new();
    private readonly Subject<Unit> _onAcceptClicked = new();
    private int _plays;

    [Inject] private IUrlOpener _urlOpener = null!;

    public Observable<Unit> OnAcceptClicked => _onAcceptClicked;

    public async Task Show(bool isImmediately)
    {
        _disposable.Clear();
        var play = ++_plays;
        await visualController.PlayState(VisualController.ShowState, isImmediately);
        // A hide that began while the show played ended this showing.
        if (play != _plays || IsDestroyed) return;
        linkClickHandler.OnLinkClick.Subscribe(OnClickUrl).AddTo(_disposable);
        acceptButton.OnClick.Subscribe(_ => _onAcceptClicked.OnNext(Unit.Default)).AddTo(_disposable);
    }

    public Task Hide(bool isImmediately)
    {
        _disposable.Clear();
        _plays++;
        return visualController.PlayState(VisualController.HideState, isImmediately);
    }

    /// <summary>Opens the address of the first entry with exactly this link id; an id with no entry opens nothing.</summary>
    private void OnClickUrl(string linkId)
    {
        var entry = urls.FirstOrDefault(u => string.Equals(u.LinkId, linkId, StringComparison.Ordinal));
        if (entry is not null) _urlOpener.Open(entry.URL);
    }

    protected override void OnDestroy()
    {
        _disposable.Dispose();
        _onAcceptClicked.Dispose();
    }

    /// <summary>One link id of the popup's text and the address it opens.</summary>
    public sealed class Data
    {
        public string LinkId = "";
        public string URL = "";
    }
}
