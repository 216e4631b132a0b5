using System.Numerics;

namespace LocationGenerator.Shared;

/// <summary>A place and facing in a room part's own frame.</summary>
public sealed class TransformInfo
{
    public Vector3 localPosition;

    public Quaternion localRotation = Quaternion.Identity;
}
