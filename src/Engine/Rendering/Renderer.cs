using Engine.Devices;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>
/// Draws every frame in the host's Draw phase: each enabled base camera by depth, then the overlays of its stack
/// (which clear depth only), then the screen drawables targeting that camera; after all cameras, the screen
/// drawables with no target. Everything goes through the window's painter, so a headless host walks the same
/// frame with a painter that draws nothing. Components reach it through their host.
/// </summary>
public sealed class Renderer : IDisposable
{
    // Sorting through a comparison delegate made once: sorting through an IComparer makes a new delegate every call.
    private static readonly Comparison<Entry<IWorldDrawable>> ByWorldOrder = static (a, b) =>
        a.Item.SortingOrder != b.Item.SortingOrder ? a.Item.SortingOrder.CompareTo(b.Item.SortingOrder) : a.Sequence.CompareTo(b.Sequence);

    private static readonly Comparison<Entry<IScreenDrawable>> ByScreenOrder = static (a, b) =>
    {
        if (a.Item.SortingLayerIndex != b.Item.SortingLayerIndex) return a.Item.SortingLayerIndex.CompareTo(b.Item.SortingLayerIndex);
        if (a.Item.SortingOrder != b.Item.SortingOrder) return a.Item.SortingOrder.CompareTo(b.Item.SortingOrder);
        return a.Sequence.CompareTo(b.Sequence);
    };

    private readonly GameHost _host;
    private readonly IDisposable _drawRegistration;
    private readonly List<Camera> _cameras = [];
    // One list per pass, so a camera walks only what each step draws.
    private readonly List<Entry<IWorldDrawable>>[] _world = [[], [], []];
    private readonly List<MeshRenderer> _meshRenderers = [];
    private readonly List<Entry<IScreenDrawable>> _screen = [];
    private readonly List<RenderFeature> _features = [];
    private readonly List<Camera> _baseCameras = [];
    private readonly List<Camera> _drawnStack = [];
    private readonly List<Entry<IWorldDrawable>> _transparent = [];
    private readonly List<Entry<IScreenDrawable>> _screenOrder = [];
    private long _sequence;
    private bool _disposed;

    /// <summary>Draws for <paramref name="host"/> from now on, until it shuts down.</summary>
    public Renderer(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
        _drawRegistration = host.Loop.Add(FramePhase.Draw, Draw);
        host.ShuttingDown += Dispose;
    }

    /// <summary>The window's screen; the size every camera conversion uses.</summary>
    public IScreen Screen => _host.Window;

    public LightSettings Light { get; } = new();

    /// <summary>Enabled cameras, base and overlay, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<RenderFeature> Features => _features;

    public bool IsRegistered(IWorldDrawable drawable) => FindWorld(drawable).Index >= 0;

    public bool IsRegistered(IScreenDrawable drawable) => IndexOf(_screen, drawable) >= 0;

    /// <summary>Adds a drawable to every camera's 3-D pass, in the step its pass names now; registering it again changes nothing.</summary>
    public void Register(IWorldDrawable drawable)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        if (IsRegistered(drawable)) return;
        _world[(int)drawable.Pass].Add(new Entry<IWorldDrawable>(drawable, _sequence++));
        if (drawable is MeshRenderer renderer) _meshRenderers.Add(renderer);
    }

    public void Unregister(IWorldDrawable drawable)
    {
        var (pass, index) = FindWorld(drawable);
        if (index < 0) return;
        pass.RemoveAt(index);
        if (drawable is MeshRenderer renderer) _meshRenderers.Remove(renderer);
    }

    public void Register(IScreenDrawable drawable)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        if (IsRegistered(drawable)) return;
        _screen.Add(new Entry<IScreenDrawable>(drawable, _sequence++));
    }

    public void Unregister(IScreenDrawable drawable)
    {
        var index = IndexOf(_screen, drawable);
        if (index >= 0) _screen.RemoveAt(index);
    }

    /// <summary>Runs <paramref name="feature"/> in every camera's pass after the opaque shapes, after features added before it.</summary>
    public void AddFeature(RenderFeature feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        if (!_features.Contains(feature)) _features.Add(feature);
    }

    public bool RemoveFeature(RenderFeature feature) => _features.Remove(feature);

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    private void Draw()
    {
        if (_disposed) return;
        var painter = _host.Window.Painter;

        CollectBaseCameras();
        if (_baseCameras.Count == 0 || _baseCameras[0].ClearFlags != CameraClearFlags.SolidColor)
            painter.Clear(Color.Black);

        _screenOrder.Clear();
        _screenOrder.AddRange(_screen);
        _screenOrder.Sort(ByScreenOrder);

        foreach (var camera in _baseCameras)
        {
            _drawnStack.Clear();
            _drawnStack.Add(camera);
            DrawCamera(painter, camera, camera.ClearFlags);
            foreach (var overlay in camera.Stack)
            {
                if (overlay is not { IsActiveAndEnabled: true, RenderType: CameraRenderType.Overlay } || _drawnStack.Contains(overlay)) continue;
                _drawnStack.Add(overlay);
                DrawCamera(painter, overlay, CameraClearFlags.DepthOnly);
            }
            DrawScreenDrawables(painter, _drawnStack);
        }
        DrawScreenDrawables(painter, null);
    }

    private void CollectBaseCameras()
    {
        _baseCameras.Clear();
        foreach (var camera in _cameras)
        {
            if (camera.RenderType != CameraRenderType.Base || !camera.IsActiveAndEnabled) continue;
            // Insertion keeps cameras of equal depth in the order they were enabled.
            var at = _baseCameras.Count;
            while (at > 0 && _baseCameras[at - 1].Depth > camera.Depth) at--;
            _baseCameras.Insert(at, camera);
        }
    }

    private void DrawCamera(IPainter painter, Camera camera, CameraClearFlags clear)
    {
        painter.BeginCamera(camera, clear, Light);
        DrawPass(painter, camera, WorldPass.Opaque);
        foreach (var feature in _features)
        {
            try
            {
                feature.Execute(camera, painter, _meshRenderers);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
        painter.BeginBlended();
        DrawPass(painter, camera, WorldPass.Shadow);
        _transparent.Clear();
        _transparent.AddRange(_world[(int)WorldPass.Transparent]);
        _transparent.Sort(ByWorldOrder);
        DrawAll(painter, _transparent, camera);
        painter.EndBlended();
        painter.EndCamera();
    }

    private void DrawPass(IPainter painter, Camera camera, WorldPass pass) => DrawAll(painter, _world[(int)pass], camera);

    private static void DrawAll(IPainter painter, List<Entry<IWorldDrawable>> entries, Camera camera)
    {
        // One faulty drawable must not leave the frame half drawn with the camera's state still set. One guard
        // around the whole walk, entered again after the drawable that threw, costs nothing per drawable.
        var next = 0;
        while (next < entries.Count)
        {
            try
            {
                for (; next < entries.Count; next++)
                {
                    var drawable = entries[next].Item;
                    if (drawable.IsVisible && camera.Sees(drawable.Layer)) drawable.DrawWorld(camera, painter);
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
                next++;
            }
        }
    }

    /// <summary>The screen drawables targeting a camera of <paramref name="stack"/>, or those with no target when null.</summary>
    private void DrawScreenDrawables(IPainter painter, List<Camera>? stack)
    {
        foreach (var entry in _screenOrder)
        {
            var drawable = entry.Item;
            var target = drawable.TargetCamera;
            var mine = stack is null ? target is null : target is not null && stack.Contains(target);
            if (!mine || !drawable.IsVisible) continue;
            try
            {
                drawable.DrawScreen(painter);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }

    private (List<Entry<IWorldDrawable>> Pass, int Index) FindWorld(IWorldDrawable drawable)
    {
        foreach (var pass in _world)
        {
            var index = IndexOf(pass, drawable);
            if (index >= 0) return (pass, index);
        }
        return (_world[0], -1);
    }

    private static int IndexOf<T>(List<Entry<T>> entries, T item) where T : class
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (ReferenceEquals(entries[i].Item, item)) return i;
        }
        return -1;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _host.ShuttingDown -= Dispose;
        _drawRegistration.Dispose();
    }

    private readonly record struct Entry<T>(T Item, long Sequence);
}
