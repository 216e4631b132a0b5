using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

/// <summary>
/// A polyline walked by progress. The length is cached and never follows a change of <see cref="Points"/>:
/// whoever replaces or edits the points calls <see cref="Clear"/> (a pooled component keeps its old cache).
/// </summary>
[Agent, Grid]
public sealed class PathComponent : IComponent
{
    public List<Vector3> Points = null!;

    public float Factor;

    public float DistanceOffset;

    private float _distance;

    public PathComponent() => _distance = -1;

    public float Distance
    {
        get
        {
            if (_distance >= 0) return _distance;
            _distance = 0;
            var sum = 0f;
            for (var i = 1; i < Points.Count; i++)
            {
                sum += Vector3.Distance(Points[i - 1], Points[i]);
                _distance = sum;
            }
            return sum;
        }
    }

    public void Clear() => _distance = -1;

    /// <summary>The point of the follower <paramref name="offsetIndex"/> places behind the head at progress <paramref name="factor"/>.</summary>
    public bool TryGet(float factor, int offsetIndex, out Vector3 point)
    {
        point = Vector3.Zero;
        if (Points.Count == 0) return false;
        var f = Math.Clamp(factor, 0f, 1f);
        var target = f * Distance - offsetIndex * DistanceOffset;
        if (target < 0) return false;
        if (MathF.Abs(0f - f) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(f), 0f), 8 * float.Epsilon))
        {
            point = Points[0];
            return true;
        }
        var sum = 0f;
        for (var i = 1; i < Points.Count; i++)
        {
            var length = Vector3.Distance(Points[i - 1], Points[i]);
            sum += length;
            if (sum < target) continue;
            // A zero-length segment at the very start holds the target of 0: its first point is the answer.
            var t = length > 0 ? Math.Clamp(1 - (sum - target) / length, 0f, 1f) : 0f;
            point = Points[i - 1] + t * (Points[i] - Points[i - 1]);
            return true;
        }
        point = Points[^1];
        return true;
    }
}
