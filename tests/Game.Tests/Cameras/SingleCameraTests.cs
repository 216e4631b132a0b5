/*
 * Tests the service that lets one scene camera render at a time. Cameras join it either through a
 * CameraStackInstaller that gets the service by injection, or by a direct PutCamera call. The
 * newest one renders, and the one before it takes over again when the newest is destroyed. The
 * fixture builds the game, the interface camera and the container bindings before each test.
 */
using Engine.Di;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.App.Cameras;
using Game.Tests.Support;
using Game.Ui.Cameras;

namespace Game.Tests.Cameras;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because the host is
/// reached through the static GameHost.Current.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class SingleCameraTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly DiContainer _container = new();
    private readonly SingleCameraService _service = new();
    private readonly Camera _uiCamera;

    public SingleCameraTests()
    {
        _uiCamera = new SceneObject("UiCamera").AddComponent<Camera>();
        _uiCamera.RenderType = CameraRenderType.Overlay;
        _container.Bind<IUiCameraProvider>().FromInstance(new MainCameras.UiCameraProvider(_uiCamera));
        _container.Bind<ISingleCameraService>().FromInstance(_service);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A scene's camera with its stack installer, injected before it wakes as a scene context does it.</summary>
    private CameraStackInstaller SceneCamera(string name)
    {
        // Waking is held back until the scope ends, so the installer has its injected services by
        // the time it wakes. Adding components without this would wake them before the injection.
        using (GameHost.Current!.Scenes.SuspendWaking())
        {
            var obj = new SceneObject(name);
            obj.AddComponent<Camera>();
            var installer = obj.AddComponent<CameraStackInstaller>();
            _container.InjectGameObject(obj);
            return installer;
        }
    }

    private static CameraProvider Provider(string name)
    {
        var obj = new SceneObject(name);
        var provider = obj.AddComponent<CameraProvider>();
        provider.camera = obj.AddComponent<Camera>();
        return provider;
    }

    [Fact]
    public void Only_the_newest_scene_camera_renders_with_the_interface_stacked_on_it_until_it_goes()
    {
        var first = SceneCamera("First");
        var second = SceneCamera("Second");

        Assert.False(first.Camera.Enabled);
        Assert.True(second.Camera.Enabled);
        Assert.Equal([_uiCamera], second.Camera.Stack);
        Assert.Equal([first, second], _service.Cameras);

        // A frame is run after Destroy so that the removal has taken effect before the checks.
        SceneObject.Destroy(second.SceneObject);
        _game.Frames(1);

        Assert.True(first.Camera.Enabled);
        Assert.Equal([first], _service.Cameras);
    }

    [Fact]
    public void Removing_a_camera_that_is_not_the_newest_leaves_every_camera_as_it_was()
    {
        var first = SceneCamera("First");
        var second = SceneCamera("Second");
        var third = SceneCamera("Third");

        // Only the departure of the newest camera hands rendering back. Here the second stays off,
        // the third stays on, and the removed one is not switched on either.
        _service.RemoveCamera(first);

        Assert.Equal([false, true], new[] { second, third }.Select(c => c.Camera.Enabled));
        Assert.False(first.Camera.Enabled);
    }

    [Fact]
    public void A_newcomer_keeps_its_own_switched_off_camera_switched_off()
    {
        var first = Provider("First");
        var second = Provider("Second");
        // Joining switches the previous camera off but does not switch the newcomer on, so in this
        // case neither camera renders.
        second.camera.Enabled = false;

        _service.PutCamera(first);
        _service.PutCamera(second);

        Assert.False(first.Camera.Enabled);
        Assert.False(second.Camera.Enabled);
    }
}
