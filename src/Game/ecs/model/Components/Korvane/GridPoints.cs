using System.Numerics;
using Engine.Ecs;

namespace Korvane.ECS.Components;

/// <summary>The shape both grid-point components share: the points of the grid's slots and their radius.</summary>
public abstract class GridPoints : IComponent
{
    public List<Vector3> Value = null!;

    public float Radius;

    public int Positions => Value.Count;

    /// <summary>The point at the index; the first point outside the list, or zero when it is empty.</summary>
    public Vector3 At(int index)
    {
        if (index >= 0 && index < Value.Count) return Value[index];
        return Value.Count > 0 ? Value[0] : Vector3.Zero;
    }
}
