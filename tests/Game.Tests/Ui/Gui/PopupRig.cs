using Engine.Assets;
using Engine.Di;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using EventBus.Constants;
using Game.App.Buses;
using Game.App.Cameras;
using Game.App.Pools;
using Game.App.Scenes;
using Game.Tests.Support;
using Game.Ui.Cameras;
using Game.Ui.Gui;
using R3;

namespace Game.Tests.Ui.Gui;

/// <summary>
/// The GUI manager as the boot scene builds it, over test popups: a <see cref="TestPopup"/> of kind Settings from a
/// live template, an <see cref="OtherPopup"/> of kind SummonPopup made from a catalog template (so its first instance
/// arrives a frame later), injected by a boot container. Every "popups" bus event lands in <see cref="Events"/>
/// beside the popups' own journal, as "bus:key:name".
/// </summary>
internal sealed class PopupRig : IDisposable
{
    public const string LoadedTemplateGuid = "test-other-popup";

    private readonly IDisposable _busSubscription;

    public PopupRig(int maxCount = 2)
    {
        Game = new HeadlessGame();
        Game.Host.StartProject([new HostInstaller(Game.Host)]);
        TestPopup.Sink = Events;
        Boot = new DiContainer(Game.Host.Project.Container);
        Buses = new EventBusesProvider();
        Boot.Bind<IEventBusesProvider>().FromInstance(Buses);
        UiCamera = new SceneObject("UiCamera").AddComponent<Camera>();
        UiCamera.RenderType = CameraRenderType.Overlay;
        Boot.Bind<IUiCameraProvider>().FromInstance(new MainCameras.UiCameraProvider(UiCamera));

        using (Game.Host.Scenes.SuspendWaking())
        {
            SettingsTemplate = TestPopup.Template<TestPopup>(PopupType.Settings, "Settings");
            OtherTemplate = TestPopup.Template<OtherPopup>(PopupType.SummonPopup, "Other");
            var other = OtherTemplate.SceneObject;
            Game.Host.Assets.RegisterTemplate(new Template("other-popup", parent =>
            {
                var copy = SceneObject.Instantiate(other, parent);
                copy.SetActive(true);
                return copy;
            }), LoadedTemplateGuid);
            var live = new PoolSettings<BasePopup> { fillOnInit = true, minCount = 1, maxCount = maxCount, deltaAdd = 1 };
            live.source.sceneObject.Configure(SettingsTemplate);
            var loaded = BootScene.PoolEntry(PopupType.SummonPopup, LoadedTemplateGuid);
            loaded.settings.fillOnInit = false;
            Manager = BootScene.BuildGuiManager([new PopupsPool.Data { key = PopupType.Settings, settings = live }, loaded]);
            Boot.InjectGameObject(Manager.SceneObject);
        }
        Manager.Initialize();
        _busSubscription = Buses.Get(GuiEventBusConstants.Popups.Key).OnTriggered
            .Subscribe(e => Events.Add($"bus:{e.Key}:{((Component)((PopupData)e.Data!).Popup).Name}"));
    }

    public HeadlessGame Game { get; }

    public DiContainer Boot { get; }

    public EventBusesProvider Buses { get; }

    public Camera UiCamera { get; }

    public GuiManager Manager { get; }

    public PopupsController Popups => Manager.popupsController;

    public Camera EmptyCamera => Manager.emptyCamera;

    public TestPopup SettingsTemplate { get; }

    public TestPopup OtherTemplate { get; }

    public List<string> Events { get; } = [];

    public PopupsPool Pool => Manager.popupsController.popupInstanceProvider.popupsPool;

    /// <summary>A container of a caller's own, with a service of its own.</summary>
    public DiContainer Caller()
    {
        var container = new DiContainer(Boot);
        container.Bind<RequestService>().FromInstance(new RequestService());
        return container;
    }

    /// <summary>Requests a popup and runs frames until the request is answered (at most ten).</summary>
    public T? Get<T>(PopupType type, DiContainer? container = null, CancellationToken cancellation = default) where T : class, IPopup
    {
        var task = Popups.Get<T>(type, container ?? Caller(), ignoreQueue: false, cancellation);
        return Await(task);
    }

    /// <summary>A show or hide whose hooks all completed at once is over when the call returns.</summary>
    public static void Done(Task task) => Assert.True(task.IsCompletedSuccessfully, $"The sequence is {task.Status}.");

    public T Await<T>(Task<T> task)
    {
        for (var i = 0; i < 10 && !task.IsCompleted; i++)
            Game.Frames(1);
        Assert.True(task.IsCompleted, "The request was not answered within ten frames.");
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _busSubscription.Dispose();
        TestPopup.Sink = [];
        Game.Dispose();
    }
}
