using System.Numerics;
using GameParts.Core.MobSpawns;

namespace Game.Tests.Core.Spawning;

/// <summary>The arena's spawn points handed out in turn from the first, as the arena fight's strategy does; it notes each radius asked for.</summary>
internal sealed class SpawnPointsInTurn(params Vector3[] points) : PositionSpawnStrategy
{
    private int _index;

    public List<float> Radii { get; } = [];

    public override Vector3 FindNearestPosition(float radius)
    {
        Radii.Add(radius);
        var point = points[_index];
        _index = (_index + 1) % points.Length;
        return point;
    }
}
