/*
 * Gives the interface camera its own provider type, so consumers cannot confuse the two.
 */
using Engine.Rendering;
using Game.Ui.Cameras;

namespace Game.App.Cameras;

public sealed partial class MainCameras
{
    public sealed class UiCameraProvider(Camera camera) : IUiCameraProvider
    {
        public Camera Camera { get; } = camera;
    }
}
