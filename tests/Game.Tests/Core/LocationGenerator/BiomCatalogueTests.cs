/*
 * Checks the lookups over the room catalogues: by kind, by identifier and by view, within one
 * catalogue and across the two biomes. It also covers how a part's direction set and its older
 * exit layout are derived from its anchors. Each test builds its own small catalogue and shares no
 * state with the others.
 */
using LocationGenerator.Internal;
using LocationGenerator.Shared;
using static Game.Tests.Core.LocationGenerator.Parts;

namespace Game.Tests.Core.LocationGenerator;

public sealed class BiomCatalogueTests
{
    [Fact]
    public void A_configuration_listed_by_several_entries_is_listed_as_often_by_kind_with_as_many_view_keys()
    {
        var room = Straight("room");
        var link = Straight("link", RoomPartType.Link, arena: false);
        var catalogue = Catalogue(Entry(room, "room-a"), Entry(link, "link-a"), Entry(room, "room-b"), Entry(room, "room-c"));

        // Repeats are kept, not merged: three entries of one configuration give it three places in
        // the list and three view keys, in entry order.
        Assert.Equal([room, room, room], catalogue.Get(RoomPartType.Room));
        Assert.Equal([link], catalogue.Get(RoomPartType.Link));
        Assert.Empty(catalogue.Get(RoomPartType.Enter));
        Assert.Equal(["room-a", "room-b", "room-c"], catalogue.ViewsData[room]);
        Assert.Same(link, catalogue.Get("link"));
        // Identifiers are matched with regard to case, and a miss gives null rather than an
        // exception.
        Assert.Null(catalogue.Get("LINK"));
    }

    [Fact]
    public void A_configuration_in_both_biomes_is_found_in_biome_one_and_keeps_biome_two_s_views()
    {
        var shared = Straight("shared");
        var second = Straight("second");
        var biomes = new BiomConfigProvider(
            Catalogue(Entry(shared, "one-shared")),
            Catalogue(Entry(second, "two-second"), Entry(shared, "two-shared-a"), Entry(shared, "two-shared-b")));

        Assert.Same(shared, biomes.GetConfig("shared"));
        Assert.Same(second, biomes.GetConfig("second"));
        Assert.Null(biomes.GetConfig("missing"));
        // Views are keyed by configuration, so biome two's list replaces "one-shared" instead of
        // being appended to it.
        Assert.Equal(["two-shared-a", "two-shared-b"], biomes.AllViews[shared]);
        // The merged views are one object handed out again on each read, not rebuilt.
        Assert.Same(biomes.AllViews, biomes.AllViews);
        Assert.Equal([1, 2], biomes.Providers.Keys);
    }

    /// <summary>
    /// Biome ids count from one, so 0 is as unknown as 3 or -1, and both lookups answer null.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void Biomes_other_than_one_and_two_have_no_catalogue(int id)
    {
        var biomes = new BiomConfigProvider(Catalogue(), Catalogue());

        Assert.Null(biomes.GetConfigs(id));
        Assert.Null(biomes.GetViews(id));
    }

    /// <summary>
    /// The exits' flags are joined by bitwise or: Left and Up from one exit with Right from another
    /// make 22, and no exits leave 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { MovementDirectionType.Left | MovementDirectionType.Up, MovementDirectionType.Right }, 22)]
    [InlineData(new[] { MovementDirectionType.Forward }, 1)]
    [InlineData(new MovementDirectionType[0], 0)]
    public void A_part_s_direction_set_combines_all_its_exits(MovementDirectionType[] exits, int expected)
    {
        var part = new RoomPartInfo { exitAnchors = [.. exits.Select(flags => new ExitAnchors { movementDirectionType = flags })] };

        Assert.Equal((MovementDirectionType)expected, part.movementDirectionType);
    }

    [Fact]
    public void Copying_the_exits_makes_one_exit_of_the_older_layout_without_way_points_or_direction()
    {
        var part = Fork("fork", MovementDirectionType.Left, MovementDirectionType.Right).RoomPartInfo;
        part.exitAnchorA = new(-1f, 0f, 6f);
        part.exitAnchorB = new(3f, 0f, 6f);

        part.CopyExits();

        // The fork's two exits are replaced, not extended. The root is the midpoint of the two
        // anchors: x is (-1 + 3) / 2 = 1, with y and z unchanged.
        var exit = Assert.Single(part.exitAnchors);
        Assert.Equal((part.exitAnchorA, part.exitAnchorB, new System.Numerics.Vector3(1f, 0f, 6f)), (exit.exitLeft, exit.exitRight, exit.root));
        Assert.Empty(exit.waypoint);
        Assert.Equal(MovementDirectionType.None, exit.movementDirectionType);
    }
}
