using Engine.Di;
using Engine.Scenes;
using Engine.Ui;
using Game.Ui.Cameras;

namespace GameParts.Core.Indicators;

/// <summary>Draws its canvas with the interface camera, so popups on that camera's later layers cover it.</summary>
public sealed class UiCameraOnCanvasConfigurer : Component
{
    public Canvas canvas = null!;

    [Inject]
    public void Construct(IUiCameraProvider uiCamera)
    {
        canvas.WorldCamera = uiCamera.Camera;
        canvas.RenderMode = CanvasRenderMode.Camera;
    }
}
