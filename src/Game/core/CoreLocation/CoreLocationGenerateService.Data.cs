/*
 * Converts one generated part from its local frame to world space in the constructor, so readers
 * of the chunk need no transform. SpawnElement passes the same matrix that it stores on the chunk
 * entity, but replacing that matrix later does not move the points computed here. The selected
 * exit is the one property with a setter, used when a direction is chosen.
 */
using System.Numerics;
using Korvane.Shared.ECS.Shared.Interfaces;
using LocationGenerator.Shared;
using TransformInfo = Korvane.Shared.ECS.Shared.Interfaces.TransformInfo;

namespace GameParts.Core.CoreLocation;

public sealed partial class CoreLocationGenerateService
{
    /// <summary>One chunk's geometry in world space, computed once from its part's transform.</summary>
    public sealed class Data : IPathChunkInfo
    {
        public Data(GeneratedElementInfo element, Matrix4x4 transform)
        {
            var rotation = element.spawnRotation;
            RoomPart = (int)element.roomPartType;
            ConfigGuid = element.configGuid;
            ViewGuid = element.viewGuid ?? "";
            WorldStandPoint = Vector3.Transform(element.standLocalPoint, transform);
            WorldMobSpawnPoints = [.. element.enemySpawnPoints.Select(point => Vector3.Transform(point, transform))];
            Waypoints = WayPoints(element.waypoints, transform);
            // Keeps one array per exit in the order of the exits, so SelectedExitIndex can index
            // this list.
            ExitWaypoints = [.. element.exits.Select(exit => WayPoints(exit.waypoints, transform))];
            SelectedExitIndex = element.selectedExitIndex;
            // The quaternion product applies the chest's own rotation first and then the part's.
            ChestPoints =
            [
                .. element.chestPositions.Select(chest => new TransformInfo
                {
                    worldPosition = Vector3.Transform(chest.localPosition, transform),
                    worldRotation = rotation * chest.localRotation,
                }),
            ];
        }

        public int RoomPart { get; }

        public string ConfigGuid { get; }

        public string ViewGuid { get; }

        public Vector3 WorldStandPoint { get; }

        public Vector3[] WorldMobSpawnPoints { get; }

        public IWayPointInfo[] Waypoints { get; }

        public IReadOnlyList<IWayPointInfo[]> ExitWaypoints { get; }

        /// <summary>
        /// The setter checks nothing; SelectNextDirection tests the index against ExitWaypoints
        /// before writing it.
        /// </summary>
        public int SelectedExitIndex { get; set; }

        public TransformInfo[] ChestPoints { get; }

        private static IWayPointInfo[] WayPoints(Vector3[] points, Matrix4x4 transform) =>
            [.. points.Select(point => new WayPointInfo(Vector3.Transform(point, transform)))];

        public sealed class WayPointInfo(Vector3 position) : IWayPointInfo
        {
            public Vector3 Position { get; } = position;
        }
    }
}
