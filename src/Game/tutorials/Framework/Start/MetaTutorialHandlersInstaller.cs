using Engine.Di;

namespace Game.Tutorials.Framework.Start;

/// <summary>In the menus' context: builds the main-menu start service once every installer of the context has run.</summary>
public sealed class MetaTutorialHandlersInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<MainMenuStartTutorialService>().AsSingle().NonLazy();
}
