using Engine.Di;

namespace Game.Meta.Abilities;

/// <summary>Binds the seeker (made at once, so the setup is filled), the bar's button factory and the stored levels.</summary>
public sealed class AbilitiesFeatureInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<AbilitiesSeeker>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<AbilityButtonFactory>().AsSingle();
        Container.BindInterfacesAndSelfTo<AbilityUpdateController>().AsSingle();
    }
}
