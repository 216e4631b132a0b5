using Korvane.Shared.ECS.Shared.Interfaces;
using Newtonsoft.Json;

namespace Korvane.MobsConfigures;

/// <summary>The squad's place layouts, one per number of places; place 0 is the main hero's.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class MobGridConfigSO : IGridConfigureProvider
{
    public const string AssetKey = "MobGridConfigSO";

    [JsonProperty] public List<A> attackGrids = [];

    /// <summary>A new map at every call, keyed by each layout's number of places; the content check refuses two of one size.</summary>
    public IReadOnlyDictionary<int, IGridConfigure> AttackGrids
    {
        get
        {
            var grids = new Dictionary<int, IGridConfigure>(attackGrids.Count);
            foreach (var grid in attackGrids)
                grids.TryAdd(grid.points.Count, grid);
            return grids;
        }
    }
}
