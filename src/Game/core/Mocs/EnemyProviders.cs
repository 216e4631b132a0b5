using Game.Ai.Configs;
using Korvane.DataProviders.WaveConfigs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace GameParts.Core.Mocs;

/// <summary>
/// The enemies asset: the mobs each kind may spawn as, each a configuration, an AI and a view. An entry missing
/// any of the three is skipped; the usable list of a kind is made on its first request and kept.
/// </summary>
public sealed partial class EnemyProviders : IEnemyConfigProviders
{
    public const string AssetKey = "EnemyProviders";

    public List<A> commonMobs = [];
    public List<A> fastMobs = [];
    public List<A> tankMobs = [];
    public List<A> bossMobs = [];

    private readonly List<A> _empty = [];
    private readonly Dictionary<MobType, IReadOnlyList<(IMobConfigure, IBehaviourAiConfig, string)>> _mobs = [];

    public IReadOnlyList<(IMobConfigure MobConfig, IBehaviourAiConfig AiConfig, string ViewKey)> GetConfig(MobType type) => GetMobConfig(type);

    public IReadOnlyList<(IMobConfigure MobConfig, IBehaviourAiConfig AiConfig, string ViewKey)> GetMobConfig(MobType type)
    {
        if (_mobs.TryGetValue(type, out var mobs)) return mobs;
        var usable = new List<(IMobConfigure, IBehaviourAiConfig, string)>();
        foreach (var entry in EntriesOf(type))
        {
            if (entry.config?.MobConfigure is { } mobConfig && entry.aiBehaviour is { } ai && !string.IsNullOrEmpty(entry.template))
                usable.Add((mobConfig, ai, entry.template));
        }
        _mobs[type] = usable;
        return usable;
    }

    /// <summary>The asset's entries for the kind, usable or not; an empty list for any other kind.</summary>
    public List<A> EntriesOf(MobType type) => type switch
    {
        MobType.Common => commonMobs,
        MobType.Fast => fastMobs,
        MobType.Tank => tankMobs,
        MobType.Boss => bossMobs,
        _ => _empty,
    };
}
