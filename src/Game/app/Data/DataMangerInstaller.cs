using Engine.Di;

namespace Game.App.Data;

/// <summary>One data manager for every service that stores records.</summary>
public sealed class DataMangerInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.BindInterfacesTo<DataManager>().AsSingle();
}
