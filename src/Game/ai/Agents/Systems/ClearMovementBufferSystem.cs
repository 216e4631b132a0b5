/*
 * Clears the buffers of all battlers that have a move provider, so motion gathered in one tick
 * does not carry into the next.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Game.Ai.Agents.Systems;

/// <summary>Empties each battler's root-motion buffer once a tick.</summary>
public sealed class ClearMovementBufferSystem : BufferedExecuteSystem<BattlerEntity>
{
    private readonly IGroup<BattlerEntity> _group;

    public ClearMovementBufferSystem(Contexts contexts)
        : base(10)
    {
        _group = contexts.battler.GetGroup(BattlerMatcher.MoveProvider);
    }

    public override void Execute()
    {
        // The buffer is emptied in place; the component itself is not replaced.
        foreach (var battler in _group.GetEntities(Buffer)) battler.moveProvider.Value.ClearBuffer();
    }
}
