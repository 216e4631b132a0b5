using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Configs;

/// <summary>Creates empty machines and blackboards and fills a machine from an AI configuration.</summary>
public sealed class SimpleBehaviourStateMachineFactory : IBehaviourStateMachineFactory, IBehaviourFillService
{
    private readonly IECSContext _ecsContext;

    public SimpleBehaviourStateMachineFactory(IECSContext ecsContext) => _ecsContext = ecsContext;

    public IAiStateMachine CreateStateMachine() => new StateMachine();

    public IBehaviourContext CreateContext(IECSContext ecsContext)
    {
        var context = new BehaviourContext();
        context.Put(StateConstants.EcsContext, ecsContext.Context);
        return context;
    }

    /// <summary>Layer i of the configuration becomes layer key i; behaviour j of a layer gets priority j, so later is stronger.</summary>
    public void Fill(IAiStateMachine stateMachine, IBehaviourAiConfig config, long selfBattlerId, IBehaviourContext behaviourContext)
    {
        for (var i = 0; i < config.Layers.Count; i++)
        {
            var behaviours = config.Layers[i].Behaviours;
            for (var j = 0; j < behaviours.Count; j++)
                stateMachine.PutAction((short)i, j, behaviours[j].Create(selfBattlerId, behaviourContext));
        }
    }
}
