using System.Numerics;

namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>A chest point of a generated chunk, in world space.</summary>
public class TransformInfo
{
    public Vector3 worldPosition;
    public Quaternion worldRotation;
}
