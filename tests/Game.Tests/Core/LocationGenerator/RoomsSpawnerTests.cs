/*
 * Spawns generated location elements as room views in a test host and checks the views, their
 * placement and the navigation surface built from them. A test loads a scene through
 * GeneratedLevel.Load, gets its elements from Generate or writes them by hand, and hands them to
 * Spawn, which returns views keyed by element id. The surface is read afterwards from the scene's
 * Rooms object, because its cell count tells whether the batch rebuilt it.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Navigation;
using Engine.Scenes;
using Game.App.Project;
using LocationGenerator.Internal;
using LocationGenerator.Runtime.Generator;
using LocationGenerator.Shared;
using TestSupport;

namespace Game.Tests.Core.LocationGenerator;

[Collection(SerialCollection.Name)]
public sealed class RoomsSpawnerTests : IDisposable
{
    private readonly TestHost _test = new(settings: GameProject.Settings);
    /// <summary>
    /// Field initializers run in order, so this reads the context that is current once the host
    /// above has been built. It may be null.
    /// </summary>
    private readonly SynchronizationContext? _frames = SynchronizationContext.Current;

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 42)]
    [InlineData(2, 7)]
    [InlineData(2, 2024)]
    public void Twenty_generated_steps_spawn_as_rooms_joined_into_one_surface_that_leads_from_the_first_room_to_the_last(int biom, int seed)
    {
        var scene = GeneratedLevel.Load(_test.Host, seed);
        var elements = GeneratedLevel.Generate(scene.Host, biom, 20, seed);

        var views = GeneratedLevel.Spawn(_test.Host, _frames, scene.Rooms, elements);

        Assert.Equal(elements.Select(e => e.Id), views.Keys);
        Assert.All(views.Values, view => Assert.NotNull(view));
        foreach (var (id, element) in elements)
        {
            var root = views[id]!.SceneObject.Transform;
            Assert.True(Vector3.Distance(root.Position, element.spawnPosition) < 1e-4f);
            Assert.Equal(element.exits.Length, views[id]!.DirectionButtons.Count);
            // The choice of direction puts its buttons over each exit object's first child.
            Assert.All(views[id]!.DirectionButtons, exit => Assert.NotEmpty(exit.Transform.Children));
            Assert.Equal(element.configGuid, Assert.IsType<RoomPart>(views[id]).ConfigGuid);
        }
        var surface = scene.Rooms.navigationSurface;
        // One island means that the floors of neighbouring rooms touch. A gap at any doorway would
        // split the surface and raise the count.
        Assert.Equal(1, surface.IslandCount);
        var first = elements[0].Element;
        var last = elements[^1].Element;
        var path = new NavPath();
        Assert.True(surface.TryFindPath(GeneratedLevel.World(first, first.standLocalPoint), GeneratedLevel.World(last, last.standLocalPoint), 0.4f, path));
        // A found path may still be a partial one, so the test also requires a complete path that
        // ends within 0.05 of the last stand point.
        Assert.False(path.IsPartial);
        Assert.True(Vector3.Distance(path.End, GeneratedLevel.World(last, last.standLocalPoint)) < 0.05f);
    }

    [Fact]
    public void An_empty_batch_yields_no_views_and_still_rebuilds_the_surface()
    {
        var scene = GeneratedLevel.Load(_test.Host, 1);
        // With no rooms in the batch, this floor is the only thing the test adds for a rebuild to
        // turn into cells, so a count above zero shows that the rebuild ran.
        new SceneObject("Floor").AddComponent<NavFloor>().SetRectangle(4f, 4f);

        var views = GeneratedLevel.Spawn(_test.Host, _frames, scene.Rooms, []);

        Assert.Empty(views);
        Assert.True(scene.Rooms.navigationSurface.CellCount > 0);
    }

    [Fact]
    public void A_batch_cancelled_before_it_starts_makes_its_first_view_destroys_it_and_leaves_the_surface_alone()
    {
        var scene = GeneratedLevel.Load(_test.Host, 1);
        var elements = GeneratedLevel.Generate(scene.Host, 1, 3, 1);
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();
        var made = 0;
        // The view is gone again by the time Spawn returns, so its existence is sampled during the
        // frames, keeping the highest count seen.
        _test.Host.Loop.Add(Engine.Hosting.FramePhase.LateUpdate, () => made = Math.Max(made, RoomsUnder(scene)));

        var views = GeneratedLevel.Spawn(_test.Host, _frames, scene.Rooms, elements, cancelled.Token);
        _test.Frames(1);

        Assert.Empty(views);
        Assert.Equal(1, made);
        Assert.Equal(0, RoomsUnder(scene));
        Assert.Equal(0, scene.Rooms.navigationSurface.CellCount);
    }

    [Fact]
    public void An_element_whose_view_has_no_template_is_entered_without_a_view()
    {
        var scene = GeneratedLevel.Load(_test.Host, 1);
        var elements = GeneratedLevel.Generate(scene.Host, 1, 1, 1);
        elements[0].Element.viewGuid = "no-such-view";
        // The id is worked out before Add runs, so it equals the count after adding: one generated
        // element gives id 2, and views[elements.Count] below finds it.
        elements.Add((elements.Count + 1, new GeneratedElementInfo { viewGuid = null }));

        var views = GeneratedLevel.Spawn(_test.Host, _frames, scene.Rooms, elements);

        Assert.Equal(elements.Select(e => e.Id), views.Keys);
        Assert.Null(views[1]);
        Assert.Null(views[elements.Count]);
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("room-hall", "room-hall")]
    public void A_room_view_names_its_configuration_or_nothing(string? guid, string expected)
    {
        GeneratedLevel.Load(_test.Host, 1);
        var part = new SceneObject("Room").AddComponent<RoomPart>();
        // A null guid leaves config itself null, so ConfigGuid is read both with and without a
        // reference behind it.
        part.config = guid is null ? null : new AssetReference(guid);

        Assert.Equal(expected, part.ConfigGuid);
    }

    /// <summary>
    /// Inactive rooms are counted too, so a view that is made but not yet switched on is not
    /// missed.
    /// </summary>
    private static int RoomsUnder(RuntimeGeneratorTestScene scene) =>
        scene.Rooms.SceneObject.GetAllInChildren<RoomPart>(includeInactive: true).Count;
}
