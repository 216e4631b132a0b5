namespace Common.UI.UI;

/// <summary>What an item needs of a strategy to pick it for a state.</summary>
public interface ITweenStrategy
{
    /// <summary>The state name it serves; the empty string marks the default.</summary>
    string Key { get; }
}
