using Engine.Di;
using MetaPart.Stats;

namespace MetaPart.Characters;

/// <summary>Binds the companion selection and the battle stats the squad's unlocked upgrades give.</summary>
public sealed class SelectCharactersInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<SelectedStatsProvider>().AsSingle();
        Container.BindInterfacesTo<SelectedSummonsService>().AsSingle();
    }
}
