namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IAbilityConfigure
{
    /// <summary>Ability keys the character brings.</summary>
    IReadOnlyList<string> Abilities { get; }
}
