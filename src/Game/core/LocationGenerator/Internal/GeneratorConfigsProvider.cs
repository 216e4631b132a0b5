using Engine.Assets;
using LocationGenerator.Runtime.Generator;
using LocationGenerator.Shared;
using LocationGenerator.Shared.Interfaces;

namespace LocationGenerator.Internal;

/// <summary>
/// The catalogue of one biome: its room part configurations, each listed once per view template that shows it. The
/// groupings are rebuilt from the list at every call, so they follow the list as it is edited.
/// </summary>
public sealed class GeneratorConfigsProvider : IGeneratorConfigProvider, IViewProvider
{
    private readonly List<Views> views;
    private readonly Dictionary<RoomPartType, List<IRoomPartInfoProvider>> _byType = [];
    // What a kind without configurations gets; callers only read it.
    private readonly List<IRoomPartInfoProvider> _empty = [];

    public GeneratorConfigsProvider(List<Views> views) => this.views = views;

    public Dictionary<IRoomPartInfoProvider, List<string>> ViewsData
    {
        get
        {
            var map = new Dictionary<IRoomPartInfoProvider, List<string>>();
            foreach (var entry in views)
            {
                if (!map.TryGetValue(entry.so, out var keys)) map[entry.so] = keys = [];
                keys.Add(entry.roomPart.Guid);
            }
            return map;
        }
    }

    public IReadOnlyList<IRoomPartInfoProvider> Get(RoomPartType roomPartType)
    {
        _byType.Clear();
        foreach (var entry in views)
        {
            var type = entry.so.RoomPartInfo.roomPartType;
            if (!_byType.TryGetValue(type, out var list)) _byType[type] = list = [];
            list.Add(entry.so);
        }
        return _byType.TryGetValue(roomPartType, out var found) ? found : _empty;
    }

    public IRoomPartInfoProvider? Get(string guid) =>
        views.Find(entry => string.Equals(entry.so.GUID, guid, StringComparison.Ordinal))?.so;

    /// <summary>One configuration with one of its view templates.</summary>
    public sealed class Views(RoomPartInfoSO so, AssetReference roomPart)
    {
        public readonly RoomPartInfoSO so = so;

        public readonly AssetReference roomPart = roomPart;
    }
}
