using Engine.Di;

namespace Game.Meta.Abilities;

/// <summary>Binds the ability services that the fight reads and writes.</summary>
public sealed class AbilitiesSetupInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<AbilityAttackRickochetProvider>().AsSingle();
        Container.BindInterfacesTo<AbilityAllowToUseService>().AsSingle();
        Container.BindInterfacesTo<AbilityCooldownMultiplierProvider>().AsSingle();
        Container.BindInterfacesTo<AbilitySetup>().AsSingle();
    }
}
