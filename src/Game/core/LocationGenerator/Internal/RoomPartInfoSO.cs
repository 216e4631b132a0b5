/*
 * Pairs a room part's geometry with its identifier, and serialises only these two marked fields.
 */
using LocationGenerator.Shared;
using LocationGenerator.Shared.Interfaces;
using Newtonsoft.Json;

namespace LocationGenerator.Internal;

/// <summary>The configuration asset of one room part: its geometry and its identifier.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RoomPartInfoSO : IRoomPartInfoProvider
{
    [JsonProperty] private RoomPartInfo roomPartInfo = new();

    [JsonProperty] private string guid = "";

    /// <summary>
    /// Lets the deserialiser create an empty object and then fill the private fields, which hold a
    /// default geometry and a blank identifier until then.
    /// </summary>
    public RoomPartInfoSO()
    {
    }

    public RoomPartInfoSO(RoomPartInfo roomPartInfo, string guid)
    {
        this.roomPartInfo = roomPartInfo;
        this.guid = guid;
    }

    public RoomPartInfo RoomPartInfo => roomPartInfo;

    public string GUID => guid;

    public override string ToString() => guid;
}
