/*
 * Checks the rules by which DungeonRuntimeGenerator picks parts, places forks, follows the chosen
 * exit and joins each part to the one before. Most tests build a generator over a small catalogue,
 * run steps through the Step helper and choose exits with SetNextDirection between them. A
 * FixedRandom pins the draws where an exact outcome is expected, while seeded streams cover rules
 * that must hold for varied levels. Joins are checked by geometry, comparing the world midpoints
 * of an exit and of the entrance that follows.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.App.Random;
using LocationGenerator.Internal;
using LocationGenerator.Runtime.Generator;
using LocationGenerator.Shared;
using static Game.Tests.Core.LocationGenerator.Parts;
using D = LocationGenerator.Shared.MovementDirectionType;

namespace Game.Tests.Core.LocationGenerator;

[Collection(SerialCollection.Name)]
public sealed class GeneratorTests
{
    private const D Sides = D.Forward | D.Left | D.Right;

    /// <summary>Plain rooms in two views, a link, and a fork of each kind.</summary>
    private static BiomConfigProvider Biomes(bool withForks = true)
    {
        var entries = new List<GeneratorConfigsProvider.Views>
        {
            Entry(Straight("room"), "room-a"),
            Entry(Straight("room-2"), "room-2-a"),
            Entry(Straight("link", RoomPartType.Link, arena: false), "link-a"),
            Entry(Straight("enter", RoomPartType.Enter, arena: false), "enter-a"),
        };
        if (withForks)
        {
            entries.Add(Entry(Fork("fork-22", D.Left, D.Right), "fork-22-a"));
            entries.Add(Entry(Fork("fork-21", D.Left, D.Forward), "fork-21-a"));
            entries.Add(Entry(Fork("fork-19", D.Forward, D.Right), "fork-19-a"));
        }
        return new BiomConfigProvider(Catalogue([.. entries]), Catalogue());
    }

    /// <summary>
    /// The bounds are the number of plain steps between forks; 0 and 0 make every step a fork.
    /// </summary>
    private static DungeonRuntimeGenerator Generator(IRandomService random, int min = 2, int max = 3, D allowed = Sides, BiomConfigProvider? biomes = null) =>
        new(random, biomes ?? Biomes(), new DungeonGenerationConfig(new MinMaxValue<int>(min, max), allowed));

    /// <summary>
    /// Returns the parts of this step alone. The generator keeps the whole level in Generated.
    /// </summary>
    private static List<GeneratedElementInfo> Step(DungeonRuntimeGenerator generator, int biom = 1)
    {
        var fill = new List<GeneratedElementInfo>();
        generator.Generate(ref fill, biom, 2);
        return fill;
    }

    /// <summary>
    /// Matches a step of exactly one part with two or more exits; an empty step or a room with a
    /// link does not count.
    /// </summary>
    private static bool IsFork(List<GeneratedElementInfo> step) => step is [{ exits.Length: >= 2 }];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void With_a_period_of_two_to_three_two_or_three_plain_steps_lie_between_forking_rooms(int seed)
    {
        var generator = Generator(new RandomService(seed));
        var plain = 0;
        var runs = new List<int>();
        for (var i = 0; i < 30; i++)
        {
            var step = Step(generator);
            if (!IsFork(step))
            {
                plain++;
                continue;
            }
            // A run is recorded when a fork ends it, so the cut-off run after the last fork is not
            // measured.
            runs.Add(plain);
            plain = 0;
            generator.SetNextDirection(0);
        }

        // The longest cycle is three plain steps and a fork, and 30 steps hold seven full cycles
        // of four.
        Assert.True(runs.Count >= 7, $"Only {runs.Count} forks in 30 steps.");
        Assert.All(runs, run => Assert.InRange(run, 2, 3));
    }

    /// <summary>
    /// The comparison is strict: a draw of exactly 0.3 gives the room alone, 0.31 gives the room
    /// and a link.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.31f, 2)]
    public void A_plain_step_adds_a_link_only_when_its_draw_passes_point_three(float draw, int parts)
    {
        var step = Step(Generator(new FixedRandom(draw)));

        Assert.Equal(parts, step.Count);
        Assert.Equal(RoomPartType.Room, step[0].roomPartType);
        if (parts == 2) Assert.Equal("link", step[1].configGuid);
    }

    [Fact]
    public void A_fork_while_heading_forward_asks_for_set_22_and_after_its_left_exit_the_next_fork_asks_for_set_19()
    {
        var generator = Generator(new FixedRandom(0f), min: 0, max: 0);

        var first = Assert.Single(Step(generator));
        generator.NextDirection(out var choices);
        Assert.Equal("fork-22", first.configGuid);
        Assert.Equal([D.Left, D.Right], choices);

        // The exit is found by its geometry, so the test does not depend on the order of the
        // fork's exits.
        generator.SetNextDirection(ExitTowards(first, D.Left));
        Assert.Equal(D.Left, generator.LastDirection);

        var second = Assert.Single(Step(generator));
        generator.NextDirection(out choices);
        // The level now heads left, and another left turn would lead back, which Sides leaves out.
        // Fork-19 has just a forward and a right exit.
        Assert.Equal("fork-19", second.configGuid);
        Assert.Equal([D.Right, D.Forward], choices);

        generator.SetNextDirection(ExitTowards(second, D.Right));
        // A right turn while heading left brings the level back to its first heading.
        Assert.Equal(D.Forward, generator.LastDirection);
    }

    /// <summary>
    /// The allowed set decides which fork is asked for: both sides give fork-22, left alone gives
    /// fork-21 and right alone fork-19. The level starts out heading forward in each case.
    /// </summary>
    [Theory]
    [InlineData(Sides, D.Forward, D.Left, "fork-22", D.Left)]
    [InlineData(Sides, D.Forward, D.Right, "fork-22", D.Right)]
    [InlineData(D.Forward | D.Left, D.Forward, D.Left, "fork-21", D.Left)]
    [InlineData(D.Forward | D.Left, D.Forward, D.Forward, "fork-21", D.Forward)]
    [InlineData(D.Forward | D.Right, D.Forward, D.Right, "fork-19", D.Right)]
    public void The_heading_after_a_fork_follows_the_exit_taken(D allowed, D heading, D exitSide, string fork, D after)
    {
        var generator = Generator(new FixedRandom(0f), min: 0, max: 0, allowed: allowed);
        Assert.Equal(heading, generator.LastDirection);

        var element = Assert.Single(Step(generator));
        generator.SetNextDirection(ExitTowards(element, exitSide));

        Assert.Equal(fork, element.configGuid);
        Assert.Equal(after, generator.LastDirection);
    }

    [Fact]
    public void With_no_side_allowed_the_fork_asks_for_up_alone_and_offers_no_direction()
    {
        var generator = Generator(new FixedRandom(0f), min: 0, max: 0, allowed: D.Forward);

        var step = Step(generator);
        generator.NextDirection(out var choices);

        // No catalogue entry has a direction set of Up alone, so the step comes back empty instead
        // of throwing.
        Assert.Empty(step);
        Assert.Empty(choices);
    }

    [Fact]
    public void A_step_after_a_fork_left_unchosen_joins_its_exit_zero_and_offers_the_heading_alone()
    {
        // A period of exactly one makes the steps plain, fork, plain, and a draw of 0 keeps links
        // out, so each step is a single part.
        var generator = Generator(new FixedRandom(0f), min: 1, max: 1);
        Step(generator);
        var fork = Assert.Single(Step(generator));
        generator.NextDirection(out var atFork);

        var next = Assert.Single(Step(generator));
        generator.NextDirection(out var after);

        Assert.Equal([D.Left, D.Right], atFork);
        Assert.Equal(0, fork.selectedExitIndex);
        AssertJoined(fork, next);
        // Although the part is joined at the left exit, the heading stays Forward because no exit
        // was chosen through SetNextDirection.
        Assert.Equal([D.Forward], after);
    }

    [Fact]
    public void The_first_element_stands_at_the_origin_unturned_whether_generated_or_placed()
    {
        var generated = Step(Generator(new RandomService(3)))[0];
        var placed = Generator(new RandomService(3)).Put("enter")!;

        Assert.Equal((Vector3.Zero, Quaternion.Identity), (generated.spawnPosition, generated.spawnRotation));
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (placed.spawnPosition, placed.spawnRotation));
    }

    [Fact]
    public void Placing_by_identifier_takes_the_configuration_s_kind_and_first_view_and_an_unknown_one_changes_nothing()
    {
        var generator = Generator(new RandomService(3));

        var placed = generator.Put("enter")!;
        // An unknown identifier gives null and leaves Generated with the entrance as its one
        // element.
        Assert.Null(generator.Put("nothing"));

        Assert.Equal((RoomPartType.Enter, "enter-a"), (placed.roomPartType, placed.viewGuid));
        Assert.Single(generator.Generated);
    }

    /// <summary>
    /// Skipping needless draws matters because each draw advances a seeded stream and so changes
    /// what follows. The catalogue has one link but two plain rooms, and FixedRandom returns the
    /// bottom of the range, which picks the first room.
    /// </summary>
    [Fact]
    public void A_single_candidate_is_taken_without_a_draw_and_two_draw_once()
    {
        var random = new FixedRandom(0f);
        var linker = new ElementsLinker(Biomes());
        var link = new GenerateData(RoomPartType.Link, D.Forward, false);
        var room = new GenerateData(RoomPartType.Room, D.Forward, false);

        var single = linker.TryFindView(link, 1, random, _ => true);
        var afterSingle = random.Draws;
        var two = linker.TryFindView(room, 1, random, _ => true);

        Assert.Equal(new ConfigViewPair("link", "link-a"), single);
        Assert.Equal(0, afterSingle);
        Assert.Equal(new ConfigViewPair("room", "room-a"), two);
        Assert.Equal(1, random.Draws);
    }

    [Fact]
    public void Candidates_need_the_exact_direction_set_and_a_fork_only_when_one_is_asked_for()
    {
        var linker = new ElementsLinker(Biomes());

        // The direction set fits fork-22, but no fork is asked for, so nothing qualifies.
        Assert.Empty(linker.GetListAllowedViews(new GenerateData(RoomPartType.Room, D.Left | D.Right | D.Up, false), 1, _ => true));
        // Here the set fits the plain rooms, but a fork is asked for.
        Assert.Empty(linker.GetListAllowedViews(new GenerateData(RoomPartType.Room, D.Forward, true), 1, _ => true));
        // A biome without a catalogue yields an empty list, not an exception.
        Assert.Empty(linker.GetListAllowedViews(new GenerateData(RoomPartType.Room, D.Forward, false), 3, _ => true));
        var forks = linker.GetListAllowedViews(new GenerateData(RoomPartType.Room, D.Left | D.Right | D.Up, true), 1, _ => true);
        Assert.Equal(["fork-22"], forks.Select(candidate => candidate.AllowedElement.GUID));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(12345)]
    public void The_same_seed_gives_the_same_configurations_views_and_placements(int seed)
    {
        Assert.Equal(Walk(seed, 20), Walk(seed, 20));
        Assert.NotEqual(Walk(seed, 20), Walk(seed + 1, 20));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(99)]
    public void Every_entrance_midpoint_lies_on_the_previous_exit_midpoint(int seed)
    {
        var generator = Generator(new RandomService(seed));
        // Exit choices come from a stream of their own, so they do not shift the generator's
        // draws.
        var choices = new RandomService(seed * 31);
        for (var i = 0; i < 40; i++)
        {
            // The upper bound is exclusive, so the choice is 0 or 1, which suits the two exits of
            // each fork in this catalogue.
            if (IsFork(Step(generator))) generator.SetNextDirection(choices.Random(0, 2));
        }

        var elements = generator.Generated.ToList();
        // Each step adds at least one part, so 40 steps give 40 or more.
        Assert.True(elements.Count >= 40);
        for (var i = 1; i < elements.Count; i++) AssertJoined(elements[i - 1], elements[i]);
    }

    [Fact]
    public void A_direction_index_beyond_the_exits_is_ignored_and_said()
    {
        var generator = Generator(new FixedRandom(0f), min: 0, max: 0);
        var fork = Assert.Single(Step(generator));
        // Capturing starts after the fork is generated, so the count below covers the two rejected
        // choices.
        using var log = Log.Capture();

        generator.SetNextDirection(5);
        generator.SetNextDirection(-1);

        Assert.Equal((0, D.Forward), (fork.selectedExitIndex, generator.LastDirection));
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("fork-22")));
    }

    [Fact]
    public void A_selected_exit_beyond_the_exits_joins_the_next_part_at_exit_zero_and_says_so()
    {
        var generator = Generator(new FixedRandom(0f));
        var first = Step(generator)[0];
        // Written straight into the element, past the range check of SetNextDirection, to reach
        // the fallback used while joining. The room has one exit, so 3 is out of range.
        first.selectedExitIndex = 3;
        using var log = Log.Capture();

        var next = Step(generator)[0];

        // Compared by hand because AssertJoined would index the exits with 3 and throw.
        Assert.Equal(0f, Vector3.Distance(Mid(first, first.exits[0]), EntranceMid(next)), 4);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("has no exit 3"));
    }

    [Fact]
    public void A_part_joined_while_the_level_heads_back_turns_about_the_vertical_axis_only()
    {
        var biomes = new BiomConfigProvider(
            Catalogue(Entry(Part("back", RoomPartType.Enter, false, Exit(D.Back, D.Back)), "back-a"), Entry(Straight("room"), "room-a")),
            Catalogue());
        var generator = Generator(new FixedRandom(0f), biomes: biomes);

        var first = generator.Put("back")!;
        var joined = generator.Put("room")!;

        // Half a turn from forward to back can be made about any axis at right angles to forward.
        // About a sideways axis the part would end upside down, so its up direction is checked as
        // well as its forward.
        var up = Vector3.Transform(Vector3.UnitY, joined.spawnRotation);
        var forward = Vector3.Transform(Vector3.UnitZ, joined.spawnRotation);
        Assert.True(Vector3.Distance(up, Vector3.UnitY) < 1e-5f, $"Up turned to {up}.");
        Assert.True(Vector3.Distance(forward, -Vector3.UnitZ) < 1e-5f, $"Forward turned to {forward}.");
        AssertJoined(first, joined);
    }

    /// <summary>Configurations, views and placements of a run of steps, a fork's exit chosen by a stream of the seed.</summary>
    private static List<string> Walk(int seed, int steps)
    {
        var generator = Generator(new RandomService(seed));
        var choices = new RandomService(seed);
        for (var i = 0; i < steps; i++)
        {
            if (IsFork(Step(generator))) generator.SetNextDirection(choices.Random(0, 2));
        }
        return [.. generator.Generated.Select(e => $"{e.configGuid} {e.viewGuid} {e.spawnPosition} {e.spawnRotation} {e.selectedExitIndex}")];
    }

    /// <summary>
    /// Finds the exit whose opening faces a side of the part, in local space, or throws if there is
    /// none. A quarter turn of the line from right to left anchor points outward: left (-1, 0, z)
    /// and right (1, 0, z) give (-2, 0, 0), which turns into (0, 0, 2), forward. The limit of 0.99
    /// allows about 8 degrees of deviation.
    /// </summary>
    private static int ExitTowards(GeneratedElementInfo element, D side)
    {
        for (var i = 0; i < element.exits.Length; i++)
        {
            var across = element.exits[i].exitLeft - element.exits[i].exitRight;
            var outward = new Vector3(across.Z, 0f, -across.X);
            var towards = side switch { D.Left => -Vector3.UnitX, D.Right => Vector3.UnitX, D.Back => -Vector3.UnitZ, _ => Vector3.UnitZ };
            if (Vector3.Dot(Vector3.Normalize(outward), towards) > 0.99f) return i;
        }
        throw new InvalidOperationException($"'{element.configGuid}' has no exit towards {side}.");
    }

    /// <summary>
    /// Rotates first and then shifts, the order in which a part's local points are placed in the
    /// level.
    /// </summary>
    private static Vector3 World(GeneratedElementInfo element, Vector3 local) =>
        element.spawnPosition + Vector3.Transform(local, element.spawnRotation);

    private static Vector3 Mid(GeneratedElementInfo element, GeneratedElementExitAnchors exit) =>
        (World(element, exit.exitLeft) + World(element, exit.exitRight)) * 0.5f;

    private static Vector3 EntranceMid(GeneratedElementInfo element) => (World(element, element.enterA) + World(element, element.enterB)) * 0.5f;

    /// <summary>
    /// Requires the previous part's selected index to be within its exits. The small tolerance
    /// absorbs float error, which builds up because each part is placed from the one before.
    /// </summary>
    private static void AssertJoined(GeneratedElementInfo previous, GeneratedElementInfo next)
    {
        var exit = Mid(previous, previous.exits[previous.selectedExitIndex]);
        var entrance = EntranceMid(next);
        Assert.True(Vector3.Distance(exit, entrance) <= 1e-4f, $"'{next.configGuid}' enters at {entrance}, the exit of '{previous.configGuid}' is at {exit}.");
    }
}
