using Engine.Diagnostics;
using R3;
using ThirdParty.StateMachine.States;

namespace ThirdParty.StateMachine;

/// <summary>
/// States kept by the type they were put under, one of them actual. Each entry exits the actual state first;
/// <see cref="ActualState"/> announces a new state before its <see cref="IState.Enter"/> runs.
/// </summary>
public abstract class StateMachine<T> : IStateMachine<T> where T : class, IState
{
    private readonly ReactiveProperty<T?> _actualState = new(null);
    private readonly Dictionary<Type, T> _states = [];

    public ReadOnlyReactiveProperty<T?> ActualState => _actualState;

    public IReadOnlyDictionary<Type, T> States => _states;

    /// <summary>Stores <paramref name="instance"/> under <typeparamref name="TType"/>; only that exact type finds it.</summary>
    public void Put<TType>(TType instance) where TType : T => _states[typeof(TType)] = instance;

    public virtual void Enter<TState>() where TState : T
    {
        if (_actualState.Value is { } actual && actual.GetType() == typeof(TState)) return;
        ExitActualState();
        if (!TryGetHandler<TState>(out var handler)) return;
        ProcessEnterState(handler);
    }

    /// <summary>Always exits and enters again, so the actual state can take a new payload.</summary>
    public virtual void Enter<TState, TPayload>(TPayload payload)
        where TState : T, IPayloadableState<TPayload>
        where TPayload : IStatePayload
    {
        ExitActualState();
        if (!TryGetHandler<TState>(out var handler)) return;
        ((TState)handler).Configure(payload);
        ProcessEnterState(handler);
    }

    /// <summary>Exits the actual state and forgets every state; <see cref="ActualState"/> keeps its value.</summary>
    public void Clear()
    {
        ExitActualState();
        _states.Clear();
    }

    private void ExitActualState() => _actualState.Value?.Exit();

    private bool TryGetHandler<TType>(out T handler) where TType : T
    {
        if (_states.TryGetValue(typeof(TType), out var found) && found is not null)
        {
            handler = found;
            return true;
        }
        Log.Error($"No state {typeof(T).FullName}");
        handler = null!;
        return false;
    }

    private void ProcessEnterState(T handler)
    {
        _actualState.Value = handler;
        handler.Enter();
    }
}
