using System.Numerics;
using Engine.Rendering;

namespace Game.Ui.Cameras;

/// <summary>
/// Between the interface camera's viewport and the canvas world, where a rect's position is in window pixels
/// from the bottom left.
/// </summary>
public static class InterfacePoints
{
    /// <summary>The canvas point of a viewport point (its depth plays no part on a flat canvas).</summary>
    public static Vector3 ViewportToCanvas(this Camera interfaceCamera, Vector3 viewport)
    {
        var screen = interfaceCamera.Screen;
        return new Vector3(viewport.X * screen.Width, viewport.Y * screen.Height, 0f);
    }

    /// <summary>Where a canvas point lies on the interface camera's view.</summary>
    public static Vector3 CanvasToViewport(this Camera interfaceCamera, Vector3 canvasPoint)
    {
        var screen = interfaceCamera.Screen;
        return new Vector3(screen.Width == 0 ? 0f : canvasPoint.X / screen.Width, screen.Height == 0 ? 0f : canvasPoint.Y / screen.Height, 0f);
    }
}
