using System.Numerics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>A child an animator poses, and the placement it rests at.</summary>
internal readonly record struct PosedPart(Transform? Transform, Vector3 RestPosition, Quaternion RestRotation)
{
    /// <summary>Places the part at its rest placement moved by <paramref name="offset"/> and turned by <paramref name="turn"/>.</summary>
    public void Apply(Vector3 offset, Quaternion turn)
    {
        if (Transform is null || Transform.IsDestroyed) return;
        Transform.SetLocalPositionAndRotation(RestPosition + offset, RestRotation * turn);
    }
}
