using R3;

namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>One value per rendered frame; the value carries no meaning.</summary>
public interface ITicker
{
    Observable<long> OnTicked { get; }
}
