using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Grid]
public sealed class CalculatedGridPoints : IComponent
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
