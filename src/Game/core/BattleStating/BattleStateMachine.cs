/*
 * Builds the battle states, passing itself to each so that they can move the run on, and stores
 * each under its own type. Initialize enters the start state only after all are stored, since
 * entering a missing one just logs an error.
 */
using Engine.Di;
using GameParts.Core.BattleStating.States;
using ThirdParty.StateMachine;

namespace GameParts.Core.BattleStating;

/// <summary>Drives the run arena by arena; it starts when the fight's context starts.</summary>
public sealed class BattleStateMachine : StateMachine<ICoreBattleState>, IBattleStateMachine, IInitializable
{
    public BattleStateMachine(DiContainer container)
    {
        Put(container.Instantiate<ArenaBattlingState>(this));
        Put(container.Instantiate<SelectionNextArenaState>(this));
        Put(container.Instantiate<MovingToAnotherArenaState>(this));
        Put(container.Instantiate<ReloadState>(this));
        Put(container.Instantiate<StartMachineState>(this));
    }

    public void Initialize() => Enter<StartMachineState>();
}
