using Engine.Ecs;

namespace Game.Ai.Agents.Debug;

/// <summary>The debug list's place for drawing the behaviour states of agents with a machine and a position; it draws nothing yet.</summary>
public sealed class AiStateDrawDebugSystem : IExecuteSystem
{
    public void Execute()
    {
    }
}
