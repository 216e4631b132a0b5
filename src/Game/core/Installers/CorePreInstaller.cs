using Engine.Di;
using Game.App.Analytics;
using Game.App.Random;
using GameParts.Core.Progress;
using LocationGenerator.Runtime.Generator;

namespace GameParts.Core;

/// <summary>
/// Seeds the level generator's stream from a base seed and the saved wave index, so the rooms of a run follow from
/// them, and reports the dungeon's start with that seed.
/// </summary>
public sealed class CorePreInstaller : MonoInstaller
{
    public List<int> locationSeeds = [];

    public override void InstallBindings()
    {
        var seed = locationSeeds.Random() + Container.Resolve<ICoreProgress>().LastLocationIndex.CurrentValue;
        Container.Bind<IRandomService>().WithId(DungeonRuntimeGenerator.LocationRandomId).FromInstance(new RandomService(seed));
        SendEventStartLocationWithSeed(seed);
    }

    private void SendEventStartLocationWithSeed(int seed) =>
        Container.Resolve<IAnalyticsService>().SendEvent(AnalyticsConstants.ActualNetworks, "enter_dungeon", new() { ["seed"] = seed });
}
