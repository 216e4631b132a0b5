/*
 * Turns the anchor arrays of a room part's configuration into scene objects that can be moved, and
 * turns them back into arrays. Link stores the configuration and calls Prepare, which builds the
 * marker tree and fills the root fields; Apply and DrawGizmos read positions through those fields,
 * so Prepare has to run first. On the way back, exits and mob spawners are found by component and
 * an exit's parts by child name, while way points and chests are simply the children of their
 * group. Apply ends the session by removing the markers and this component.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using LocationGenerator.Shared;

namespace LocationGenerator.Internal;

/// <summary>
/// Makes a room part's anchors editable as objects: one marker per anchor, laid out from the configuration, each
/// holding its value as its local position; <see cref="Apply"/> writes the markers back and removes them. Exit ends
/// and exit way points are kept relative to their "Exit_{0}" marker, which should stay at zero.
/// </summary>
public sealed class RoomPartAnchorsEditor : Component
{
    /// <summary>
    /// These three names are lookup keys: Child compares them exactly, so renaming such a marker in
    /// the scene makes Apply and DrawGizmos throw.
    /// </summary>
    public const string EXIT_WAYPOINT_NAME = "Exit Waypoints";
    public const string EXIT_LEFT_NAME = "Exit LEFT";
    public const string EXIT_RIGHT_NAME = "Exit RIGHT";

    private const string RootName = "EditorAnchorsRoot";
    private const string EnterLeftName = "Enter LEFT";
    private const string EnterRightName = "Enter RIGHT";
    private const string StandName = "STAND POINT";

    public static readonly Color ExitColor = Color.FromFloats(1f, 0f, 0f, 0.5f);
    public static readonly Color EnterWallColor = Color.FromFloats(1f, 1f, 0f, 0.5f);
    public static readonly Color ExitWallColor = Color.FromFloats(0f, 1f, 1f, 0.5f);
    public static readonly Color StandPointColor = Color.FromFloats(0f, 0.5f, 0.5f, 0.5f);
    public static readonly Color MobSpawnerColor = Color.FromFloats(1f, 0.5f, 0.5f, 0.5f);
    public static readonly Color ChestColor = Color.FromFloats(0.4f, 0.4f, 1f, 0.8f);
    public static readonly Color WaypointsColor = Color.FromFloats(0f, 1f, 1f, 1f);
    public static readonly Color ExitWaypointsColor = Color.FromFloats(1f, 0f, 0f, 1f);

    public RoomPartInfoSO? config;
    /// <summary>
    /// Parent of the whole marker tree; once it is gone, Apply refuses to write and DrawGizmos
    /// removes the editor.
    /// </summary>
    public SceneObject? editorRoot;
    public SceneObject? exitsRoot;
    public SceneObject? enterLeft;
    public SceneObject? enterRight;
    public SceneObject? standPosition;
    public SceneObject? chestsRoot;
    private Transform? _waypointsRoot;

    public void Link(RoomPartInfoSO roomPart)
    {
        config = roomPart;
        Prepare();
    }

    /// <summary>Lays out the markers of the configuration's anchors under a new "EditorAnchorsRoot".</summary>
    public void Prepare()
    {
        var info = (config ?? throw new InvalidOperationException($"The anchors editor '{Name}' has no configuration to lay out.")).RoomPartInfo;
        // The root and the group objects are made at zero, so the local position of a marker below
        // them can be stored as it stands.
        editorRoot = Marker(RootName, Transform, Vector3.Zero);
        var root = editorRoot.Transform;
        exitsRoot = Marker("==Exits==", root, Vector3.Zero);
        for (var i = 0; i < info.exitAnchors.Length; i++)
        {
            var exit = info.exitAnchors[i];
            // Apply does not read this marker's own position. Moved to (1, 0, 0), it would shift
            // both ends on screen by 1 while the stored ends stayed the same.
            var marker = Marker($"Exit_{i}", exitsRoot.Transform, Vector3.Zero);
            // The component carries the direction type, which no position can hold, and is what
            // Apply searches for to find the exits.
            marker.AddComponent<RoomExitsEditor>().movementDirectionType = exit.movementDirectionType;
            Marker(EXIT_LEFT_NAME, marker.Transform, exit.exitLeft);
            Marker(EXIT_RIGHT_NAME, marker.Transform, exit.exitRight);
            var waypoints = Marker(EXIT_WAYPOINT_NAME, marker.Transform, Vector3.Zero);
            foreach (var waypoint in exit.waypoint) Marker($"ExitWaypoint_{i}", waypoints.Transform, waypoint);
        }
        enterLeft = Marker(EnterLeftName, root, info.enterAnchorA);
        enterRight = Marker(EnterRightName, root, info.enterAnchorB);
        standPosition = Marker(StandName, root, info.standPosition);
        // Spawners hang directly under the root beside the other markers, so their component, not
        // their place or name, tells them apart on the way back.
        for (var i = 0; i < info.mobSpawners.Length; i++)
            Marker($"MobSpawner_{i}", root, info.mobSpawners[i]).AddComponent<MobSpawnedPositionConfigurer>();
        _waypointsRoot = Marker("Waypoints", root, Vector3.Zero).Transform;
        for (var i = 0; i < info.waypoints.Length; i++) Marker($"Waypoint_{i}", _waypointsRoot, info.waypoints[i]);
        chestsRoot = Marker("==Chests positions==", root, Vector3.Zero);
        for (var i = 0; i < info.possibleChestPositions.Length; i++)
        {
            var place = info.possibleChestPositions[i];
            Marker($"ChestPoint_{i}", chestsRoot.Transform, place.localPosition).Transform.LocalRotation = place.localRotation;
        }
    }

    /// <summary>
    /// Writes the markers back into the configuration (its type, older exits, enter flag and stand rotation stay as
    /// they were), then removes the markers and the editor itself. Saving the asset is the editor's business.
    /// </summary>
    public void Apply()
    {
        var info = (config ?? throw new InvalidOperationException($"The anchors editor '{Name}' has no configuration to write to.")).RoomPartInfo;
        // Checked before anything is assigned, so the configuration is untouched when there are no
        // markers.
        if (editorRoot.IsGone()) throw new InvalidOperationException($"The anchors editor '{Name}' has no markers to write back; link a configuration first.");
        // The arrays are rebuilt from the markers present, so a marker added or deleted in the
        // scene changes their length. Exits are converted first: a missing named child throws
        // here, before any field of the configuration is written.
        info.exitAnchors = [.. exitsRoot!.GetAllInChildren<RoomExitsEditor>().Select(Exit)];
        info.possibleChestPositions =
        [
            .. chestsRoot!.Transform.Children.Select(c => new TransformInfo { localPosition = c.LocalPosition, localRotation = c.LocalRotation }),
        ];
        info.enterAnchorA = enterLeft!.Transform.LocalPosition;
        info.enterAnchorB = enterRight!.Transform.LocalPosition;
        info.standPosition = standPosition!.Transform.LocalPosition;
        info.mobSpawners = [.. editorRoot!.GetAllInChildren<MobSpawnedPositionConfigurer>().Select(m => m.Transform.LocalPosition)];
        info.waypoints = [.. _waypointsRoot!.Children.Select(c => c.LocalPosition)];
        SceneObject.Destroy(editorRoot);
        Destroy(this);
    }

    /// <summary>Draws the markers; an editor whose markers were removed removes itself and draws nothing.</summary>
    public void DrawGizmos(IAnchorGizmos gizmos)
    {
        if (editorRoot.IsGone())
        {
            Destroy(this);
            return;
        }
        foreach (var exit in exitsRoot!.Transform.Children)
        {
            var (left, right) = (Child(exit, EXIT_LEFT_NAME).Position, Child(exit, EXIT_RIGHT_NAME).Position);
            gizmos.Sphere(left, 0.25f, ExitWallColor);
            gizmos.Sphere(right, 0.25f, ExitWallColor);
            gizmos.Sphere((left + right) * 0.5f, 0.4f, ExitColor);
        }
        gizmos.Sphere(enterLeft!.Transform.Position, 0.25f, EnterWallColor);
        gizmos.Sphere(enterRight!.Transform.Position, 0.25f, EnterWallColor);
        gizmos.Sphere(standPosition!.Transform.Position, 0.25f, StandPointColor);
        foreach (var spawner in editorRoot!.GetAllInChildren<MobSpawnedPositionConfigurer>())
            gizmos.Sphere(spawner.Transform.Position, 0.4f, MobSpawnerColor);
        // Way points are drawn at their local positions as world points, as the room's own frame would place them.
        var last = Vector3.Zero;
        // Keeps the first way point from being joined by a line to the zero that last starts with.
        var first = true;
        foreach (var waypoint in _waypointsRoot!.Children)
        {
            gizmos.Sphere(waypoint.LocalPosition, 0.4f, WaypointsColor);
            if (!first) gizmos.Line(last, waypoint.LocalPosition, WaypointsColor);
            last = waypoint.LocalPosition;
            first = false;
        }
        foreach (var exit in exitsRoot.Transform.Children)
        {
            // Restarted per exit, so the paths fan out from the room's last way point instead of
            // chaining from exit to exit. Without room way points, last is still zero and each
            // path starts at the origin.
            var previous = last;
            foreach (var waypoint in Child(exit, EXIT_WAYPOINT_NAME).Children)
            {
                gizmos.Sphere(waypoint.LocalPosition, 0.4f, ExitWaypointsColor);
                gizmos.Line(previous, waypoint.LocalPosition, ExitWaypointsColor);
                previous = waypoint.LocalPosition;
            }
        }
        foreach (var chest in chestsRoot!.Transform.Children)
        {
            gizmos.Sphere(chest.Position, 0.4f, ChestColor);
            gizmos.Ray(chest.Position + new Vector3(0f, 0.1f, 0f), chest.Forward, ChestColor);
        }
    }

    /// <summary>
    /// Derives the root as the midpoint of the two ends, so it has no marker of its own: ends (-1,
    /// 0, 4) and (3, 0, 4) give (1, 0, 4).
    /// </summary>
    private static ExitAnchors Exit(RoomExitsEditor marker)
    {
        var left = Child(marker.Transform, EXIT_LEFT_NAME).LocalPosition;
        var right = Child(marker.Transform, EXIT_RIGHT_NAME).LocalPosition;
        return new ExitAnchors
        {
            exitLeft = left,
            exitRight = right,
            root = (left + right) * 0.5f,
            waypoint = [.. Child(marker.Transform, EXIT_WAYPOINT_NAME).Children.Select(c => c.LocalPosition)],
            movementDirectionType = marker.movementDirectionType,
        };
    }

    /// <summary>
    /// Looks at direct children only and takes the first with the name; the exception tells which
    /// marker is incomplete.
    /// </summary>
    private static Transform Child(Transform parent, string name) =>
        parent.Children.FirstOrDefault(c => c.Name == name)
        ?? throw new InvalidOperationException($"The exit marker '{parent.Name}' has no child '{name}'.");

    /// <summary>A new empty object under <paramref name="parent"/> at zero, then moved to its value.</summary>
    private static SceneObject Marker(string name, Transform parent, Vector3 localPosition)
    {
        var marker = new SceneObject(name);
        marker.Transform.SetParent(parent, worldPositionStays: false);
        // Set after parenting, so the value counts from the parent. Apply reads the same property,
        // so an unmoved marker gives back the value it was laid out with.
        marker.Transform.LocalPosition = localPosition;
        return marker;
    }
}
