using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Reactive;
using Engine.Scenes;
using R3;

namespace Engine.Ui;

/// <summary>
/// Turns the pointer into interface events, once a frame in the early-update step. The mouse stands for one
/// touch: it is tracked only while held. Deactivating this object (or disabling this component) stops all
/// interface input; a press in progress is abandoned with exit and end-drag events, never an up or a click.
/// </summary>
public sealed class EventSystem : Component
{
    private readonly List<SceneObject> _hovered = [];
    private readonly List<SceneObject> _nextHovered = [];
    private UiSystem? _ui;
    private PointerEventData? _press;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private Vector2 _lastPosition;

    /// <summary>Whether the pointer was over a raycast target this frame.</summary>
    internal bool PointerOverInterface { get; private set; }

    /// <summary>Window pixels a touch must travel from where it went down before it drags.</summary>
    public float DragThreshold { get; set; } = 10f;

    protected override void OnEnable()
    {
        _ui = SceneObject.Host.Ui;
        _ui.Add(this);
    }

    protected override void OnDisable()
    {
        _ui?.Remove(this);
        PointerOverInterface = false;
        Abandon();
    }

    internal void Process(InputState input, UiSystem ui)
    {
        var position = input.PointerPosition;
        var hit = ui.Raycast(position)?.SceneObject;
        PointerOverInterface = hit is not null;
        if (input.PointerDown) Press(position, hit);
        else if (_press is null) return;
        else if (input.PointerHeld) Move(position, hit);
        else Release(position, hit);
    }

    private void Press(Vector2 position, SceneObject? hit)
    {
        if (_press is not null) Abandon();
        var data = new PointerEventData { Position = position, PressPosition = position };
        _press = data;
        _lastPosition = position;
        Hover(hit, data);
        if (_press != data) return;
        var down = FindUpwards<IPointerDownHandler>(hit);
        _clickTarget = FindUpwards<IPointerClickHandler>(hit);
        _dragTarget = FindUpwards<IDragHandler>(hit);
        data.PressedObject = down ?? _clickTarget;
        data.DraggedObject = _dragTarget;
        if (down is not null) Send<IPointerDownHandler>(down, h => h.OnPointerDown(data));
    }

    private void Move(Vector2 position, SceneObject? hit)
    {
        var data = _press!;
        data.Delta = position - _lastPosition;
        data.Position = position;
        _lastPosition = position;
        Hover(hit, data);
        if (_press != data || _dragTarget is null) return;
        if (!data.IsDragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            Send<IBeginDragHandler>(_dragTarget, h => h.OnBeginDrag(data));
            if (_press != data) return;
        }
        if (data.IsDragging && data.Delta != Vector2.Zero) Send<IDragHandler>(_dragTarget, h => h.OnDrag(data));
    }

    private void Release(Vector2 position, SceneObject? hit)
    {
        var data = _press!;
        data.Delta = position - _lastPosition;
        data.Position = position;
        var clickTarget = _clickTarget;
        var dragTarget = _dragTarget;
        if (data.PressedObject is { } pressed) Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(data));
        if (_press != data) return;
        if (!data.IsDragging && clickTarget is not null && FindUpwards<IPointerClickHandler>(hit) == clickTarget)
        {
            Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(data));
            if (_press != data) return;
        }
        if (data.IsDragging && dragTarget is not null)
        {
            Send<IEndDragHandler>(dragTarget, h => h.OnEndDrag(data));
            if (_press != data) return;
        }
        Hover(null, data);
        Clear();
    }

    /// <summary>Lets go of the press without an up or a click, so nothing acts on a touch that input no longer owns.</summary>
    private void Abandon()
    {
        var data = _press;
        if (data is null) return;
        var dragTarget = _dragTarget;
        Clear();
        if (data.IsDragging && dragTarget is not null) Send<IEndDragHandler>(dragTarget, h => h.OnEndDrag(data));
        Hover(null, data);
    }

    private void Clear()
    {
        _press = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    /// <summary>Exits the objects the pointer left and enters the ones it reached, innermost first.</summary>
    private void Hover(SceneObject? hit, PointerEventData data)
    {
        var current = _hovered.Count > 0 ? _hovered[0] : null;
        if (current == hit) return;
        _nextHovered.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            _nextHovered.Add(t.SceneObject);
        var left = _hovered.Where(o => !_nextHovered.Contains(o)).ToArray();
        var reached = _nextHovered.Where(o => !_hovered.Contains(o)).ToArray();
        _hovered.Clear();
        _hovered.AddRange(_nextHovered);
        foreach (var obj in left)
            Send<IPointerExitHandler>(obj, h => h.OnPointerExit(data));
        foreach (var obj in reached)
            Send<IPointerEnterHandler>(obj, h => h.OnPointerEnter(data));
    }

    /// <summary>The first object, from <paramref name="from"/> upwards, with an enabled <typeparamref name="T"/>.</summary>
    private static SceneObject? FindUpwards<T>(SceneObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.Components)
            {
                if (c is T && c.IsActiveAndEnabled) return t.SceneObject;
            }
        }
        return null;
    }

    private static void Send<T>(SceneObject target, Action<T> call) where T : class
    {
        if (target.IsDestroyed) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }
}
