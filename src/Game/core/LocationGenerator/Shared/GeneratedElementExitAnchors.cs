using System.Numerics;

namespace LocationGenerator.Shared;

/// <summary>An exit of a placed part, in the part's own frame; the way points are the authored array itself.</summary>
public sealed class GeneratedElementExitAnchors
{
    public Vector3 exitLeft;

    public Vector3 exitRight;

    public Vector3 root;

    public Vector3[] waypoints = [];
}
