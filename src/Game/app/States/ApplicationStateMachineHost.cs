/*
 * Awake builds the machine from the states wired in the scene, and Start enters the initial one.
 * The states reach the machine through this component when they move on.
 */
using Engine.Scenes;

namespace Game.App.States;

/// <summary>Owns the application state machine and starts it once the boot scene has woken.</summary>
public sealed class ApplicationStateMachineHost : Component
{
    private ApplicationStateMachine _stateMachine = null!;

    public ActiveApplicationState activeApplicationState = null!;
    public InitialApplicationState initialApplicationState = null!;
    public LoadingApplicationState loadingApplicationState = null!;

    public ApplicationStateMachine StateMachine => _stateMachine;

    protected override void Awake()
    {
        _stateMachine = new ApplicationStateMachine();
        // The key is the field's declared type, so it must be the same type that Enter is later
        // called with.
        _stateMachine.Put(activeApplicationState);
        _stateMachine.Put(initialApplicationState);
        _stateMachine.Put(loadingApplicationState);
    }

    protected override void Start() => _stateMachine.Enter<InitialApplicationState>();
}
