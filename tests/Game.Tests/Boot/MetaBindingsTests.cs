using Engine.Storage;
using Game.App.Inventory;
using MetaPart.Inventory;
using static Game.App.Inventory.CharactersPutHandler;

namespace Game.Tests.Boot;

public sealed class MetaBindingsTests
{
    [Fact]
    public void The_boot_context_holds_one_inventory_behind_its_faces_and_a_gift_of_a_hero_reaches_the_store_file()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        using (var run = new BootRun(dir))
        {
            run.Frames(3);
            var container = run.ContextOf().Container;
            var inventory = container.Resolve<IInventory>();
            Assert.Same(inventory, container.Resolve<IInventoryCore>());
            Assert.Same(inventory, container.Resolve<IInventoryRootAccess>());
            Assert.NotNull(container.Resolve<IProcessElementContainer>());

            inventory.Put(new ProjectInventoryItem<CharacterInventoryPayload>("character_character_3", 1, new CharacterInventoryPayload("character_3", 1)));
        }

        Assert.Equal(
            """{"Items":[{"ID":"character_character_3","Count":1,"Payload":{"Level":1,"CharacterID":"character_3","Type":"CharacterInventoryPayload"}}]}""",
            new KeyValueStore(dir).GetString(InventoryInstaller.InventorySaveHandler.Key, ""));
        Directory.Delete(dir, recursive: true);
    }
}
