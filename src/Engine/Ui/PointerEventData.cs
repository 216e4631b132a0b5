using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>The touch behind a pointer event. Positions are window pixels, origin top-left.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer id of the mouse, which stands for the first finger.</summary>
    public const int MousePointerId = 0;

    public PointerEventData(int pointerId = MousePointerId) => PointerId = pointerId;

    /// <summary>Which finger this touch is; the mouse is <see cref="MousePointerId"/>.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (its down handler, or failing that its click handler).</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object that gets this touch's drag events.</summary>
    public SceneObject? DraggedObject { get; internal set; }

    /// <summary>True once the touch has moved past the drag threshold.</summary>
    internal bool IsDragging { get; set; }
}
