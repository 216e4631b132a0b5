namespace Engine.Ui;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything.</summary>
    Overlay,

    /// <summary>Drawn right after its camera; without a camera it is drawn as an overlay.</summary>
    Camera,
}
