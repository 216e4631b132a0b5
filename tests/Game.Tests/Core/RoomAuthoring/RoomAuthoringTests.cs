/*
 * Checks the round trip between a RoomPartInfo and the marker objects that RoomPartAnchorsEditor
 * builds from it. Link lays the markers out under the room, and Apply reads them back into the
 * configuration, then removes the markers and the editor. The tests reach markers by child index,
 * so they depend on the layout order that one of them pins down. Drawing is checked through
 * RecordingGizmos, which stores the shapes instead of showing them. Two tests stand apart: one
 * checks the box mesh from PrimitiveMeshGenerator, the other the baking of a part's navigation
 * surface.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Game.Tests.Support;
using Korvane.LocationGenerator;
using LocationGenerator.Internal;
using LocationGenerator.Shared;

namespace Game.Tests.Core.RoomAuthoring;

[Collection(SerialCollection.Name)]
public sealed class RoomAuthoringTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets its own game, and
    /// Dispose ends it.
    /// </summary>
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Builds a new object on each call, so a test can compare an edited configuration with an
    /// untouched copy. Each exit's root must be the middle of its two ends, because Apply writes
    /// the root back as that middle: (4, 0, 1) and (4, 0, -1) give (4, 0, 0). Any other root would
    /// break the round trip test.
    /// </summary>
    private static RoomPartInfo Authored() => new()
    {
        roomPartType = RoomPartType.Center,
        exits = [new Vector3(9f, 0f, 9f)],
        configurableEnter = true,
        enterAnchorA = new Vector3(-1.5f, 0f, -4f),
        enterAnchorB = new Vector3(1.5f, 0f, -4f),
        exitAnchorA = new Vector3(-7f, 0f, 7f),
        exitAnchorB = new Vector3(7f, 0f, 7f),
        standPosition = new Vector3(0f, 0f, 1f),
        standRotation = SpaceMath.Euler(0f, 90f, 0f),
        mobSpawners = [new Vector3(-2f, 0f, 3f), new Vector3(2f, 0f, 3.5f)],
        waypoints = [new Vector3(0f, 0f, -3f), new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0f, 2f)],
        exitAnchors =
        [
            new ExitAnchors
            {
                exitLeft = new Vector3(-1f, 0f, 4f), exitRight = new Vector3(1f, 0f, 4f), root = new Vector3(0f, 0f, 4f),
                waypoint = [new Vector3(0f, 0f, 3f), new Vector3(0f, 0f, 5f)], movementDirectionType = MovementDirectionType.Forward,
            },
            new ExitAnchors
            {
                exitLeft = new Vector3(4f, 0f, 1f), exitRight = new Vector3(4f, 0f, -1f), root = new Vector3(4f, 0f, 0f),
                waypoint = [new Vector3(3f, 0f, 0f)], movementDirectionType = MovementDirectionType.Right,
            },
        ],
        possibleChestPositions =
        [
            new TransformInfo { localPosition = new Vector3(-3f, 0f, 0f), localRotation = SpaceMath.Euler(0f, 45f, 0f) },
        ],
    };

    [Fact]
    public void Link_then_apply_writes_back_the_same_anchors_and_removes_the_markers_and_the_editor()
    {
        var config = new RoomPartInfoSO(Authored(), "room-guid");
        // The room stands away from the origin to show that anchors are stored in the room's own
        // space. If world positions were written back, the stand point (0, 0, 1) would return as
        // (10, 0, -19).
        var editor = Editor(at: new Vector3(10f, 0f, -20f));

        editor.Link(config);
        editor.Apply();

        AssertSameAnchors(Authored(), config.RoomPartInfo);
        // Removal is checked only after a frame has passed, as in the other tests here that
        // destroy objects.
        _game.Frames(1);
        Assert.True(editor.IsGone());
        Assert.True(editor.editorRoot.IsGone());
    }

    [Fact]
    public void A_configuration_without_anchors_gives_empty_groups_and_writes_back_empty_lists()
    {
        var config = new RoomPartInfoSO(new RoomPartInfo(), "empty");
        var editor = Editor();

        editor.Link(config);
        // The groups exist even when there is nothing to put in them, so both roots can be read
        // after Link.
        Assert.Empty(editor.exitsRoot!.Transform.Children);
        Assert.Empty(editor.chestsRoot!.Transform.Children);
        editor.Apply();

        // Read after Apply, so these are the written values. Assert.Empty rejects null, so each
        // list has to be present and empty.
        var info = config.RoomPartInfo;
        Assert.Empty(info.exitAnchors);
        Assert.Empty(info.mobSpawners);
        Assert.Empty(info.waypoints);
        Assert.Empty(info.possibleChestPositions);
    }

    [Fact]
    public void The_markers_are_laid_out_in_order_each_holding_its_value_as_its_local_position()
    {
        var editor = Editor();
        editor.Link(new RoomPartInfoSO(Authored(), "room-guid"));

        var root = editor.editorRoot!.Transform;
        Assert.Same(editor.Transform, root.Parent);
        // This order is relied on elsewhere: the other tests take the exits from child 0, the
        // second spawner from child 5 and the way points from child 6.
        Assert.Equal(["==Exits==", "Enter LEFT", "Enter RIGHT", "STAND POINT", "MobSpawner_0", "MobSpawner_1", "Waypoints", "==Chests positions=="], root.Children.Select(c => c.Name));
        var exit = root.Children[0].Children[0];
        Assert.Equal("Exit_0", exit.Name);
        // The exit's own object stays at zero instead of moving to the exit's root. The markers
        // below it can then hold part coordinates directly, as Exit RIGHT does with (1, 0, 4).
        Assert.Equal(Vector3.Zero, exit.LocalPosition);
        Assert.Equal(MovementDirectionType.Forward, exit.SceneObject.Get<RoomExitsEditor>()!.movementDirectionType);
        Assert.Equal(["Exit LEFT", "Exit RIGHT", "Exit Waypoints"], exit.Children.Select(c => c.Name));
        // Both way points of this exit carry the same name, so they are told apart by their place
        // among the children.
        Assert.Equal(["ExitWaypoint_0", "ExitWaypoint_0"], exit.Children[2].Children.Select(c => c.Name));
        Assert.Equal(new Vector3(1f, 0f, 4f), exit.Children[1].LocalPosition);
        Assert.NotNull(root.Children[4].SceneObject.Get<MobSpawnedPositionConfigurer>());
        Assert.Equal(["Waypoint_0", "Waypoint_1", "Waypoint_2"], root.Children[6].Children.Select(c => c.Name));
        var chest = root.Children[7].Children[0];
        Assert.Equal("ChestPoint_0", chest.Name);
        // A chest place keeps a rotation as well as a position, so its marker has to carry both.
        Assert.Equal(SpaceMath.Euler(0f, 45f, 0f), chest.LocalRotation);
    }

    [Fact]
    public void Moved_markers_become_the_new_anchors_and_switched_off_ones_are_left_out()
    {
        var config = new RoomPartInfoSO(Authored(), "room-guid");
        var editor = Editor();
        editor.Link(config);
        var root = editor.editorRoot!.Transform;

        // The path leads through the exits group and its second exit to that exit's left end,
        // which moves from (4, 0, 1) to (5, 0, 2).
        root.Children[0].Children[1].Children[0].LocalPosition = new Vector3(5f, 0f, 2f);
        editor.standPosition!.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        // Child 5 is MobSpawner_1. Switching it off drops its position on Apply, which leaves only
        // (-2, 0, 3) in the list.
        root.Children[5].SceneObject.SetActive(false);
        root.Children[6].Children[1].LocalPosition = new Vector3(1f, 0f, 1f);
        editor.Apply();

        var info = config.RoomPartInfo;
        Assert.Equal(new Vector3(5f, 0f, 2f), info.exitAnchors[1].exitLeft);
        // The root was not moved by hand but follows from the ends: halfway between (5, 0, 2) and
        // the unmoved (4, 0, -1) lies (4.5, 0, 0.5).
        Assert.Equal(new Vector3(4.5f, 0f, 0.5f), info.exitAnchors[1].root);
        Assert.Equal(new Vector3(0f, 0f, 2f), info.standPosition);
        Assert.Equal([new Vector3(-2f, 0f, 3f)], info.mobSpawners);
        Assert.Equal(new Vector3(1f, 0f, 1f), info.waypoints[1]);
    }

    [Fact]
    public void The_markers_are_drawn_as_the_editor_shows_them()
    {
        var editor = Editor();
        editor.Link(new RoomPartInfoSO(Authored(), "room-guid"));
        var gizmos = new RecordingGizmos();

        editor.DrawGizmos(gizmos);

        // Two exits (two ends and a middle each), the entrance ends, the stand point, two spawners, three room way
        // points, three exit way points and one chest place.
        Assert.Equal(6 + 3 + 2 + 3 + 3 + 1, gizmos.Spheres.Count);
        // Colour and centre together pick out the middle of the first exit. Single also fails if
        // two such spheres are drawn there.
        Assert.Equal(0.4f, gizmos.Spheres.Single(s => s.Color == RoomPartAnchorsEditor.ExitColor && s.Centre == new Vector3(0f, 0f, 4f)).Radius);
        // Lines join neighbouring way points, so the room's three points give two lines.
        Assert.Equal(2, gizmos.Lines.Count(l => l.Color == RoomPartAnchorsEditor.WaypointsColor));
        // Each exit's first way point is joined to the room's last one.
        var exitLines = gizmos.Lines.Where(l => l.Color == RoomPartAnchorsEditor.ExitWaypointsColor).ToList();
        // Two of the lines join each exit to the room's last way point at (0.5, 0, 2). The third
        // runs between the first exit's two way points; the second exit has just one and adds no
        // line of its own.
        Assert.Equal(3, exitLines.Count);
        Assert.Equal(2, exitLines.Count(l => l.From == new Vector3(0.5f, 0f, 2f)));
        var ray = Assert.Single(gizmos.Rays);
        // The ray starts 0.1 above the chest place at (-3, 0, 0), not on it.
        Assert.Equal(new Vector3(-3f, 0.1f, 0f), ray.From);
        Assert.Equal(RoomPartAnchorsEditor.ChestColor, ray.Color);
    }

    [Fact]
    public void An_editor_whose_markers_are_gone_draws_nothing_and_removes_itself()
    {
        var editor = Editor();
        editor.Link(new RoomPartInfoSO(Authored(), "room-guid"));
        // The markers are destroyed from outside while the editor stays, so DrawGizmos has to
        // notice this itself, draw nothing and remove its own component.
        SceneObject.Destroy(editor.editorRoot!);
        _game.Frames(1);
        var gizmos = new RecordingGizmos();

        editor.DrawGizmos(gizmos);
        _game.Frames(1);

        Assert.Empty(gizmos.Spheres);
        Assert.True(editor.IsGone());
    }

    [Fact]
    public void A_box_of_size_two_four_six_is_two_wide_six_high_and_four_deep_with_twenty_four_vertices_and_thirty_six_indices()
    {
        // The size is given as width, depth and height, while the mesh has its height on Y. The
        // input (2, 4, 6) therefore becomes bounds of (2, 6, 4).
        var mesh = PrimitiveMeshGenerator.Generate(new Vector3(2f, 4f, 6f));

        // Six faces with four corners each make 24 vertices. Corners are not shared between faces,
        // so each face can have its own normal and texture coordinates. Two triangles of three
        // indices per face make 36.
        Assert.Equal(24, mesh.Vertices.Length);
        Assert.Equal(24, mesh.Normals.Length);
        Assert.Equal(24, mesh.Uv.Length);
        Assert.Equal(36, mesh.Triangles.Length);
        Assert.Equal(new Vector3(2f, 6f, 4f), mesh.BoundsSize);
        // The box is centred on the origin, so its lowest corner is minus half of (2, 6, 4).
        Assert.Equal(new Vector3(-1f, -3f, -2f), mesh.BoundsMin);
        // The bottom face first: corners 0 to 3, facing down, with its two triangles.
        Assert.Equal([new Vector3(-1f, -3f, 2f), new Vector3(1f, -3f, 2f), new Vector3(1f, -3f, -2f), new Vector3(-1f, -3f, -2f)], mesh.Vertices[..4]);
        Assert.Equal([3, 1, 0, 3, 2, 1], mesh.Triangles[..6]);
        // Each face uses the same index pattern, moved on by four per face. For the last face that
        // is 20 more than the first: 3, 1, 0 becomes 23, 21, 20.
        Assert.Equal([23, 21, 20, 23, 22, 21], mesh.Triangles[30..]);
        Assert.Equal([new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(1f, 0f)], mesh.Uv[20..]);
        // The order of the faces in the vertex array: bottom, -X, +Z, -Z, +X and top. Reordering
        // faces in the generator breaks this list as well as the index checks above.
        Vector3[] normals = [-Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY];
        // For the bottom face the expected distance is BoundsMax (1, 3, 2) dotted with (0, 1, 0),
        // which is 3. A corner at height -3 dotted with the downward normal also gives 3.
        for (var face = 0; face < 6; face++)
        {
            Assert.All(mesh.Normals[(4 * face)..(4 * face + 4)], n => Assert.Equal(normals[face], n));
            // Every vertex of a face lies on the side its normal points to.
            Assert.All(mesh.Vertices[(4 * face)..(4 * face + 4)], v => Assert.Equal(Vector3.Dot(mesh.BoundsMax, Vector3.Abs(normals[face])), Vector3.Dot(v, normals[face])));
        }
    }

    [Fact]
    public void Baking_a_part_rebuilds_its_navigation_surface_from_its_floors()
    {
        var room = new SceneObject("Room");
        var surface = room.AddComponent<NavSurface>();
        var baker = room.AddComponent<PartNavMeshBaker>();
        var floor = new SceneObject("Floor");
        // The floor becomes a child of the room before baking, since the surface is expected to be
        // built from the room's own floors.
        floor.Transform.SetParent(room.Transform, worldPositionStays: false);
        floor.AddComponent<NavFloor>().SetRectangle(6f, 8f);
        // The count is zero before Bake, so the cells found afterwards must come from it.
        Assert.Equal(0, surface.CellCount);

        baker.Bake();

        Assert.True(surface.CellCount > 0);
        Assert.Equal(1, surface.IslandCount);
        // A baker without a surface beside it throws, and the message names the object so the
        // faulty part can be found.
        var bare = new SceneObject("Bare").AddComponent<PartNavMeshBaker>();
        Assert.Contains("'Bare' has no navigation surface", Assert.Throws<InvalidOperationException>(bare.Bake).Message);
    }

    /// <summary>
    /// Makes a room with an unlinked editor on it, at the origin unless a position is given. No
    /// markers exist until the test calls Link.
    /// </summary>
    private static RoomPartAnchorsEditor Editor(Vector3 at = default)
    {
        var room = new SceneObject("Room");
        room.Transform.Position = at;
        return room.AddComponent<RoomPartAnchorsEditor>();
    }

    /// <summary>
    /// Compares field by field, so a failure points at the value that differs. Positions and
    /// rotations must match exactly, with no tolerance.
    /// </summary>
    private static void AssertSameAnchors(RoomPartInfo expected, RoomPartInfo actual)
    {
        Assert.Equal(expected.roomPartType, actual.roomPartType);
        Assert.Equal(expected.exits, actual.exits);
        Assert.Equal(expected.configurableEnter, actual.configurableEnter);
        // exitAnchorA, exitAnchorB and exits have no marker in the layout, so this checks that
        // Apply leaves them as they were.
        Assert.Equal(expected.exitAnchorA, actual.exitAnchorA);
        Assert.Equal(expected.exitAnchorB, actual.exitAnchorB);
        Assert.Equal(expected.standRotation, actual.standRotation);
        Assert.Equal(expected.enterAnchorA, actual.enterAnchorA);
        Assert.Equal(expected.enterAnchorB, actual.enterAnchorB);
        Assert.Equal(expected.standPosition, actual.standPosition);
        Assert.Equal(expected.mobSpawners, actual.mobSpawners);
        Assert.Equal(expected.waypoints, actual.waypoints);
        // The lengths are compared first, so the loop cannot run past the end of the actual array.
        Assert.Equal(expected.exitAnchors.Length, actual.exitAnchors.Length);
        for (var i = 0; i < expected.exitAnchors.Length; i++)
        {
            Assert.Equal(expected.exitAnchors[i].exitLeft, actual.exitAnchors[i].exitLeft);
            Assert.Equal(expected.exitAnchors[i].exitRight, actual.exitAnchors[i].exitRight);
            Assert.Equal(expected.exitAnchors[i].root, actual.exitAnchors[i].root);
            Assert.Equal(expected.exitAnchors[i].waypoint, actual.exitAnchors[i].waypoint);
            Assert.Equal(expected.exitAnchors[i].movementDirectionType, actual.exitAnchors[i].movementDirectionType);
        }
        // Comparing the projected sequences also checks the number of chest places.
        Assert.Equal(expected.possibleChestPositions.Select(p => p.localPosition), actual.possibleChestPositions.Select(p => p.localPosition));
        Assert.Equal(expected.possibleChestPositions.Select(p => p.localRotation), actual.possibleChestPositions.Select(p => p.localRotation));
    }

    /// <summary>
    /// Keeps each call with its arguments in call order, so a test can count shapes and pick them
    /// out by colour or position.
    /// </summary>
    private sealed class RecordingGizmos : IAnchorGizmos
    {
        public List<(Vector3 Centre, float Radius, Color Color)> Spheres { get; } = [];

        public List<(Vector3 From, Vector3 To, Color Color)> Lines { get; } = [];

        public List<(Vector3 From, Vector3 Direction, Color Color)> Rays { get; } = [];

        public void Sphere(Vector3 centre, float radius, Color color) => Spheres.Add((centre, radius, color));

        public void Line(Vector3 from, Vector3 to, Color color) => Lines.Add((from, to, color));

        public void Ray(Vector3 from, Vector3 direction, Color color) => Rays.Add((from, direction, color));
    }
}
