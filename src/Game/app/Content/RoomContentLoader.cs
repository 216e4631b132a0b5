/*
 * Builds the level's room content in an order that later steps depend on. Load first collects the
 * parts by identifier, then the views, each checked against its part, then the two catalogues,
 * whose entries are resolved against both tables, and last the generation settings. Each check
 * throws at the first fault it meets, so a RoomContent exists only when all of the files passed.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using LocationGenerator.Internal;
using LocationGenerator.Runtime.Generator;
using LocationGenerator.Shared;

namespace Game.App.Content;

/// <summary>
/// Reads the level's content: the room part configurations, their views, the two biome catalogues that list them and
/// the generation settings. Every identifier a file names must exist, every exit must lead out the way it says, and
/// every biome needs a plain room, so a wrong file stops the start naming itself, the entry and the field.
/// </summary>
public static class RoomContentLoader
{
    public const string PartsFolder = "rooms/parts";
    public const string ViewsFolder = "rooms/views";
    public const string Biom1Key = "rooms/biom1";
    public const string Biom2Key = "rooms/biom2";
    public const string GenerationKey = "rooms/DungeonGenerationConfig";

    /// <summary>
    /// The four ways a doorway can lead. It serves as a mask, both to strip other flags from an
    /// exit's direction and to find flags the generation settings may not hold.
    /// </summary>
    private const MovementDirectionType Horizontal = MovementDirectionType.Forward | MovementDirectionType.Right | MovementDirectionType.Left | MovementDirectionType.Back;

    /// <exception cref="BrokenContentException">A file is missing or broken, or an identifier names nothing.</exception>
    public static RoomContent Load(string contentRoot)
    {
        // Identifiers are compared ordinally here and in the views table, so two that differ only
        // in case are different entries.
        var parts = new Dictionary<string, RoomPartInfoSO>(StringComparer.Ordinal);
        foreach (var path in Files(contentRoot, PartsFolder))
        {
            var file = ContentFile.Read(path);
            var part = file.Load<RoomPartInfoSO>();
            CheckPart(file, part);
            if (!parts.TryAdd(part.GUID, part)) throw file.Broken("", "guid", $"'{part.GUID}' is the identifier of another room part already.");
        }
        var views = new Dictionary<string, RoomViewData>(StringComparer.Ordinal);
        foreach (var path in Files(contentRoot, ViewsFolder))
        {
            var file = ContentFile.Read(path);
            var view = file.Load<RoomViewData>();
            // This needs the complete parts table, which is why all parts are read before the
            // first view.
            CheckView(file, view, parts);
            if (!views.TryAdd(view.guid, view)) throw file.Broken("", "guid", $"'{view.guid}' is the key of another room view already.");
        }
        var biomes = new BiomConfigProvider(Catalogue(contentRoot, Biom1Key, parts, views), Catalogue(contentRoot, Biom2Key, parts, views));
        var generationFile = ContentFile.Read(ContentCheck.PathOf(contentRoot, GenerationKey));
        var generation = generationFile.Load<DungeonGenerationConfig>();
        CheckGeneration(generationFile, generation);
        // All views are handed over, including those that neither catalogue lists.
        return new RoomContent(biomes, generation, [.. views.Values]);
    }

    /// <summary>
    /// Only files directly in the folder are taken, not those in subfolders. The ordinal sort fixes
    /// the reading order, so with a duplicate identifier the same file is blamed on each machine.
    /// An empty folder passes here, but the catalogues then fail for want of a part or view.
    /// </summary>
    private static IEnumerable<string> Files(string contentRoot, string folder)
    {
        var path = Path.Combine(contentRoot, folder);
        if (!Directory.Exists(path)) throw new BrokenContentException(path, "the top level", "(the whole file)", "the folder is missing.");
        return Directory.GetFiles(path, "*.json").Order(StringComparer.Ordinal);
    }

    private static void CheckPart(ContentFile file, RoomPartInfoSO part)
    {
        if (part.GUID.Length == 0) throw file.Broken("", "guid", "a room part needs an identifier.");
        var info = part.RoomPartInfo;
        if (info.roomPartType == RoomPartType.None) throw file.Broken("roomPartInfo", "roomPartType", "None is no kind of room part.");
        // The level goes on through an exit: a part without one would end it.
        if (info.exitAnchors.Length == 0) throw file.Broken("roomPartInfo", "exitAnchors", "a room part needs at least one exit.");
        // Widths under 0.1 count as none, for the entrance here and for the exits in CheckExit.
        if (Vector3.Distance(info.enterAnchorA, info.enterAnchorB) < 0.1f) throw file.Broken("roomPartInfo", "enterAnchorB", "the entrance has no width.");
        CheckRotation(file, "roomPartInfo", "standRotation", info.standRotation);
        for (var i = 0; i < info.exitAnchors.Length; i++)
            CheckExit(file, $"roomPartInfo.exitAnchors[{i}]", info.exitAnchors[i]);
        for (var i = 0; i < info.possibleChestPositions.Length; i++)
            CheckRotation(file, $"roomPartInfo.possibleChestPositions[{i}]", "localRotation", info.possibleChestPositions[i].localRotation);
    }

    /// <summary>The exit's direction must be the way its doorway faces, seen from inside: its left end on the left.</summary>
    private static void CheckExit(ContentFile file, string at, ExitAnchors exit)
    {
        // Points from the right end to the left end of the doorway. Its width must be checked
        // before it is normalised below, as a zero vector has no direction.
        var across = exit.exitLeft - exit.exitRight;
        if (across.Length() < 0.1f) throw file.Broken(at, "exitRight", "the doorway has no width.");
        // Flags outside the four ways are dropped first. What remains must be exactly one of them:
        // Forward with Right fails, and so does nothing at all.
        var side = exit.movementDirectionType & Horizontal;
        if (side is not (MovementDirectionType.Forward or MovementDirectionType.Right or MovementDirectionType.Left or MovementDirectionType.Back))
            throw file.Broken(at, "movementDirectionType", $"{exit.movementDirectionType} names no single way out (Forward, Right, Left or Back).");
        // A quarter turn of the doorway line in the ground plane gives the way out. With exitLeft
        // at (-1, 0, 5) and exitRight at (1, 0, 5), across is (-2, 0, 0) and outward becomes (0,
        // 0, 1), which is Forward. Swapping the two ends gives (0, 0, -1), so the check also
        // catches mirrored doorways.
        var outward = Vector3.Normalize(new Vector3(across.Z, 0f, -across.X));
        // The last arm can only be Back, because the check above let through no other value.
        var faced = side switch
        {
            MovementDirectionType.Forward => Vector3.UnitZ,
            MovementDirectionType.Right => Vector3.UnitX,
            MovementDirectionType.Left => -Vector3.UnitX,
            _ => -Vector3.UnitZ,
        };
        // Both vectors have length 1, so the dot product is the cosine of the angle between them;
        // 0.99 allows a doorway about 8 degrees off its axis.
        if (Vector3.Dot(outward, faced) < 0.99f)
            throw file.Broken(at, "movementDirectionType", $"the doorway from exitLeft to exitRight leads out towards {outward}, not {side}.");
        if (Vector3.Distance(exit.root, (exit.exitLeft + exit.exitRight) * 0.5f) > 0.01f)
            throw file.Broken(at, "root", "the root must be the midpoint of exitLeft and exitRight.");
    }

    /// <summary>
    /// A rotation must be a unit quaternion, with 0.001 of slack for rounding in the written
    /// numbers. One left at all zeros has length 0 and is refused.
    /// </summary>
    private static void CheckRotation(ContentFile file, string at, string field, Quaternion rotation)
    {
        if (MathF.Abs(rotation.Length() - 1f) > 1e-3f) throw file.Broken(at, field, $"{rotation} is no rotation: its length must be 1.");
    }

    /// <summary>
    /// Needs the finished parts table, since the number of button places is compared with the exits
    /// of the part the view names.
    /// </summary>
    private static void CheckView(ContentFile file, RoomViewData view, Dictionary<string, RoomPartInfoSO> parts)
    {
        if (view.guid.Length == 0) throw file.Broken("", "guid", "a room view needs a key.");
        if (!parts.TryGetValue(view.config, out var part)) throw file.Broken("", "config", $"'{view.config}' names no room part.");
        var exits = part.RoomPartInfo.exitAnchors.Length;
        if (view.directionButtons.Count != exits)
            throw file.Broken("", "directionButtons", $"the part '{view.config}' has {exits} exits, and each needs one button place, in order.");
        foreach (var (field, hex) in new[] { ("floor", view.palette.floor), ("wall", view.palette.wall), ("trim", view.palette.trim), ("prop", view.palette.prop) })
        {
            try
            {
                // The colour itself is thrown away; the call is made for its FormatException,
                // which is turned into a refusal naming the palette field.
                Color.FromHex(hex);
            }
            catch (FormatException ex)
            {
                throw file.Broken("palette", field, ex.Message);
            }
        }
        for (var i = 0; i < view.boxes.Count; i++)
        {
            var size = view.boxes[i].size;
            if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f) throw file.Broken($"boxes[{i}]", "size", "every side of a box must be longer than 0.");
        }
        // Boxes may be absent, but at least one walkable floor is required.
        if (view.walkable.Count == 0) throw file.Broken("", "walkable", "agents need a floor to walk through the room.");
        for (var i = 0; i < view.walkable.Count; i++)
        {
            if (view.walkable[i].width <= 0f) throw file.Broken($"walkable[{i}]", "width", "a floor must be wider than 0.");
            if (view.walkable[i].depth <= 0f) throw file.Broken($"walkable[{i}]", "depth", "a floor must be deeper than 0.");
        }
    }

    /// <summary>
    /// Turns a catalogue file's pairs of identifiers into the parts and view references the
    /// generator uses. Both tables must be complete before the call, and an unknown identifier on
    /// either side is refused.
    /// </summary>
    private static GeneratorConfigsProvider Catalogue(string contentRoot, string key, Dictionary<string, RoomPartInfoSO> parts, Dictionary<string, RoomViewData> views)
    {
        var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, key));
        var data = file.Load<CatalogueData>();
        var entries = new List<GeneratorConfigsProvider.Views>();
        for (var i = 0; i < data.views.Count; i++)
        {
            var entry = data.views[i];
            var at = $"views[{i}]";
            if (!parts.TryGetValue(entry.so, out var part)) throw file.Broken(at, "so", $"'{entry.so}' names no room part.");
            if (!views.TryGetValue(entry.roomPart, out var view)) throw file.Broken(at, "roomPart", $"'{entry.roomPart}' names no room view.");
            // Both names can exist and still not belong together, so the view must show the very
            // part it is paired with; otherwise the level would be laid out from one room and
            // drawn as another.
            if (view.config != part.GUID) throw file.Broken(at, "roomPart", $"the view '{view.guid}' shows the part '{view.config}', not '{part.GUID}'.");
            // The reference carries the view's guid, the same key the views table is built on.
            entries.Add(new GeneratorConfigsProvider.Views(part, new AssetReference(view.guid)));
        }
        var catalogue = new GeneratorConfigsProvider(entries);
        // Every plain step asks for such a room; without one the level never reaches an arena.
        if (!catalogue.Get(RoomPartType.Room).Any(config => config.RoomPartInfo is { movementDirectionType: MovementDirectionType.Forward, exitAnchors.Length: 1 }))
            throw file.Broken("", "views", "the biome needs a plain room: a Room part with one exit, Forward.");
        return catalogue;
    }

    /// <summary>
    /// Equal minimum and maximum are allowed and give a fixed period. As the minimum is at least 0
    /// and the maximum not below it, the maximum needs no sign check of its own.
    /// </summary>
    private static void CheckGeneration(ContentFile file, DungeonGenerationConfig config)
    {
        var period = config.ChangeGroundLevelPeriod;
        if (period.MinValue < 0) throw file.Broken("changeLevelPeriod", "minValue", "there cannot be fewer than 0 plain steps between forks.");
        if (period.MaxValue < period.MinValue) throw file.Broken("changeLevelPeriod", "maxValue", $"{period.MaxValue} lies below the minimum {period.MinValue}.");
        var world = config.AllowedWorldDirections;
        // The first half finds any flag outside the four ways, the second a missing Forward:
        // Forward with Left passes, Left alone does not.
        if ((world & ~Horizontal) != 0 || (world & MovementDirectionType.Forward) == 0)
            throw file.Broken("", "allowedWorldDirections", $"{world} must hold Forward and no more than Forward, Right, Left and Back.");
    }
}
