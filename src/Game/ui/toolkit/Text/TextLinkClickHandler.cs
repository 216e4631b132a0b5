using Engine.Scenes;
using Engine.Ui;
using R3;

namespace ThirdParty.Vexa.Runtime.UI;

/// <summary>Reports the id of a rich-text link the player taps in a label; a tap beside every link reports nothing.</summary>
public sealed class TextLinkClickHandler : Component, IPointerClickHandler
{
    /// <summary>The label whose links are tapped; by default the one on this object, looked up once.</summary>
    public Label? _text;

    private readonly Subject<string> _onLinkClick = new();

    public Observable<string> OnLinkClick => _onLinkClick;

    public Label? Text => _text ??= Get<Label>();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Text?.FindLinkAt(eventData.Position) is { } link) _onLinkClick.OnNext(link);
    }

    protected override void OnDestroy() => _onLinkClick.Dispose();
}
