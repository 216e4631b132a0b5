/*
 * Boots the game headlessly and checks the room-generation services that the fight scene's
 * container hands out. The run must come first, because the scene's context can only be looked up
 * once the scene is loaded.
 */
using Engine.Navigation;
using Game.App.Random;
using Game.App.States;
using LocationGenerator.Runtime.Generator;
using LocationGenerator.Shared;
using LocationGenerator.Shared.Interfaces;

namespace Game.Tests.Boot;

public sealed class CoreSceneBindingsTests
{
    [Fact]
    public void The_fight_s_context_binds_the_biome_catalogues_the_rooms_spawner_on_its_surface_and_a_generator_over_the_level_stream()
    {
        using var run = new BootRun();
        run.Frames(30);
        var container = run.ContextOf(LoadingApplicationState.CoreSceneName).Container;

        var biomes = container.Resolve<IBiomConfigProvider>();
        var spawner = Assert.IsType<RuntimeRoomsSpawner>(container.Resolve<IRoomSpawner>());
        // Bound under the generator's id before the generator is resolved, so a random source with
        // a fixed seed of 5 is already there when it is asked for.
        container.Bind<IRandomService>().WithId(DungeonRuntimeGenerator.LocationRandomId).FromInstance(new RandomService(5));
        var generator = container.Resolve<IRoomGenerator>();
        var step = new List<GeneratedElementInfo>();
        generator.Generate(ref step, 1, 2);

        Assert.NotNull(biomes.GetConfigs(1));
        Assert.NotNull(biomes.GetConfigs(2));
        Assert.Same(spawner.SceneObject.Get<NavSurface>(), spawner.navigationSurface);
        Assert.Equal(LoadingApplicationState.CoreSceneName, spawner.SceneObject.Scene.Name);
        Assert.Same(generator, container.Resolve<IRoomGenerator>());
        // The list starts empty, so element 0 is the first thing this Generate call added.
        Assert.Equal(RoomPartType.Room, step[0].roomPartType);
    }
}
