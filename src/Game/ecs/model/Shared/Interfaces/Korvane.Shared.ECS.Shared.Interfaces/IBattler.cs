namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>Marks a battler's view controller.</summary>
public interface IBattler
{
}
