using Engine.Di;

namespace Game.App.Audio;

/// <summary>Binds the sound switches, made when first asked for.</summary>
public sealed class SoundConfigInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.BindInterfacesTo<SoundsEnableService>().AsSingle();
}
