using System.Numerics;
using Engine.Assets;
using LocationGenerator.Internal;
using LocationGenerator.Shared;

namespace Game.Tests.Core.LocationGenerator;

/// <summary>Room parts for tests: a part 4 wide and 10 deep, entered at its back edge, its exits on the other three sides.</summary>
internal static class Parts
{
    public const float HalfWidth = 2f;
    public const float Depth = 10f;

    /// <summary>An exit on the side named by <paramref name="side"/>, its ends as seen walking out, flagged <paramref name="flags"/>.</summary>
    public static ExitAnchors Exit(MovementDirectionType side, MovementDirectionType flags, params Vector3[] waypoints)
    {
        var (left, right) = side switch
        {
            MovementDirectionType.Left => (new Vector3(-HalfWidth, 0f, Depth - 3f), new Vector3(-HalfWidth, 0f, Depth - 1f)),
            MovementDirectionType.Right => (new Vector3(HalfWidth, 0f, Depth - 1f), new Vector3(HalfWidth, 0f, Depth - 3f)),
            MovementDirectionType.Back => (new Vector3(HalfWidth, 0f, 0f), new Vector3(-HalfWidth, 0f, 0f)),
            _ => (new Vector3(-HalfWidth, 0f, Depth), new Vector3(HalfWidth, 0f, Depth)),
        };
        return new ExitAnchors { exitLeft = left, exitRight = right, root = (left + right) * 0.5f, waypoint = waypoints, movementDirectionType = flags };
    }

    public static RoomPartInfoSO Part(string guid, RoomPartType type, bool arena, params ExitAnchors[] exits) =>
        new(new RoomPartInfo
        {
            roomPartType = type,
            enterAnchorA = new Vector3(-HalfWidth, 0f, 0f),
            enterAnchorB = new Vector3(HalfWidth, 0f, 0f),
            standPosition = new Vector3(0f, 0f, 4f),
            mobSpawners = arena ? [new Vector3(0f, 0f, 8f)] : [],
            waypoints = [new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 5f)],
            exitAnchors = exits,
        }, guid);

    /// <summary>A plain part straight on.</summary>
    public static RoomPartInfoSO Straight(string guid, RoomPartType type = RoomPartType.Room, bool arena = true) =>
        Part(guid, type, arena, Exit(MovementDirectionType.Forward, MovementDirectionType.Forward));

    /// <summary>A forking room with one exit per side, each flagged with its side and <see cref="MovementDirectionType.Up"/>.</summary>
    public static RoomPartInfoSO Fork(string guid, params MovementDirectionType[] sides) =>
        Part(guid, RoomPartType.Room, true, [.. sides.Select(side => Exit(side, side | MovementDirectionType.Up))]);

    public static GeneratorConfigsProvider.Views Entry(RoomPartInfoSO so, string view) => new(so, new AssetReference(view));

    public static GeneratorConfigsProvider Catalogue(params GeneratorConfigsProvider.Views[] entries) => new([.. entries]);
}
