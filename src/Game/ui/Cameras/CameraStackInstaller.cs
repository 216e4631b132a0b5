using Engine.Di;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Ui.Cameras;

/// <summary>
/// Registers its object's camera as the one that renders, with the interface camera stacked on it, until the
/// object is destroyed.
/// </summary>
public sealed class CameraStackInstaller : Component, ICameraProvider
{
    [Inject(Optional = true)] private IUiCameraProvider? _uiCameraProvider;
    [Inject(Optional = true)] private ISingleCameraService? _singleCameraService;

    public Camera Camera { get; private set; } = null!;

    protected override void Awake()
    {
        Camera = Get<Camera>() ?? throw new InvalidOperationException($"The camera stack installer on '{Name}' needs a camera on its object.");
        var project = SceneObject.Host.Project.Container;
        _uiCameraProvider ??= project.Resolve<IUiCameraProvider>();
        _singleCameraService ??= project.Resolve<ISingleCameraService>();
        _singleCameraService.PutCamera(this);
        Camera.Stack.Add(_uiCameraProvider.Camera);
    }

    protected override void OnDestroy() => _singleCameraService?.RemoveCamera(this);
}
