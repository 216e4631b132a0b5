using ThirdParty.StateMachine.States;

namespace GameParts.Core.BattleStating;

/// <summary>One step of the run's loop: the start, a fight, the choice of direction, the walk on, the reload.</summary>
public interface ICoreBattleState : IState;
