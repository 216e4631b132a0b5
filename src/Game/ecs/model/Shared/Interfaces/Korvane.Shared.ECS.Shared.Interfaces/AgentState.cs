namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>How an agent takes part in the surface: as a walker, as an obstacle, or not at all.</summary>
public enum AgentState
{
    None = 0,
    Wait = 1,
    Follow = 2,
    Obstacle = 3,
    FollowAsObstacle = 4,
}
