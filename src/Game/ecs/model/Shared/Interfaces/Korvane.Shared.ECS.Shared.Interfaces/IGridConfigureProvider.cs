namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>Battle-grid layouts keyed by the number of places they hold.</summary>
public interface IGridConfigureProvider
{
    IReadOnlyDictionary<int, IGridConfigure> AttackGrids { get; }
}
