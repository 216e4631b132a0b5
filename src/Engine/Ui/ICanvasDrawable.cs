using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Something a canvas draws in its place in the hierarchy order, besides its own graphics: a particle emitter
/// under a canvas, say. Coordinates are window pixels after the canvas scaler.
/// </summary>
public interface ICanvasDrawable
{
    bool IsVisible { get; }

    /// <summary>Draws with the object's world matrix in canvas space already applied by the caller.</summary>
    void DrawInCanvas(IPainter painter, Matrix4x4 canvasToScreen);
}
