/*
 * Checks the registry that hands out event buses by name, and the installer that puts it into a
 * container. Read and write access are two views of the same bus, so a send through the writable
 * side reaches subscribers of the other.
 */
using Engine.Di;
using Engine.Hosting;
using Engine.Scenes;
using Game.App.Buses;
using Game.App.Project;

namespace Game.Tests.Buses;

public sealed class EventBusesProviderTests
{
    private sealed class Record : BusData;

    [Fact]
    public void One_name_gives_one_bus_through_both_faces()
    {
        var provider = new EventBusesProvider();

        var bus = provider.Get("WaveContext");

        Assert.Same(bus, provider.Get("WaveContext"));
        Assert.Same(bus, provider.GetWritable("WaveContext"));
        Assert.Same(provider.Default, provider.DefaultWritable);
        // Names are case-sensitive: another casing gives a bus of its own.
        Assert.NotSame(bus, provider.Get("wavecontext"));
    }

    [Fact]
    public void A_bus_named_default_is_not_the_default_bus()
    {
        // The default bus lives apart from the named ones. One send on it and two on the bus
        // called "default" keep the counts at 1 and 2; a shared bus would give 3 for both.
        var provider = new EventBusesProvider();
        var onDefault = 0;
        var onNamed = 0;
        provider.Default.OnTriggered.Subscribe(_ => onDefault++);
        provider.Get("default").OnTriggered.Subscribe(_ => onNamed++);

        provider.DefaultWritable.Send("OnApplicationLoaded", (BusData?)null);
        provider.GetWritable("default").Send("x", new Record());
        provider.GetWritable("default").Send("y", new Record());

        Assert.NotSame(provider.Default, provider.Get("default"));
        Assert.Equal(1, onDefault);
        Assert.Equal(2, onNamed);
    }

    [Fact]
    public void The_installer_binds_one_registry_for_its_class_and_its_interface()
    {
        // A fresh folder name for each run keeps the host from meeting data left by an earlier
        // one.
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        using var host = new GameHost(new HostOptions { Headless = true, DataDirectory = dir, LogToConsole = false }, new HeadlessBackend(), GameProject.Settings);
        var installer = new SceneObject("Installers").AddComponent<EventBusInstaller>();
        var container = new DiContainer();

        installer.Install(container);

        var provider = container.Resolve<IEventBusesProvider>();
        Assert.IsType<EventBusesProvider>(provider);
        // Resolving by class and twice by interface must give one instance; separate ones would
        // hold separate buses, and senders would miss their listeners.
        Assert.Same(provider, container.Resolve<EventBusesProvider>());
        Assert.Same(provider, container.Resolve<IEventBusesProvider>());
    }
}
