using Engine.Di;
using Engine.Ui;
using Game.Ui.Cameras;
using Component = Engine.Scenes.Component;

namespace MetaPart.Quests.Panel;

/// <summary>The panel's canvas draws with the interface camera, so popups cover it and take its touches.</summary>
public sealed class QuestPanelCanvas : Component
{
    [Inject] private IUiCameraProvider _uiCamera = null!;

    protected override void Start()
    {
        if (SceneObject.Get<Canvas>() is not { } canvas) return;
        canvas.RenderMode = CanvasRenderMode.Camera;
        canvas.WorldCamera = _uiCamera.Camera;
    }
}
