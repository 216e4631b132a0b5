using Engine.Rendering;
using Engine.Scenes;

namespace Game.Ui.Cameras;

/// <summary>Hands out the camera its template names.</summary>
public sealed class CameraProvider : Component, ICameraProvider
{
    public Camera camera = null!;

    public Camera Camera => camera;
}
