using Engine.Di;
using Game.Meta.Abilities;
using Korvane.Configs;
using Korvane.Configs.Waves;
using Game.Tutorials.Framework;
using MetaPart.Characters;

namespace Game.App.Installers;

/// <summary>
/// Binds the configuration assets it holds, shared by every consumer and never changed at run time. It sits in
/// the boot context before the boot installer, whose services read them.
/// </summary>
public sealed class ConfigInstaller : Installer
{
    public UpgradeConfigsSO upgradeConfigsSo = null!;

    public LocationConfigsProvider locationConfigsProvider = null!;

    public CharacterProviders characterProviders = null!;

    public AbilitiesContainerAsset abilitiesContainer = null!;

    public TutorialsProvider tutorialsProvider = new();

    public override void InstallBindings()
    {
        Container.Bind<AbilitiesContainerAsset>().FromInstance(abilitiesContainer);
        Container.Bind<UpgradeConfigsSO>().FromInstance(upgradeConfigsSo);
        Container.BindInterfacesTo<LocationConfigsProvider>().FromInstance(locationConfigsProvider);
        Container.BindInterfacesTo<UpgradeConfigsSO>().FromInstance(upgradeConfigsSo);
        Container.BindInterfacesTo<CharacterProviders>().FromInstance(characterProviders);
        Container.Bind<TutorialsProvider>().FromInstance(tutorialsProvider);
    }
}
