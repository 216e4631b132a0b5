using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Runs a controller's state machine on its object, after the frame's updates: advances the state, fires its
/// events, calls its behaviours, takes the first transition whose conditions hold, hands the state's pose to the
/// <see cref="IPoseHook"/> on its object, and reports the state's root motion.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private AnimatorRuntime? _runtime;
    private int _current = -1;
    private float _normalizedTime;
    private bool _entryPending;
    private bool _eventsIncludeStart;
    private int _enterCount;
    private float _speed = 1f;
    private HashSet<int>? _warnedIds;

    /// <summary>Assigning (re)starts the animator in the controller's default state with the default parameter values.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Reset();
        }
    }

    /// <summary>Multiplies the time the states advance by; 0 holds them.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Animator speed must be zero or positive.");
            _speed = value;
        }
    }

    /// <summary>Advance with real time, so the animator runs while the game is slowed or paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>World movement of the last update from the state's root motion; zero when it has none.</summary>
    public Vector3 DeltaPosition { get; private set; }

    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Raised after every update with the root motion in <see cref="DeltaPosition"/> and <see cref="DeltaRotation"/>.</summary>
    public event Action<Animator>? Moved;

    /// <summary>Raised for every event a state passes, besides the receivers on the object.</summary>
    public event Action<Animator, AnimationEvent>? EventFired;

    public AnimatorStateInfo CurrentStateInfo
    {
        get
        {
            if (_runtime is null || _current < 0) return default;
            var state = _runtime.States[_current];
            return new AnimatorStateInfo(state.Data.Name, state.Hash, _normalizedTime, state.Data.Length, state.Data.Loop);
        }
    }

    /// <summary>The id of a state or parameter name: the same name always gives the same id.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: stable across runs and platforms, unlike string.GetHashCode.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return (int)hash;
    }

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value)
    {
        if (Slot(id, AnimatorParameterType.Float) is { } i) _runtime!.Values[i].Number = value;
    }

    public void SetInt(string name, int value) => SetInt(StringToHash(name), value);

    public void SetInt(int id, int value)
    {
        if (Slot(id, AnimatorParameterType.Int) is { } i) _runtime!.Values[i].Whole = value;
    }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value)
    {
        if (Slot(id, AnimatorParameterType.Bool) is { } i) _runtime!.Values[i].Flag = value;
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id)
    {
        if (Slot(id, AnimatorParameterType.Trigger) is { } i) _runtime!.Values[i].Flag = true;
    }

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id)
    {
        if (Slot(id, AnimatorParameterType.Trigger) is { } i) _runtime!.Values[i].Flag = false;
    }

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => Slot(id, AnimatorParameterType.Float) is { } i ? _runtime!.Values[i].Number : 0f;

    public int GetInt(string name) => GetInt(StringToHash(name));

    public int GetInt(int id) => Slot(id, AnimatorParameterType.Int) is { } i ? _runtime!.Values[i].Whole : 0;

    /// <summary>A bool, or whether a trigger is set.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id)
    {
        if (_runtime is not null && _runtime.ParameterById.TryGetValue(id, out var i)
            && _runtime.Parameters[i].Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger)
            return _runtime.Values[i].Flag;
        Slot(id, AnimatorParameterType.Bool);
        return false;
    }

    /// <summary>Switches to a state at once, at a normalised time; its exit and enter callbacks run now.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Play(StringToHash(stateName), normalizedTime, stateName);

    public void Play(int stateHash, float normalizedTime = 0f) => Play(stateHash, normalizedTime, null);

    private void Play(int stateHash, float normalizedTime, string? name)
    {
        if (_runtime is null || !_runtime.StateByHash.TryGetValue(stateHash, out var index))
        {
            Log.Error($"The animator on '{Name}' has no state {(name is null ? $"with the id {stateHash}" : $"'{name}'")}.");
            return;
        }
        if (_entryPending) _entryPending = false;
        else ExitCurrent();
        Enter(index, Math.Max(0f, normalizedTime));
    }

    protected override void LateUpdate()
    {
        if (_runtime is null) return;
        var time = SceneObject.Host.Time;
        var delta = (UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * _speed;
        if (_entryPending)
        {
            _entryPending = false;
            Enter(_current, _normalizedTime);
        }
        var played = _runtime.States[_current];
        Advance(played, delta);
        ApplyPose();
        DeltaPosition = played.Data.RootMotionSpeed == 0f ? Vector3.Zero : Transform.Forward * (played.Data.RootMotionSpeed * delta);
        DeltaRotation = Quaternion.Identity;
        Moved?.Invoke(this);
    }

    /// <summary>Moves time on, then events, behaviours and transitions; each step stops if a callback switched state.</summary>
    private void Advance(AnimatorRuntimeState state, float delta)
    {
        var entered = _enterCount;
        var from = _normalizedTime;
        _normalizedTime += delta / state.Data.Length;
        FireEvents(state, from, _normalizedTime, _eventsIncludeStart, entered);
        _eventsIncludeStart = false;
        if (entered != _enterCount) return;
        foreach (var behaviour in state.Behaviours)
        {
            behaviour.OnStateUpdate(this, CurrentStateInfo);
            if (entered != _enterCount) return;
        }
        TakeTransition(state);
    }

    /// <summary>Fires each event whose time lies in (from, to] (from included right after entering), once per loop passed.</summary>
    private void FireEvents(AnimatorRuntimeState state, float from, float to, bool includeFrom, int entered)
    {
        var events = state.Events;
        if (events.Length == 0 || to < from) return;
        var first = state.Data.Loop ? (int)MathF.Floor(from) : 0;
        var last = state.Data.Loop ? (int)MathF.Floor(to) : 0;
        for (var cycle = first; cycle <= last; cycle++)
        {
            foreach (var e in events)
            {
                var at = cycle + e.Time;
                if (at > to) break;
                if (at < from || (at == from && !includeFrom)) continue;
                Deliver(e);
                if (entered != _enterCount) return;
            }
        }
    }

    private void Deliver(AnimationEvent e)
    {
        EventFired?.Invoke(this, e);
        foreach (var receiver in SceneObject.GetAll<IAnimationEventReceiver>())
            receiver.OnAnimationEvent(this, e);
    }

    private void TakeTransition(AnimatorRuntimeState state)
    {
        if (!TryTransitions(_runtime!.AnyState)) TryTransitions(state.Transitions);
    }

    private bool TryTransitions(AnimatorRuntimeTransition[] transitions)
    {
        var runtime = _runtime!;
        foreach (var t in transitions)
        {
            if (t.Data.From is null && t.To == _current && !t.Data.CanTransitionToSelf) continue;
            if (t.Data.HasExitTime && _normalizedTime < t.Data.ExitTime) continue;
            if (!AllHold(runtime, t.Conditions)) continue;
            // A trigger is used up by the transition it fires.
            foreach (var c in t.Conditions)
            {
                if (runtime.Parameters[c.Parameter].Type == AnimatorParameterType.Trigger) runtime.Values[c.Parameter].Flag = false;
            }
            ExitCurrent();
            Enter(t.To, 0f);
            return true;
        }
        return false;
    }

    // A loop, not a predicate: a lambda over the runtime would allocate for every transition tried, every frame.
    private static bool AllHold(AnimatorRuntime runtime, AnimatorRuntimeCondition[] conditions)
    {
        foreach (var c in conditions)
        {
            if (!Holds(runtime, c)) return false;
        }
        return true;
    }

    private static bool Holds(AnimatorRuntime runtime, AnimatorRuntimeCondition c)
    {
        var value = runtime.Values[c.Parameter];
        return runtime.Parameters[c.Parameter].Type switch
        {
            AnimatorParameterType.Float => Compare(value.Number, c),
            AnimatorParameterType.Int => Compare(value.Whole, c),
            _ => c.Mode == AnimatorConditionMode.If ? value.Flag : !value.Flag,
        };
    }

    private static bool Compare(float value, AnimatorRuntimeCondition c) => c.Mode switch
    {
        AnimatorConditionMode.Greater => value > c.Threshold,
        AnimatorConditionMode.Less => value < c.Threshold,
        AnimatorConditionMode.Equals => value == c.Threshold,
        _ => value != c.Threshold,
    };

    private void Enter(int index, float normalizedTime)
    {
        _current = index;
        _normalizedTime = normalizedTime;
        _eventsIncludeStart = true;
        var entered = ++_enterCount;
        foreach (var behaviour in _runtime!.States[index].Behaviours)
        {
            behaviour.OnStateEnter(this, CurrentStateInfo);
            if (entered != _enterCount) return;
        }
    }

    private void ExitCurrent()
    {
        if (_current < 0) return;
        var info = CurrentStateInfo;
        foreach (var behaviour in _runtime!.States[_current].Behaviours)
            behaviour.OnStateExit(this, info);
    }

    private void ApplyPose()
    {
        if (SceneObject.Get<IPoseHook>() is not { } hook) return;
        var state = _runtime!.States[_current].Data;
        var phase = state.Loop ? _normalizedTime - MathF.Floor(_normalizedTime) : Math.Clamp(_normalizedTime, 0f, 1f);
        hook.Pose(state.Pose, state.Amplitude, phase);
    }

    protected override void OnDisable() => SceneObject.Get<IPoseHook>()?.Rest();

    private void Reset()
    {
        _runtime = _controller is null ? null : AnimatorRuntime.Build(_controller);
        _current = _runtime?.DefaultState ?? -1;
        _normalizedTime = 0f;
        _entryPending = _runtime is not null;
        _warnedIds = null;
    }

    /// <summary>A copy starts fresh from the controller.</summary>
    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyFrom(source, remap);
        Reset();
    }

    private int? Slot(int id, AnimatorParameterType type)
    {
        if (_runtime is not null && _runtime.ParameterById.TryGetValue(id, out var i) && _runtime.Parameters[i].Type == type) return i;
        // Once per id: game code sets parameters every frame.
        if ((_warnedIds ??= []).Add(id)) Log.Warning($"The animator on '{Name}' has no {type.ToString().ToLowerInvariant()} parameter with the id {id}.");
        return null;
    }
}
