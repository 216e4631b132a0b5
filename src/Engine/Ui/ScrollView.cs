using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// A viewport (its own rect) over a larger content rect that a drag moves, kept so the content always covers
/// the viewport (or sits at its top-left when smaller). What lies outside the viewport is clipped.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"The scroll view on '{Name}' needs an object created with a RectTransform.");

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
