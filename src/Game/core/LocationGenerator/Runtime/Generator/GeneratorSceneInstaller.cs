/*
 * Registers two objects taken from public fields, which must be set before InstallBindings runs,
 * and leaves creating the generator to the container.
 */
using Engine.Di;

namespace LocationGenerator.Runtime.Generator;

/// <summary>Binds the generation configuration, the scene's rooms spawner and the level generator.</summary>
public sealed class GeneratorSceneInstaller : MonoInstaller
{
    public DungeonGenerationConfig dungeonGenerationConfig = null!;

    public RuntimeRoomsSpawner _roomsSpawner = null!;

    public override void InstallBindings()
    {
        Container.Bind<DungeonGenerationConfig>().FromInstance(dungeonGenerationConfig);
        Container.BindInterfacesTo<RuntimeRoomsSpawner>().FromInstance(_roomsSpawner);
        // A single instance, because each generation step continues from the part placed before
        // it.
        Container.BindInterfacesTo<DungeonRuntimeGenerator>().AsSingle();
    }
}
