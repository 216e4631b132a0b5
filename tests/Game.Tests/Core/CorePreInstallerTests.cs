/*
 * Installs CorePreInstaller into a container holding a fake progress and a recording analytics
 * service, then checks the seed of the level's random stream and the event that reports it. The
 * bindings and the wave index are in place before Install runs, since the seed is derived from
 * them.
 */
using Engine.Di;
using Engine.Scenes;
using Game.App.Analytics;
using Game.App.Random;
using Game.Tests.Core.CoreLocation;
using Game.Tests.Launch;
using Game.Tests.Support;
using GameParts.Core;
using GameParts.Core.Progress;
using LocationGenerator.Runtime.Generator;

namespace Game.Tests.Core;

[Collection(SerialCollection.Name)]
public sealed class CorePreInstallerTests
{
    /// <summary>
    /// With one seed listed the base can only be that one, so 7 and index 12 give 19. An empty list
    /// counts as a base of 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, 12, 19)]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new int[0], 5, 5)]
    public void The_level_stream_is_seeded_with_a_base_seed_plus_the_saved_wave_index_and_the_dungeon_s_start_reports_it(int[] seeds, int index, int seed)
    {
        using var game = new HeadlessGame();
        var container = new DiContainer();
        var progress = new FakeProgress();
        progress.Index.Value = index;
        var analytics = new RecordingAnalyticsService();
        container.Bind<ICoreProgress>().FromInstance(progress);
        container.Bind<IAnalyticsService>().FromInstance(analytics);
        var installer = new SceneObject("Core").AddComponent<CorePreInstaller>();
        installer.locationSeeds = [.. seeds];

        installer.Install(container);

        var stream = container.ResolveId<IRandomService>(DungeonRuntimeGenerator.LocationRandomId);
        Assert.Equal(seed, stream.InitialSeed);
        // Equal first draws mean that installing must not have drawn from the stream already.
        Assert.Equal(new RandomService(seed).Value, stream.Value);
        var (report, networks, payload) = Assert.Single(analytics.Reports);
        Assert.Equal(("event enter_dungeon", AnalyticsConstants.ActualNetworks), (report, networks));
        Assert.Equal(new Dictionary<string, object?> { ["seed"] = seed }, payload);
    }
}
