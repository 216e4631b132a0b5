using Engine.Reactive;
using Engine.Scenes;
using R3;

namespace Engine.Ui;

/// <summary>
/// A plain clickable: a click stream, quiet while it or a canvas group above it is not interactable. While not
/// interactable it looks dimmed through the canvas group on its own object, when it has one.
/// </summary>
public sealed class Button : Component, IPointerClickHandler
{
    private readonly SyncSubject<Unit> _clicked = new();
    private bool _interactable = true;

    public Observable<Unit> Clicked => _clicked;

    /// <summary>The opacity of the button's own canvas group while it is not interactable.</summary>
    public float DimmedAlpha { get; set; } = 0.45f;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (SceneObject?.Get<CanvasGroup>() is { } group) group.Alpha = value ? 1f : DimmedAlpha;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && CanvasGroup.Resolve(Transform).Interactable) _clicked.OnNext(Unit.Default);
    }
}
