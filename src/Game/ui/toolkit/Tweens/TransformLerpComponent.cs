using System.Numerics;
using Engine.Scenes;

namespace Common.UI.UI;

/// <summary>Places its object between two others by a factor driven from outside, typically by an animation.</summary>
public sealed class TransformLerpComponent : Component
{
    public float factor;
    public Transform from = null!;
    public Transform to = null!;
    public bool handleFromTransform;
    public Vector3 fromPosition;

    /// <summary>Reads false; writing any value takes this object's current world position as the start.</summary>
    public bool SetCurrentFromPosition
    {
        get => false;
        set => fromPosition = Transform.Position;
    }

    protected override void Update()
    {
        var start = handleFromTransform ? fromPosition : from.Position;
        Transform.Position = start + (to.Position - start) * Math.Clamp(factor, 0f, 1f);
    }
}
