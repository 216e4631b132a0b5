using Engine.Reactive;
using Engine.Scenes;
using R3;

namespace Engine.Ui;

/// <summary>An on/off switch flipped by a click; the checkmark graphic shows while on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private readonly SyncSubject<bool> _changed = new();
    private bool _isOn;

    /// <summary>Each change of <see cref="IsOn"/>, from a click or from code.</summary>
    public Observable<bool> Changed => _changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            ShowState();
            _changed.OnNext(value);
        }
    }

    public Graphic? Checkmark
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    public bool Interactable { get; set; } = true;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && CanvasGroup.Resolve(Transform).Interactable) IsOn = !IsOn;
    }

    private void ShowState()
    {
        if (Checkmark is { } mark) mark.Enabled = _isOn;
    }
}
