using Engine.Rendering;
using Engine.Scenes;
using Game.Ui.Cameras;

namespace Game.App.Cameras;

/// <summary>Holds the world camera and the interface camera; exactly one per process, kept across scene loads.</summary>
public sealed partial class MainCameras : Component
{
    public const string HolderTag = "MainCameras";

    // The game has one pair of cameras; a second holder brought by a scene load removes itself.
    private static bool _hasInstance;

    public Camera mainCamera = null!;
    public Camera uiCamera = null!;

    public ICameraProvider MainCamera => new CameraProvider(mainCamera);

    public IUiCameraProvider UiCamera => new UiCameraProvider(uiCamera);

    protected override void Awake()
    {
        if (_hasInstance)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _hasInstance = true;
        Tag = HolderTag;
        SceneObject.DontDestroyOnLoad(SceneObject);
    }

    /// <summary>Lets the next holder in; only tests start the game more than once per process.</summary>
    internal static void ResetForTests() => _hasInstance = false;
}
