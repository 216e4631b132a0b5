namespace Korvane.ECS.Services.BulletTrajectory;

public interface ITrajectoryCalculator
{
    /// <summary>Height offset of a curved projectile at flight progress 0..1.</summary>
    float CalculateTrajectory(float distanceLerp);
}
