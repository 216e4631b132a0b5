using Engine.Di;
using MetaPart.Inventory;

namespace Game.App.Inventory;

/// <summary>Installs the inventory over the data manager and registers the game's one put handler, for heroes.</summary>
public sealed partial class InventoryInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        var saveHandler = Container.Instantiate<InventorySaveHandler>();
        InventoryModuleRunner.Run(Container, saveHandler);
        PutHandlers();
    }

    // The registration stays for the life of the process, so its handle is not kept.
    private void PutHandlers() =>
        Container.Resolve<IProcessElementContainer>().PutHandler(Container.Instantiate<CharactersPutHandler>());
}
