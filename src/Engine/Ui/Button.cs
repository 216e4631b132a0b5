using Engine.Reactive;
using Engine.Scenes;
using R3;

namespace Engine.Ui;

/// <summary>A plain clickable: a click stream, quiet while it or a canvas group above it is not interactable.</summary>
public sealed class Button : Component, IPointerClickHandler
{
    private readonly SyncSubject<Unit> _clicked = new();

    public Observable<Unit> Clicked => _clicked;

    public bool Interactable { get; set; } = true;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && CanvasGroup.Resolve(Transform).Interactable) _clicked.OnNext(Unit.Default);
    }
}
