namespace GameParts.Core.Progress;

/// <summary>How the run picks its next wave. Stored as its number under "CoreState": never renumber the members.</summary>
public enum GameState
{
    Exploring = 0,
    Cycling = 1,
    BossFight = 2,
}
