using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// The placement of an interface element inside its parent rect: anchors (fractions of the parent rect), a pivot
/// (fraction of its own rect), the pivot's offset from the anchors and the size beyond the anchors' span.
/// Space is the transform's own: x right, y up. The local position follows from these; writing the local or world
/// position moves the anchored position along, so both views stay true.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _size = new(100f);
    private Vector2 _placedLocal;
    private Transform? _placedUnder;
    private bool _applying;
    private bool _drivenByCanvas;
    private Matrix4x4 _textToScreen;
    private (int Version, Vector2 Pivot, Vector2 Size, int ScreenHeight)? _textToScreenKey;

    /// <summary>Raised after the rect's size changed, before its children are placed anew.</summary>
    public event Action<RectTransform>? SizeChanged;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            Place();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            Place();
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Place();
            PlaceChildren();
        }
    }

    /// <summary>The pivot's offset from the point the anchors give for it.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            Place();
        }
    }

    /// <summary>Size beyond the anchors' span: the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            Place();
        }
    }

    /// <summary>The rect in its own space, the pivot at the origin.</summary>
    public Rect Rect => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    /// <summary>Bottom-left, top-left, top-right, bottom-right, in world space.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The same corners into a span of four, for callers that run every frame.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.XMin, r.YMin, 0));
        corners[1] = TransformPoint(new Vector3(r.XMin, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.YMin, 0));
    }

    /// <summary>
    /// The point of this rect's plane under a window pixel (origin top-left), in the rect's own space;
    /// false when the rect is turned edge-on to the screen.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint) =>
        WorldPointToLocalPoint(ScreenToWorld(screenPoint), out localPoint);

    private bool WorldPointToLocalPoint(Vector2 world, out Vector2 localPoint)
    {
        var toLocal = WorldToLocalMatrix;
        // The screen ray runs along world z; find where it crosses the rect's z = 0 plane.
        var a = Vector3.Transform(new Vector3(world, 0f), toLocal);
        var b = Vector3.Transform(new Vector3(world, 1f), toLocal) - a;
        if (MathF.Abs(b.Z) < 1e-6f)
        {
            if (MathF.Abs(a.Z) > 1e-4f)
            {
                localPoint = default;
                return false;
            }
            localPoint = new Vector2(a.X, a.Y);
            return true;
        }
        var t = -a.Z / b.Z;
        localPoint = new Vector2(a.X + b.X * t, a.Y + b.Y * t);
        return true;
    }

    /// <summary>The window pixel (origin top-left) over a point of this rect's own space.</summary>
    public Vector2 LocalPointToScreenPoint(Vector2 localPoint)
    {
        var world = TransformPoint(new Vector3(localPoint, 0f));
        return WorldToScreen(world);
    }

    public bool RectangleContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>The same test for a point already in interface world space, for a walk that tests many rects against one touch.</summary>
    internal bool ContainsWorldPoint(Vector2 world) => WorldPointToLocalPoint(world, out var local) && Rect.Contains(local);

    /// <summary>
    /// From the rect's text space (origin top-left, y down) to window pixels. Every element is drawn through it
    /// each frame, so it is kept until the rect moves, changes size or pivot, or the window's height changes.
    /// </summary>
    internal Matrix4x4 TextToScreen(int screenHeight)
    {
        var key = (Version, _pivot, _size, screenHeight);
        if (_textToScreenKey != key)
        {
            var r = Rect;
            var textToLocal = Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(r.XMin, r.YMax, 0f);
            _textToScreen = textToLocal * LocalToWorldMatrix * UiPainter.WorldToScreen(screenHeight);
            _textToScreenKey = key;
        }
        return _textToScreen;
    }

    /// <summary>Interface world space is window pixels with y up, so the flip needs only the window's height.</summary>
    internal Vector2 ScreenToWorld(Vector2 screen) => new(screen.X, SceneObject.Host.Ui.Screen.Height - screen.Y);

    internal Vector2 WorldToScreen(Vector3 world) => new(world.X, SceneObject.Host.Ui.Screen.Height - world.Y);

    private Rect ParentRect => Parent is RectTransform p ? p.Rect : default;

    private Vector2 AnchorReference(Rect parentRect) =>
        parentRect.Min + (_anchorMin + (_anchorMax - _anchorMin) * _pivot) * parentRect.Size;

    /// <summary>Places this rect from its parent rect and its own settings.</summary>
    internal void Place()
    {
        if (_drivenByCanvas) return;
        var parentRect = ParentRect;
        var size = (_anchorMax - _anchorMin) * parentRect.Size + _sizeDelta;
        Apply(AnchorReference(parentRect) + _anchoredPosition, size);
    }

    private void Apply(Vector2 local, Vector2 size)
    {
        _placedUnder = Parent;
        _placedLocal = local;
        var current = LocalPosition;
        if (current.X != local.X || current.Y != local.Y)
        {
            _applying = true;
            try
            {
                LocalPosition = new Vector3(local, current.Z);
            }
            finally
            {
                _applying = false;
            }
        }
        if (size == _size) return;
        _size = size;
        SizeChanged?.Invoke(this);
        PlaceChildren();
    }

    private void PlaceChildren()
    {
        foreach (var child in Children)
        {
            if (child is RectTransform rect) rect.Place();
        }
    }

    protected override void OnPlacementChanged()
    {
        if (_applying || _drivenByCanvas) return;
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        if (!ReferenceEquals(Parent, _placedUnder))
        {
            // Re-parented keeping its local placement: the anchored position holds under the new parent.
            if (local == _placedLocal)
            {
                Place();
                return;
            }
            // Re-parented where it stands on screen: keep the spot, take the size the new parent gives.
            var parentRect = ParentRect;
            _anchoredPosition = local - AnchorReference(parentRect);
            Apply(local, (_anchorMax - _anchorMin) * parentRect.Size + _sizeDelta);
            return;
        }
        if (local == _placedLocal) return;
        _placedLocal = local;
        _anchoredPosition = local - AnchorReference(ParentRect);
    }

    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyFrom(source, remap);
        // The copy's placement counts its own versions, so the original's matrix says nothing about it.
        _textToScreenKey = null;
    }

    /// <summary>A root canvas spans the window: its world space is window pixels with y up.</summary>
    internal void PlaceAsCanvasRoot(Vector2 size, float scale)
    {
        _drivenByCanvas = true;
        _pivot = new Vector2(0.5f);
        var centre = new Vector3(size * scale * 0.5f, 0f);
        if (Position != centre) Position = centre;
        if (Rotation != Quaternion.Identity) Rotation = Quaternion.Identity;
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(scale / parentScale.X, scale / parentScale.Y, 1f / parentScale.Z);
        if (Vector3.DistanceSquared(LocalScale, local) > 1e-12f) LocalScale = local;
        if (size == _size) return;
        _size = size;
        _sizeDelta = size;
        SizeChanged?.Invoke(this);
        PlaceChildren();
    }

    /// <summary>The canvas stopped being a root (nested, or gone): the rect is placed from its parent again.</summary>
    internal void ReleaseFromCanvas()
    {
        if (!_drivenByCanvas) return;
        _drivenByCanvas = false;
        _placedUnder = Parent;
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        _placedLocal = local;
        _anchoredPosition = local - AnchorReference(ParentRect);
        Place();
    }
}
