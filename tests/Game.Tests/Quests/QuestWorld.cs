/*
 * Builds a disk-backed quest feature for a test and can tear it down and rebuild it over the same
 * folder. The constructor and Restart both go through Start, which makes a new MetaWorld and
 * container, binds the services, installs the inventory and then the quests, and initializes the
 * counters before the quests service. World, Container, Upgrades and Inventory are replaced on
 * every start, so a reference taken before Restart belongs to the stopped world.
 */
using Engine.Di;
using Engine.Scenes;
using Game.App.Content;
using Game.App.Data;
using Game.App.Inventory;
using Game.Tests.Counters;
using Game.Tests.Upgrades;
using MetaPart.Counters;
using MetaPart.Inventory;
using MetaPart.Quests;
using MetaPart.Upgrades;
using Services.Currency;

namespace Game.Tests.Quests;

/// <summary>
/// The quest feature installed as the menus' context does it, over the real counters, currency, upgrades and
/// inventory on a store in a fresh folder; <see cref="Restart"/> starts everything again on what reached the disk.
/// </summary>
internal sealed class QuestWorld : IDisposable
{
    /// <summary>
    /// A new GUID keeps one world's saves apart from another's, and the path stays fixed across
    /// Restart so that the saved data is found again.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
    private readonly QuestConfig _config;

    public QuestWorld(QuestConfig? config = null)
    {
        _config = config ?? Shipped().Quests;
        Start();
    }

    public MetaWorld World { get; private set; } = null!;

    public DiContainer Container { get; private set; } = null!;

    /// <summary>
    /// Resolved from the current Container on every read, so after Restart it gives the new
    /// service.
    /// </summary>
    public IQuestsService Quests => Container.Resolve<IQuestsService>();

    public UpgradesService Upgrades { get; private set; } = null!;

    public IInventory Inventory { get; private set; } = null!;

    public static QuestContentLoader.Content Shipped() => QuestContentLoader.Load(Path.Combine(AppContext.BaseDirectory, "content"));

    public string? OnDisk(string key) => World.OnDisk(key);

    public string? InMemory(string key) => World.InMemory(key);

    public float Gold => World.Currency.GetProperty(CurrencyType.Gold).CurrentValue;

    public void Restart()
    {
        Stop();
        Start();
    }

    public void Dispose()
    {
        // The world is stopped before its folder is deleted, so nothing is still working on the
        // files.
        Stop();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private void Start()
    {
        World = new MetaWorld(_folder);
        var container = new DiContainer();
        container.Bind<IDataManager>().FromInstance(World.Data);
        container.BindInterfacesTo<CurrencyService>().FromInstance(World.Currency);
        container.BindInterfacesTo<GlobalCountersService>().FromInstance(World.Counters);
        Upgrades = new UpgradesService(new UpgradesProgressService(World.Data), UpgradeTables.Shipped());
        container.BindInterfacesTo<UpgradesService>().FromInstance(Upgrades);
        new InventoryInstaller().Install(container);
        var content = Shipped();
        var installer = new SceneObject("QuestFeature").AddComponent<QuestFeatureInstaller>();
        // The installer needs its three configs before Install runs. Only this one can come from
        // the test; daily quests and achievements are taken from the shipped content.
        installer.questConfig = _config;
        installer.dailyQuestConfig = content.Daily;
        installer.achievementsConfig = content.Achievements;
        installer.Install(container);
        Container = container;
        Inventory = container.Resolve<IInventory>();
        World.Counters.Initialize();
        ((IInitializable)container.Resolve<IQuestsService>()).Initialize();
    }

    private void Stop()
    {
        // Upgrades was built on World.Data, so it is disposed before the world that owns that
        // data.
        Upgrades?.Dispose();
        World?.Dispose();
    }
}
