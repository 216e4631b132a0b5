using System.Numerics;
using Engine.Scenes;

namespace Game.Ecs.Battle.Views;

/// <summary>Where a posed part rests, in its parent's space.</summary>
internal readonly record struct RestPlacement(Vector3 Position, Quaternion Rotation)
{
    public static RestPlacement Of(Transform? part) => part is null ? default : new(part.LocalPosition, part.LocalRotation);

    /// <summary>Places <paramref name="part"/> at this placement moved by <paramref name="offset"/> and turned by <paramref name="turn"/>.</summary>
    public void Apply(Transform? part, Vector3 offset, Quaternion turn)
    {
        if (part is null || part.IsDestroyed) return;
        part.SetLocalPositionAndRotation(Position + offset, Rotation * turn);
    }
}
