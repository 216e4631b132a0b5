using System.Numerics;
using Engine.Reactive;
using Engine.Scenes;
using R3;

namespace Engine.Ui;

/// <summary>
/// A value from 0 to 1 set by pressing or dragging along its own rect (the track, left to right). The fill
/// rect's right anchor and the handle's anchors follow the value.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private readonly SyncSubject<float> _valueChanged = new();
    private float _value;

    /// <summary>Each change of <see cref="Value"/>, from a touch or from code.</summary>
    public Observable<float> ValueChanged => _valueChanged;

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == _value) return;
            _value = clamped;
            ShowValue();
            _valueChanged.OnNext(clamped);
        }
    }

    public RectTransform? FillRect
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public RectTransform? HandleRect
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public bool Interactable { get; set; } = true;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"The slider on '{Name}' needs an object created with a RectTransform.");

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData.Position);

    public void OnDrag(PointerEventData eventData) => Follow(eventData.Position);

    private void Follow(Vector2 screenPoint)
    {
        if (!Interactable || !CanvasGroup.Resolve(Transform).Interactable) return;
        if (!RectTransform.ScreenPointToLocalPoint(screenPoint, out var local)) return;
        var track = RectTransform.Rect;
        if (track.Width <= 0f) return;
        Value = (local.X - track.XMin) / track.Width;
    }

    private void ShowValue()
    {
        if (FillRect is { } fill) fill.AnchorMax = fill.AnchorMax with { X = _value };
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = handle.AnchorMin with { X = _value };
            handle.AnchorMax = handle.AnchorMax with { X = _value };
        }
    }
}
