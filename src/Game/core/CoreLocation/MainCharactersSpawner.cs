/*
 * Turns a mob configuration into a battler through three separate calls, tied together by the
 * battler id and the entity world. CreateMob comes first, because the view and behaviour calls
 * both take the id it returns. Those two then hand the id on to their own services, and neither
 * reads a result of the other. No list of the battlers made is kept here, so the caller must hold
 * on to the id.
 */
using Game.Ai.Configs;
using Engine.Tasks;
using Game.App.Buses;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using Korvane.Shared.ECS.Shared.Interfaces.ECSContexts;

namespace GameParts.Core.CoreLocation;

/// <summary>
/// Builds a hero or a mob: the factory's entities on its team, the view made from its key (arriving later), and
/// its behaviour machine with a blackboard that reaches the event buses.
/// </summary>
public sealed class MainCharactersSpawner : IMainCharactersCreateService
{
    private readonly IBattlerFactory _battlerFactory;
    private readonly IBattlerViewCreateService _battlerViewCreateService;
    private readonly IBehaviourStateMachineFactory _stateMachineFactory;
    private readonly IBattlerConfigureService _battlerConfigureService;
    private readonly IEventBusesProvider _eventBusesProvider;
    private readonly IMainCoreEcsContext _world;

    public MainCharactersSpawner(
        IBattlerFactory battlerFactory,
        IBattlerViewCreateService battlerViewCreateService,
        IBehaviourStateMachineFactory stateMachineFactory,
        IBattlerConfigureService battlerConfigureService,
        IEventBusesProvider eventBusesProvider,
        IMainCoreEcsContext world)
    {
        _battlerFactory = battlerFactory;
        _battlerViewCreateService = battlerViewCreateService;
        _stateMachineFactory = stateMachineFactory;
        _battlerConfigureService = battlerConfigureService;
        _eventBusesProvider = eventBusesProvider;
        _world = world;
    }

    public long CreateMob(IMobConfigure mobConfig, int team)
    {
        var id = _battlerFactory.CreateBattlerVirtualInstance(mobConfig);
        // Replace sets the team whether or not the factory's entity already carries one.
        _world.Context.battler.GetEntityWithId(id).ReplaceTeam(team);
        return id;
    }

    public void RequestCreateViewInstance(long battlerId, string viewGuid)
    {
        // The link call below receives only the battler's id, so the view key has to be on the
        // entity before it starts.
        _world.Context.battler.GetEntityWithId(battlerId).AddViewId(viewGuid);
        // Not awaited: the fight goes on while the view loads.
        _battlerViewCreateService.LinkViewWithBattler(battlerId, CancellationToken.None).Forget();
    }

    public void ConfigureCharacter(long battlerId, IBehaviourAiConfig aiInfo)
    {
        var machine = _stateMachineFactory.CreateStateMachine();
        var blackboard = _stateMachineFactory.CreateContext(_world);
        // Put in before LinkAi, so the buses are already on the blackboard when the machine is
        // joined to the battler.
        blackboard.Put(StateConstants.EventBusProvider, _eventBusesProvider);
        _battlerConfigureService.LinkAi(battlerId, machine, blackboard, aiInfo);
    }
}
