using Engine.Di;

namespace Game.Meta.Abilities;

/// <summary>Binds the ability services that the fight reads.</summary>
public sealed class AbilitiesSetupInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<AbilityAttackRickochetProvider>().AsSingle();
    }
}
