using System.Numerics;

namespace GameParts.Core.MobSpawns;

/// <summary>Where the next mob of a wave appears.</summary>
public abstract class PositionSpawnStrategy
{
    public abstract Vector3 FindNearestPosition(float radius);
}
