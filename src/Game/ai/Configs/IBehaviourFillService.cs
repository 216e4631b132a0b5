/*
 * Loads a configuration's behaviours into a machine, each built for the given battler.
 */
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Configs;

public interface IBehaviourFillService
{
    void Fill(IAiStateMachine stateMachine, IBehaviourAiConfig config, long selfBattlerId, IBehaviourContext behaviourContext);
}
