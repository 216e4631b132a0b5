using Engine.Di;
using GameParts.Core.Mocs;
using Korvane.MobsConfigures;

namespace Korvane.GameParts.Core;

/// <summary>The fight's configuration assets: the mobs of each kind and the squad's place layouts.</summary>
public sealed class CoreConfigInstaller : Installer
{
    public EnemyProviders enemyProviders = null!;
    public MobGridConfigSO mobGridConfigSo = null!;

    public override void InstallBindings()
    {
        Container.BindInterfacesTo<EnemyProviders>().FromInstance(enemyProviders);
        Container.BindInterfacesTo<MobGridConfigSO>().FromInstance(mobGridConfigSo);
    }
}
