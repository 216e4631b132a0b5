/*
 * Checks the room content: that the shipped parts and views are enough to build both biomes, and
 * that a damaged room file is refused with its file, entry and field. The first test loads the
 * rooms directly through RoomContentLoader and inspects the catalogues. The table of damages goes
 * through ContentCheck.Run instead, which shows that the general check covers rooms too. Each test
 * has its own temporary copy of the content.
 */
using Engine.Diagnostics;
using Game.App.Content;
using LocationGenerator.Shared;
using Newtonsoft.Json.Linq;
using static Game.Tests.Content.ContentFolder;

namespace Game.Tests.Content;

[Collection(SerialCollection.Name)]
public sealed class RoomContentCheckTests : IDisposable
{
    /// <summary>
    /// A plain part, used for faults in an exit, the entrance and the stand point; rows rely on it
    /// having an exit at index 0.
    /// </summary>
    private const string Hall = "rooms/parts/room-hall.json";
    /// <summary>
    /// Rows need two exits here. The check looks at each exit's direction flags: 16 alone is
    /// refused for lacking a side, and 65, which is 64 + 1, for carrying an unknown bit.
    /// </summary>
    private const string Fork = "rooms/parts/fork-21.json";
    private const string HallView = "rooms/views/b1-room-hall-pillars.json";
    /// <summary>
    /// Rows use the entries at [0] and [2], which must stand for different parts: giving [2] the
    /// view of [0] is refused only because that view belongs to another part.
    /// </summary>
    private const string Biom1 = "rooms/biom1.json";
    private const string Generation = "rooms/DungeonGenerationConfig.json";

    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_shipped_rooms_give_both_biomes_plain_rooms_links_forks_of_each_kind_and_an_entrance()
    {
        using var log = Log.Capture();

        var rooms = RoomContentLoader.Load(_content.Root);

        Assert.Empty(log.Messages(LogLevel.Warning));
        foreach (var biom in new[] { 1, 2 })
        {
            var catalogue = rooms.Biomes.GetConfigs(biom)!;
            // The flags are cast to int so that combined values can be compared as plain numbers,
            // and the set drops repeats from rooms that share a combination.
            var sets = catalogue.Get(RoomPartType.Room).Select(c => (int)c.RoomPartInfo.movementDirectionType).ToHashSet();
            // The first argument is the required subset, so a biome may offer more combinations
            // than these four but may not lack one.
            Assert.Superset(new HashSet<int> { 1, 22, 21, 19 }, sets);
            Assert.Contains(catalogue.Get(RoomPartType.Link), c => c.RoomPartInfo.movementDirectionType == MovementDirectionType.Forward);
            Assert.NotNull(rooms.Biomes.GetConfig($"enter-biom{biom}"));
            // Assert.All passes on an empty list, so this line only demands waypoints of exits
            // that exist; a part with no exits is refused by a row of the table below.
            Assert.All(rooms.Biomes.GetViews(biom)!.ViewsData.Keys, c => Assert.All(c.RoomPartInfo.exitAnchors, e => Assert.NotEmpty(e.waypoint)));
        }
    }

    /// <summary>
    /// Columns are the same as in ContentCheckTests: description, file, damage, entry, field.
    /// Faults inside a list name the entry, such as boxes[1]; faults outside one use the top level
    /// with a dotted path, such as roomPartInfo.standPosition.Y. The row without a plain room keeps
    /// only catalogue entries whose part name does not start with "room-", so each remaining entry
    /// is valid and only the biome as a whole falls short.
    /// </summary>
    public static TheoryData<string, string, Func<string, string>, string, string> DamagedFiles => new()
    {
        { "a plain exit pointing back", Hall, Json(p => Swap(p["roomPartInfo"]!["exitAnchors"]![0]!)), "entry roomPartInfo.exitAnchors[0]", "movementDirectionType" },
        { "a fork exit flagged the wrong side", Fork, Json(p => p["roomPartInfo"]!["exitAnchors"]![0]!["movementDirectionType"] = 18), "entry roomPartInfo.exitAnchors[0]", "movementDirectionType" },
        { "an exit without a side", Fork, Json(p => p["roomPartInfo"]!["exitAnchors"]![1]!["movementDirectionType"] = 16), "entry roomPartInfo.exitAnchors[1]", "movementDirectionType" },
        { "an unknown direction bit", Fork, Json(p => p["roomPartInfo"]!["exitAnchors"]![1]!["movementDirectionType"] = 65), "entry roomPartInfo.exitAnchors[1]", "movementDirectionType" },
        { "a part without exits", Hall, Json(p => p["roomPartInfo"]!["exitAnchors"] = new JArray()), "the top level", "roomPartInfo.exitAnchors" },
        { "a part without its entrance", Hall, Json(p => ((JObject)p["roomPartInfo"]!).Remove("enterAnchorB")), "the top level", "roomPartInfo.enterAnchorB" },
        { "a point without its height", Hall, Json(p => ((JObject)p["roomPartInfo"]!["standPosition"]!).Remove("Y")), "the top level", "roomPartInfo.standPosition.Y" },
        { "a stand rotation of no length", Hall, Json(p => p["roomPartInfo"]!["standRotation"]!["W"] = 0.0), "the top level", "roomPartInfo.standRotation" },
        { "a view of a missing part", HallView, Json(v => v["config"] = "room-nowhere"), "the top level", "config" },
        { "a view with a button too few", HallView, Json(v => v["directionButtons"] = new JArray()), "the top level", "directionButtons" },
        { "a view colour that is no colour", HallView, Json(v => v["palette"]!["wall"] = "grey"), "the top level", "palette.wall" },
        { "a flat box", HallView, Json(v => v["boxes"]![1]!["size"]!["Y"] = 0.0), "entry boxes[1]", "size" },
        { "an unknown tone", HallView, Json(v => v["boxes"]![1]!["tone"] = "Glitter"), "entry boxes[1]", "tone" },
        { "a floor of no width", HallView, Json(v => v["walkable"]![0]!["width"] = 0.0), "entry walkable[0]", "width" },
        { "a catalogue entry of a missing part", Biom1, Json(c => c["views"]![2]!["so"] = "room-nowhere"), "entry views[2]", "so" },
        { "a catalogue entry of a missing view", Biom1, Json(c => c["views"]![2]!["roomPart"] = "b1-nowhere"), "entry views[2]", "roomPart" },
        { "a catalogue entry with another part's view", Biom1, Json(c => c["views"]![2]!["roomPart"] = c["views"]![0]!["roomPart"]), "entry views[2]", "roomPart" },
        { "a biome without a plain room", Biom1, Json(c => c["views"] = new JArray(((JArray)c["views"]!).Where(e => !e["so"]!.ToString().StartsWith("room-", StringComparison.Ordinal)))), "the top level", "views" },
        { "a fork period upside down", Generation, Json(g => g["changeLevelPeriod"]!["maxValue"] = 1), "the top level", "changeLevelPeriod.maxValue" },
        { "a heading up", Generation, Json(g => g["allowedWorldDirections"] = 17), "the top level", "allowedWorldDirections" },
        { "no fork period", Generation, Json(g => ((JObject)g).Remove("changeLevelPeriod")), "the top level", "changeLevelPeriod" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_room_file_stops_the_start_naming_the_file_the_entry_and_the_field(string what, string file, Func<string, string> damage, string entry, string field)
    {
        _content.Damage(file, damage);

        var error = Assert.Throws<BrokenContentException>(() => ContentCheck.Run(_content.Root));

        Assert.Equal(_content.PathOf(file), error.File);
        // Both parts are checked in one assertion so that a failure prints the row's description
        // beside the message the check really gave.
        Assert.True(entry == error.Entry && field == error.Field, $"{what}: {error.Message}");
    }

    /// <summary>Turns an exit about by swapping its ends.</summary>
    private static void Swap(JToken exit)
    {
        // The left end is copied before it is overwritten; without this both ends would finish
        // with the value of the right one. With the ends exchanged the exit faces the other way
        // although its flags are unchanged.
        var left = exit["exitLeft"]!.DeepClone();
        exit["exitLeft"] = exit["exitRight"]!.DeepClone();
        exit["exitRight"] = left;
    }
}
