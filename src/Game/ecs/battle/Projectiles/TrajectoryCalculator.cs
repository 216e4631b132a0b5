using Engine.Tweens;

namespace Korvane.ECS.Services.BulletTrajectory;

/// <summary>The arc of a curved shot: a designer's curve over the share of the way flown.</summary>
public sealed class TrajectoryCalculator(AnimationCurve curveY) : ITrajectoryCalculator
{
    private readonly AnimationCurve _curveY = curveY;

    public float CalculateTrajectory(float distanceLerp) => _curveY.Evaluate(distanceLerp);
}
