using Engine.Di;

namespace MetaPart.Characters;

/// <summary>Binds the companion selection.</summary>
public sealed class SelectCharactersInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<SelectedSummonsService>().AsSingle();
    }
}
