using System.Numerics;
using Engine.Devices;
using Engine.Hosting;
using Engine.Input;
using Engine.Diagnostics;
using Engine.Reactive;
using Engine.Rendering;
using R3;

namespace Engine.Ui;

/// <summary>
/// The interface's part of the frame: pointer events in the early-update step, then in the draw step the root
/// canvases are fitted to the window, layout groups arrange their children and the canvases are drawn in
/// sorting order. Components reach it through their host.
/// </summary>
public sealed class UiSystem : IDisposable
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _drawOrder = [];
    private readonly List<EventSystem> _eventSystems = [];
    private readonly List<LayoutGroup> _layoutGroups = [];
    private readonly List<(int Depth, LayoutGroup Group)> _layoutOrder = [];
    private readonly SyncSubject<Vector2> _pointerWentDown = new();
    private readonly InputState _input;
    private readonly IDisposable[] _registrations;
    private long _nextRegistration;
    private bool _disposed;

    public UiSystem(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _input = host.Input;
        Screen = host.Window;
        SortingLayers = host.Settings.SortingLayers;
        ReferenceResolution = host.Settings.ReferenceResolution;
        _registrations =
        [
            host.Loop.Add(FramePhase.EarlyUpdate, RunPointer),
            host.Loop.Add(FramePhase.Draw, RunDraw),
        ];
    }

    public IScreen Screen { get; }

    /// <summary>The project's layers, the only names a canvas may sort on.</summary>
    public SortingLayers SortingLayers { get; }

    /// <summary>The project's interface size, for scalers not given their own.</summary>
    public Vector2 ReferenceResolution { get; }

    /// <summary>The first enabled event system; the only one that handles the pointer.</summary>
    /// <summary>The enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public EventSystem? CurrentEventSystem => _eventSystems.Count > 0 ? _eventSystems[0] : null;

    /// <summary>Whether the pointer was over a raycast target this frame; false while input is off.</summary>
    public bool IsPointerOverInterface => CurrentEventSystem is { PointerOverInterface: true };

    /// <summary>Every press, in window pixels, whether it lands on the interface or not and whether input is on or not.</summary>
    public Observable<Vector2> PointerWentDown => _pointerWentDown;

    /// <summary>The interface of the host running on this thread.</summary>
    internal static UiSystem Require() =>
        GameHost.Current?.Ui ?? throw new InvalidOperationException("No game host runs on this thread: the interface draws only inside one.");

    internal void Add(Canvas canvas)
    {
        canvas.RegistrationIndex = _nextRegistration++;
        _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Add(EventSystem eventSystem) => _eventSystems.Add(eventSystem);

    internal void Remove(EventSystem eventSystem) => _eventSystems.Remove(eventSystem);

    internal void Add(LayoutGroup group) => _layoutGroups.Add(group);

    internal void Remove(LayoutGroup group) => _layoutGroups.Remove(group);

    private void RunPointer()
    {
        if (_input.PointerDown) RaisePointerWentDown(_input.PointerPosition);
        Prepare();
        CurrentEventSystem?.Process(_input, this);
    }

    // The renderer draws the canvases; this only settles their layout first.
    private void RunDraw() => Prepare();

    /// <summary>Fits the root canvases to the window, then lays out groups, outer ones first.</summary>
    internal void Prepare()
    {
        for (var i = 0; i < _canvases.Count; i++)
            _canvases[i].Refresh(Screen);
        _layoutOrder.Clear();
        foreach (var group in _layoutGroups)
        {
            var depth = 0;
            for (var t = group.Transform.Parent; t is not null; t = t.Parent) depth++;
            _layoutOrder.Add((depth, group));
        }
        _layoutOrder.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var (_, group) in _layoutOrder)
            group.Arrange();
    }

    /// <summary>
    /// The canvases drawn as layers, bottom first: those on a camera before the overlays, then by sorting layer,
    /// sorting order and the order they were enabled in.
    /// </summary>
    internal IReadOnlyList<Canvas> SortedCanvases()
    {
        _drawOrder.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsVisible) _drawOrder.Add(canvas);
        }
        _drawOrder.Sort(CompareDrawOrder);
        return _drawOrder;
    }

    /// <summary>The topmost raycast target under a window pixel, in drawing order.</summary>
    internal Graphic? Raycast(Vector2 screenPoint)
    {
        var order = SortedCanvases();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            // A canvas whose camera is off is not drawn, so it takes no touches either.
            if (((IScreenDrawable)order[i]).TargetCamera is { IsActiveAndEnabled: false }) continue;
            if (CanvasTree.Raycast(order[i], screenPoint) is { } hit) return hit;
        }
        return null;
    }

    private void RaisePointerWentDown(Vector2 position)
    {
        // A faulty listener must not take the interface's input down with it.
        try
        {
            _pointerWentDown.OnNext(position);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        IScreenDrawable da = a, db = b;
        var c = (da.TargetCamera is null).CompareTo(db.TargetCamera is null);
        if (c == 0) c = da.SortingLayerIndex.CompareTo(db.SortingLayerIndex);
        if (c == 0) c = da.SortingOrder.CompareTo(db.SortingOrder);
        return c != 0 ? c : a.RegistrationIndex.CompareTo(b.RegistrationIndex);
    }
}
