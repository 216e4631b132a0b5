/*
 * Ties a trigger to the handler its layer enters when the trigger holds and stops when it fails.
 */
namespace Game.Ai;

public sealed class ExecuteData
{
    public ExecuteData(IBehaviourCheckTrigger executeTrigger, BehaviourCasts handler)
    {
        ExecuteTrigger = executeTrigger;
        Handler = handler;
    }

    public IBehaviourCheckTrigger ExecuteTrigger { get; }

    public BehaviourCasts Handler { get; }
}
