/*
 * Hands the container one ready-made catalogue object, so whatever asks for one of its interfaces
 * shares the instance given to the constructor.
 */
using Engine.Di;
using LocationGenerator.Internal;

namespace LocationGenerator.Runtime.Generator;

/// <summary>Binds the biome catalogue through all its interfaces.</summary>
public sealed class GeneratorConfigsInstaller(BiomConfigProvider biomConfigProvider) : Installer
{
    private readonly BiomConfigProvider biomConfigProvider = biomConfigProvider;

    public override void InstallBindings()
    {
        Container.BindInterfacesTo<BiomConfigProvider>().FromInstance(biomConfigProvider);
    }
}
