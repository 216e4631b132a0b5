namespace Engine.Rendering;

/// <summary>
/// A flat layer drawn over the 3-D scene: an interface canvas. One with a target camera is drawn right after
/// that camera (and its overlays); one without is drawn over everything. Within each group the order is
/// sorting layer, then sorting order, then registration order.
/// </summary>
public interface IScreenDrawable
{
    Camera? TargetCamera { get; }

    int SortingLayerIndex { get; }

    int SortingOrder { get; }

    bool IsVisible { get; }

    void DrawScreen(IPainter painter);
}
