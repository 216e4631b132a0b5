using Engine.Di;
using Game.App.Data;
using Game.App.Inventory;
using Game.Tests.Data;
using MetaPart.Inventory;
using static Game.App.Inventory.CharactersPutHandler;

namespace Game.Tests.Inventory;

/// <summary>The inventory as the game installs it, over a store in a fresh folder; each start is a new container over what reached the disk.</summary>
internal sealed class InventoryStore : IDisposable
{
    private readonly TempStore _temp = new();

    public InventoryStore() => Store = _temp.Store;

    public Engine.Storage.KeyValueStore Store { get; private set; }

    /// <summary>A new container with the inventory installed, as the boot context does it.</summary>
    public DiContainer Start()
    {
        var container = new DiContainer();
        container.Bind<IDataManager>().FromInstance(new DataManager(Store));
        new InventoryInstaller().Install(container);
        return container;
    }

    public IInventoryRootAccess StartInventory() => Start().Resolve<IInventoryRootAccess>();

    /// <summary>Starts over on what the file holds, as after a restart.</summary>
    public void Restart() => Store = _temp.Reopen();

    /// <summary>The text under <paramref name="key"/> in the store file; null when the key never reached the disk.</summary>
    public string? OnDisk(string key = InventoryInstaller.InventorySaveHandler.Key) => _temp.Reopen().GetString(key, null!);

    public static ProjectInventoryItem<CharacterInventoryPayload> Hero(string characterKey, int level = 1, int count = 1) =>
        new(Prefix + characterKey, count, new CharacterInventoryPayload(characterKey, level));

    public void Dispose() => _temp.Dispose();
}
