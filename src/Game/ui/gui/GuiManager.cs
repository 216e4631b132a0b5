using Engine.Di;
using Engine.Rendering;
using Engine.Scenes;
using Game.Ui.Cameras;

namespace Game.Ui.Gui;

/// <summary>The one object through which the game opens popups and screens; it outlives scene loads.</summary>
public sealed class GuiManager : Component, IGuiManager, IInitializable, IDisposable
{
    public const string ManagerTag = "GuiManager";

    public PopupsController popupsController = null!;
    public ScreensController screensController = null!;

    /// <summary>The camera that popups and screens are attached to while they are not shown.</summary>
    public Camera emptyCamera = null!;

    [Inject] private IUiCameraProvider _uiCamera = null!;

    public IPopupsController Popups => popupsController;

    public IScreensController Screens => screensController;

    public void Initialize()
    {
        screensController.Initialize(_uiCamera, emptyCamera);
        popupsController.Initialize(_uiCamera, emptyCamera);
    }

    public void Dispose()
    {
        screensController.Deinitialize();
        popupsController.Deinitialize();
    }

    protected override void Awake() => SceneObject.DontDestroyOnLoad(SceneObject);
}
