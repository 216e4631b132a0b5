using System.Numerics;
using Engine.Devices;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Draws the interface elements below it. A canvas with no canvas above it spans the window (scaled by a
/// <see cref="CanvasScaler"/> on its object); a nested one draws inside its parent's order unless it overrides
/// the sorting, in which case it sorts by its own layer and order among all canvases.
/// Its object must be created with a <see cref="RectTransform"/>.
/// </summary>
public sealed class Canvas : Component, ICanvas, IScreenDrawable
{
    private string _sortingLayerName = SortingLayers.Default;
    private int _sortingLayerIndex;
    private UiSystem? _ui;

    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>The camera a <see cref="CanvasRenderMode.Camera"/> canvas is drawn after.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>How far in front of its camera the canvas stands; kept for the renderer.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>One of the project's <see cref="UiSystem.SortingLayers"/>.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            var layers = UiSystem.Require().SortingLayers;
            var index = layers.IndexOf(value);
            if (index < 0)
                throw new ArgumentException($"'{value}' is not a sorting layer; the layers are {string.Join(", ", layers.Names)}.", nameof(value));
            _sortingLayerName = value;
            _sortingLayerIndex = index;
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set sorts by its own layer and order rather than drawing in its parent's.</summary>
    public bool OverrideSorting { get; set; }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"The canvas on '{Name}' needs an object created with a RectTransform.");

    /// <summary>Window pixels per interface unit, set by the root canvas's scaler.</summary>
    public float ScaleFactor => ParentCanvas is { } parent ? parent.ScaleFactor : RootScale;

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    internal Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (Find(t.SceneObject) is { } canvas) return canvas;
            }
            return null;
        }
    }

    /// <summary>The canvas whose layer and order this one draws in: itself when it is a root or overrides.</summary>
    internal Canvas SortingRoot => OverrideSorting || ParentCanvas is null ? this : ParentCanvas.SortingRoot;

    internal long RegistrationIndex { get; set; }

    private float RootScale { get; set; } = 1f;

    Camera? IScreenDrawable.TargetCamera
    {
        get
        {
            var root = this;
            while (root.ParentCanvas is { } parent) root = parent;
            return root.RenderMode == CanvasRenderMode.Camera ? root.WorldCamera : null;
        }
    }

    int IScreenDrawable.SortingLayerIndex => SortingRoot._sortingLayerIndex;

    int IScreenDrawable.SortingOrder => SortingRoot.SortingOrder;

    /// <summary>Only sorting roots are drawn as layers of their own; the rest draw inside them.</summary>
    public bool IsVisible => IsActiveAndEnabled && ReferenceEquals(SortingRoot, this);

    public void DrawScreen(IPainter painter) => CanvasTree.Draw(this, painter);

    protected override void OnEnable()
    {
        _ui = SceneObject.Host.Ui;
        _ui.Add(this);
        SceneObject.Host.Renderer.Register(this);
        Refresh(_ui.Screen);
    }

    protected override void OnDisable()
    {
        _ui?.Remove(this);
        SceneObject.Host.Renderer.Unregister(this);
    }

    protected override void OnDestroy()
    {
        if (Transform is RectTransform rect) rect.ReleaseFromCanvas();
    }

    /// <summary>A root canvas takes the window's size over its scale; a nested one is placed by its parent.</summary>
    internal void Refresh(IScreen screen)
    {
        if (ParentCanvas is not null)
        {
            RectTransform.ReleaseFromCanvas();
            return;
        }
        var scaler = SceneObject.Get<CanvasScaler>();
        var scale = scaler is { Enabled: true } ? scaler.ScaleFor(screen.Width, screen.Height) : 1f;
        RootScale = scale;
        RectTransform.PlaceAsCanvasRoot(new Vector2(screen.Width, screen.Height) / scale, scale);
    }

    /// <summary>The enabled canvas on an object, if any.</summary>
    internal static Canvas? Find(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is Canvas { Enabled: true, IsDestroyed: false } canvas) return canvas;
        }
        return null;
    }
}
