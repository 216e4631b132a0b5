using Game.App.Random;
using LocationGenerator.Shared.Interfaces;

namespace LocationGenerator.Runtime.Generator;

/// <summary>Chooses, for a request, a configuration of the biome's catalogue and one of its views.</summary>
public sealed class ElementsLinker(IBiomConfigProvider biomConfigProvider)
{
    private readonly IBiomConfigProvider _biomConfigProvider = biomConfigProvider;

    /// <summary>
    /// Every (configuration, view key) of the request's kind whose exits combine to exactly the asked set, fork when
    /// asked to and not otherwise, in catalogue order with its repeats.
    /// </summary>
    public List<Qwe> GetListAllowedViews(GenerateData data, int biomId, Func<IRoomPartInfoProvider, bool> checkConfig)
    {
        var candidates = new List<Qwe>();
        if (_biomConfigProvider.GetConfigs(biomId) is not { } configs || _biomConfigProvider.GetViews(biomId) is not { } viewProvider) return candidates;
        var views = viewProvider.ViewsData;
        foreach (var config in configs.Get(data.roomPartType))
        {
            var info = config.RoomPartInfo;
            if (info.movementDirectionType != data.rotateType || !checkConfig(config)) continue;
            var exits = info.exitAnchors.Length;
            if (exits == 0 || (exits == 1 && data.hasDirectionSelection) || (exits >= 2 && !data.hasDirectionSelection)) continue;
            if (!views.TryGetValue(config, out var keys)) continue;
            foreach (var key in keys) candidates.Add(new Qwe(config, key));
        }
        return candidates;
    }

    /// <summary>A lone candidate is taken without a draw; among several, those of excluded views are dropped first.</summary>
    public ConfigViewPair TryFindView(GenerateData data, int biomId, IRandomService randomService, Func<IRoomPartInfoProvider, bool> checkConfig)
    {
        var candidates = GetListAllowedViews(data, biomId, checkConfig);
        if (candidates.Count == 0) return new ConfigViewPair(null, null);
        if (candidates.Count == 1) return Pair(candidates[0]);
        candidates.RemoveAll(candidate => data.ExcludedViewGuid.Contains(candidate.ViewSceneObject));
        if (candidates.Count == 0) return new ConfigViewPair(null, null);
        return Pair(candidates[randomService.Random(0, candidates.Count)]);
    }

    private static ConfigViewPair Pair(Qwe candidate) => new(candidate.AllowedElement.GUID, candidate.ViewSceneObject);
}
