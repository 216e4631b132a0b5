using System.Numerics;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IHealthOffsetProvider
{
    /// <summary>Where the health bar sits over the battler.</summary>
    Vector3 HealthOffset { get; }
}
