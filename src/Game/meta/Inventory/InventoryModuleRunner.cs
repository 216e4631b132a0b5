using Engine.Di;

namespace MetaPart.Inventory;

/// <summary>Installs the inventory into a container; the record's storage is the save handler's business.</summary>
public static class InventoryModuleRunner
{
    public static void Run(DiContainer container, IInventorySaveHandler saveHandler)
    {
        var converters = new JsonConverters();
        container.Bind<IInventoryProgressService>().FromInstance(new InventoryProgressService(converters, saveHandler));
        container.Bind<IJsonConvertersProvider>().FromInstance(converters);
        container.BindInterfacesTo<ProcessElementContainer>().AsSingle();
        container.BindInterfacesTo<Inventory>().AsSingle();
    }
}
