using System.Numerics;
using Engine.Hosting;
using Game.App.Random;
using LocationGenerator.Runtime.Generator;
using LocationGenerator.Shared;
using LocationGenerator.Shared.Interfaces;

namespace Game.Tests.Core.LocationGenerator;

/// <summary>Steps of the designers' host on the shipped content, a fork's way chosen by a stream of the seed, spawned as rooms.</summary>
internal static class GeneratedLevel
{
    /// <summary>The test scene, loaded on a host whose project context binds the host's parts.</summary>
    public static RuntimeGeneratorTestScene Load(GameHost host, int seed)
    {
        host.StartProject([new HostInstaller(host)]);
        var scene = new RuntimeGeneratorTestScene { Seed = seed };
        host.Scenes.Register(scene);
        host.Scenes.LoadScene(scene.Name);
        host.RunFrame();
        return scene;
    }

    /// <summary>The biome's entrance, as a run's first wave places it, then <paramref name="steps"/> steps.</summary>
    public static List<(int Id, GeneratedElementInfo Element)> Generate(RuntimeGeneratorHost generator, int biom, int steps, int seed)
    {
        var choices = new RandomService(seed);
        generator.InitializeGenerator();
        generator.generated.Add(generator.Generator!.Put($"enter-biom{biom}")!);
        for (var i = 0; i < steps; i++)
        {
            generator.Generate(biom);
            generator.Generator!.NextDirection(out var directions);
            if (directions.Count > 1) generator.Generator.SetNextDirection(choices.Random(0, directions.Count));
        }
        return [.. generator.generated.Select((element, i) => (i + 1, element))];
    }

    /// <summary>Runs the spawn on the host's frames until it is done.</summary>
    public static Dictionary<int, IRoomViewSceneObject?> Spawn(GameHost host, SynchronizationContext? frames, IRoomSpawner spawner, List<(int, GeneratedElementInfo)> elements, CancellationToken token = default)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(frames);
        Task<Dictionary<int, IRoomViewSceneObject?>> spawning;
        try
        {
            spawning = spawner.Spawn(elements, token);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
        for (var frame = 0; frame < 10 * elements.Count + 10 && !spawning.IsCompleted; frame++) host.RunFrame();
        Assert.True(spawning.IsCompletedSuccessfully, "The rooms did not spawn.");
        return spawning.Result;
    }

    public static Vector3 World(GeneratedElementInfo element, Vector3 local) => element.spawnPosition + Vector3.Transform(local, element.spawnRotation);
}
