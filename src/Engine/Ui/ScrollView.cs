using System.Numerics;
using Engine.Scenes;
using R3;

namespace Engine.Ui;

/// <summary>
/// A viewport (its own rect) over a larger content rect that a drag moves, kept so the content always covers
/// the viewport (or sits at its top-left when smaller). What lies outside the viewport is clipped. The position is
/// also given normalised, 0 to 1 across the distance the content can travel (x 0 at the left, y 1 at the top), with
/// a stream of its changes.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private readonly Subject<Vector2> _valueChanged = new();
    private RectTransform? _content;
    private Vector2 _lastPosition = new(0f, 1f);

    public RectTransform? Content
    {
        get => _content;
        set
        {
            if (_content is not null) _content.SizeChanged -= OnContentSizeChanged;
            _content = value;
            if (_content is not null) _content.SizeChanged += OnContentSizeChanged;
        }
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"The scroll view on '{Name}' needs an object created with a RectTransform.");

    /// <summary>Each change of <see cref="NormalizedPosition"/>, by a drag, a change of the content's size or a set.</summary>
    public Observable<Vector2> OnValueChanged => _valueChanged;

    /// <summary>Where the content stands within its travel; an axis the content cannot travel reads 0 for x and 1 for y.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return new Vector2(0f, 1f);
            var view = RectTransform.Rect;
            var content = ContentBounds(Content);
            var travelX = content.Width - view.Width;
            var travelY = content.Height - view.Height;
            return new Vector2(
                travelX <= 0f ? 0f : Math.Clamp((view.XMin - content.XMin) / travelX, 0f, 1f),
                travelY <= 0f ? 1f : Math.Clamp((view.YMin - content.YMin) / travelY, 0f, 1f));
        }
    }

    /// <summary>The vertical part of <see cref="NormalizedPosition"/>: 1 with the content's top at the view's top, 0 with its bottom at the view's bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set
        {
            if (Content is null) return;
            var view = RectTransform.Rect;
            var content = ContentBounds(Content);
            var travel = content.Height - view.Height;
            if (travel <= 0f) return;
            var wanted = view.YMin - Math.Clamp(value, 0f, 1f) * travel;
            MoveContent(new Vector2(0f, wanted - content.YMin));
            Report();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content is null) return;
        var view = RectTransform;
        if (!view.ScreenPointToLocalPoint(eventData.Position, out var now)
            || !view.ScreenPointToLocalPoint(eventData.Position - eventData.Delta, out var before)) return;
        var move = now - before;
        if (!Horizontal) move.X = 0f;
        if (!Vertical) move.Y = 0f;
        MoveContent(move);
        Clamp();
        Report();
    }

    protected override void OnDestroy()
    {
        Content = null;
        _valueChanged.Dispose();
    }

    // Rows coming and going change the content's size; the content is kept over the view.
    private void OnContentSizeChanged(RectTransform content)
    {
        Clamp();
        Report();
    }

    private void Report()
    {
        var position = NormalizedPosition;
        if (position == _lastPosition) return;
        _lastPosition = position;
        _valueChanged.OnNext(position);
    }

    /// <summary>Brings the content back inside the limits.</summary>
    private void Clamp()
    {
        if (Content is null) return;
        var view = RectTransform.Rect;
        var content = ContentBounds(Content);
        var shift = Vector2.Zero;
        if (Horizontal)
        {
            if (content.Width <= view.Width || content.XMin > view.XMin) shift.X = view.XMin - content.XMin;
            else if (content.XMax < view.XMax) shift.X = view.XMax - content.XMax;
        }
        if (Vertical)
        {
            if (content.Height <= view.Height || content.YMax < view.YMax) shift.Y = view.YMax - content.YMax;
            else if (content.YMin > view.YMin) shift.Y = view.YMin - content.YMin;
        }
        if (shift != Vector2.Zero) MoveContent(shift);
    }

    /// <summary>Moves the content by a step given in the viewport's space.</summary>
    private void MoveContent(Vector2 step)
    {
        var content = Content!;
        var worldStep = RectTransform.TransformPoint(new Vector3(step, 0f)) - RectTransform.TransformPoint(Vector3.Zero);
        content.Position += worldStep;
    }

    /// <summary>The content's rect seen from the viewport's space.</summary>
    private Rect ContentBounds(RectTransform content)
    {
        var toView = RectTransform.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            var p = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
