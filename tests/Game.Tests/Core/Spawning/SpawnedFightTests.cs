using System.Numerics;
using Engine.Diagnostics;
using Engine.Randomness;
using Game.App.Random;
using Korvane.Configs.Waves;
using TestSupport;

namespace Game.Tests.Core.Spawning;

/// <summary>Fights of a squad and a wave that the spawners made from the shipped content, headless on the real world host.</summary>
[Collection(SerialCollection.Name)]
public sealed class SpawnedFightTests
{
    private const int MaxFrames = 90 * 60;

    private static readonly Vector3[] SpawnPoints = [new(-3.5f, 0f, 13f), new(3.5f, 0f, 13f), new(-1.2f, 0f, 15f), new(1.2f, 0f, 15f)];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_fresh_main_hero_alone_beats_the_first_shipped_waves(int waveIndex)
    {
        using var log = Log.Capture();
        // Critical hits are drawn from the engine's generator; a fixed sequence makes every run the same fight.
        using var seed = EngineRandom.Seed(7);
        using var world = new SpawnWorld();
        var wave = LocationConfigsProvider.Load(world.GameHost.Assets).GetWave(waveIndex)[0];
        world.SpawnSquad();
        var closest = new Dictionary<long, float>();
        world.Waves.Initialize(1f, wave, new SpawnPointsInTurn(SpawnPoints), new RandomService(1).CreateSubService());

        var frames = 0;
        while (frames++ < MaxFrames && !world.MainHero.isDead && !(world.Waves.AllSpawned && world.Waves.Spawned.All(id => world.Battler(id) is not { isDead: false })))
        {
            world.Waves.Tick(1f / 60f);
            world.Frames(1);
            foreach (var id in world.Waves.Spawned)
            {
                if (world.Battler(id) is { } mob)
                    closest[id] = MathF.Min(closest.GetValueOrDefault(id, float.MaxValue), Vector3.Distance(mob.position.Value, world.MainHero.position.Value));
            }
        }

        Assert.True(frames < MaxFrames, "The fight did not end.");
        Assert.False(world.MainHero.isDead, $"The main hero fell to wave {waveIndex}.");
        Assert.Equal(wave.MobsCount, world.Waves.Spawned.Count);
        // They came for the main hero: the shipped hero outreaches them and strikes them down as they arrive.
        Assert.All(closest.Values, distance => Assert.True(distance < 3f, $"A mob came no nearer than {distance}."));
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
