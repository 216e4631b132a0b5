/*
 * Carries the camera that MainCameras passes in, built anew on each MainCamera read.
 */
using Engine.Rendering;
using Game.Ui.Cameras;

namespace Game.App.Cameras;

public sealed partial class MainCameras
{
    public sealed class CameraProvider(Camera camera) : ICameraProvider
    {
        public Camera Camera { get; } = camera;
    }
}
