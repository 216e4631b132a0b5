using System.Numerics;

namespace LocationGenerator.Shared;

/// <summary>One authored exit of a room part, in the part's own frame.</summary>
public sealed class ExitAnchors
{
    /// <summary>The left end of the doorway, seen walking out.</summary>
    public Vector3 exitLeft;

    public Vector3 exitRight;

    /// <summary>The midpoint of the two ends.</summary>
    public Vector3 root;

    /// <summary>The way points that lead out through this exit, in walking order.</summary>
    public Vector3[] waypoint = [];

    public MovementDirectionType movementDirectionType;
}
