using LocationGenerator.Shared;
using LocationGenerator.Shared.Interfaces;

namespace LocationGenerator.Runtime.Generator;

/// <summary>The room parts of one biome, by kind and by identifier.</summary>
public interface IGeneratorConfigProvider
{
    /// <summary>The configurations of a kind, one item per catalogue entry, in entry order.</summary>
    IReadOnlyList<IRoomPartInfoProvider> Get(RoomPartType roomPartType);

    IRoomPartInfoProvider? Get(string guid);
}
