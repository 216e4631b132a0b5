using System.Numerics;
using Engine.Space;

namespace Game.Ai.Paths;

/// <summary>The heading and velocity of a walker on a path that aims at a point ahead at its full speed.</summary>
public static class WayPointAim
{
    private const float MinDistance = 0.00001f;

    /// <summary>A point within a hundred-thousandth gives no direction, so the heading is the look rotation of none.</summary>
    public static void Towards(Vector3 position, Vector3 point, float maxSpeed, out float distance, out Quaternion rotation, out Vector3 velocity)
    {
        var toPoint = point - position;
        distance = toPoint.Length();
        var direction = distance > MinDistance ? toPoint / distance : Vector3.Zero;
        rotation = SpaceMath.LookRotation(direction, Vector3.UnitY);
        velocity = Vector3.Transform(new Vector3(0f, 0f, maxSpeed), rotation);
    }
}
