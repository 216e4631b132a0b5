using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Navigation;

/// <summary>A path's corners from start to end, kept by its owner and refilled by each query without allocating.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> _corners = new(16);

    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(_corners);

    public int Count => _corners.Count;

    /// <summary>The path ends short of the point asked for: at the edge of an obstacle that stands there or blocks the way.</summary>
    public bool IsPartial { get; internal set; }

    public Vector3 End => _corners[^1];

    public Vector3[] ToArray() => _corners.ToArray();

    public void Clear()
    {
        _corners.Clear();
        IsPartial = false;
    }

    internal List<Vector3> List => _corners;
}
