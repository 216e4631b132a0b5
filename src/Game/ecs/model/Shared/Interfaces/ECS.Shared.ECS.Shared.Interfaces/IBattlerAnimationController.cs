/*
 * Ties an animation side to a battler's and an agent's state controllers until it is unlinked.
 */
namespace ECS.Shared.ECS.Shared.Interfaces;

public interface IBattlerAnimationController
{
    void Link(IBattlerStateController stateController, IAgentStateController agentStateController);

    void Unlink();
}
