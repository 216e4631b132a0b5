/*
 * Lets battle states switch the run's state without depending on the concrete machine.
 */
using ThirdParty.StateMachine.States;

namespace GameParts.Core.BattleStating;

public interface IBattleStateMachine : IStateMachine<ICoreBattleState>;
