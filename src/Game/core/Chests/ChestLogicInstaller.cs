using Engine.Di;

namespace Korvane.Chests.ChestOpenLogic;

/// <summary>The chests' services: the configured chests, the content worker, the immediate payout and the open handler.</summary>
public sealed class ChestLogicInstaller : MonoInstaller
{
    public ChestConfigs configs = null!;

    public override void InstallBindings()
    {
        Container.BindInterfacesTo<ChestConfigs>().FromInstance(configs);
        Container.Bind<CalculateChestRewardWorker>().AsSingle();
        Container.BindInterfacesTo<TEMP_GiveRewardHandler>().AsSingle();
        Container.BindInterfacesTo<OpenChestHandler>().AsSingle();
    }
}
