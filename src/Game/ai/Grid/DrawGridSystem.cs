using Engine.Ecs;

namespace Game.Ai.Grid;

/// <summary>The debug list's place for drawing squad grids flagged <c>Draw</c>; no grid carries the flag, and it draws nothing.</summary>
public sealed class DrawGridSystem : IExecuteSystem
{
    public void Execute()
    {
    }
}
