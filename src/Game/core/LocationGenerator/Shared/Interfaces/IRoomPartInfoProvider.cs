using LocationGenerator.Shared;

namespace LocationGenerator.Shared.Interfaces;

/// <summary>One room part configuration; <see cref="GUID"/> is its identity everywhere in generation.</summary>
public interface IRoomPartInfoProvider
{
    RoomPartInfo RoomPartInfo { get; }

    string GUID { get; }
}
