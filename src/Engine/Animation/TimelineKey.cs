using System.Numerics;

namespace Engine.Animation;

/// <summary>A value of a track at a time in seconds.</summary>
public sealed class TimelineKey
{
    public float Time { get; set; }

    public Vector3 Value { get; set; }
}
