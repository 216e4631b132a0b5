/*
 * Pins down the order in which a StateMachine calls its states, using small fake states that
 * append their calls to a shared list. The constructor puts StateA and StateB under their own
 * types but enters neither, and xUnit builds a new instance for each test, so a test starts with
 * no actual state and an empty list. Tests then drive the machine with Put, Enter and Clear and
 * compare the list, the value of ActualState and, for unknown states, the captured error log.
 * Tests that need other registrations build a local Machine instead of using _machine.
 */
using Engine.Diagnostics;
using R3;
using ThirdParty.StateMachine;
using ThirdParty.StateMachine.States;

namespace Game.Tests.StateMachine;

public sealed class StateMachineTests
{
    private interface ITestState : IState;

    /// <summary>
    /// Fixes the state type to ITestState, which is the type the "No state" error names, whichever
    /// state was asked for.
    /// </summary>
    private sealed class Machine : StateMachine<ITestState>;

    private sealed class Payload : IStatePayload
    {
        public int Value;
    }

    private class State(string name, List<string> log) : ITestState
    {
        public string Name => name;

        /// <summary>
        /// Inside the derived states, Log means this list and hides the diagnostics Log class that
        /// the test methods use for Capture.
        /// </summary>
        protected List<string> Log => log;

        public void Enter() => log.Add($"{name}.Enter");

        public void Exit() => log.Add($"{name}.Exit");
    }

    private sealed class StateA(List<string> log) : State("A", log);

    private sealed class StateB(List<string> log) : State("B", log);

    private sealed class PayloadState(List<string> log) : State("P", log), IPayloadableState<Payload>
    {
        public void Configure(Payload payload) => Log.Add($"P.Configure({payload.Value})");
    }

    /// <summary>
    /// Only ever named as a type argument, never put, so entering it takes the path of a missing
    /// state.
    /// </summary>
    private sealed class NeverPut(List<string> log) : State("N", log);

    private readonly List<string> _log = [];
    private readonly Machine _machine = new();
    private readonly StateA _a;
    private readonly StateB _b;

    public StateMachineTests()
    {
        _a = new StateA(_log);
        _b = new StateB(_log);
        _machine.Put(_a);
        _machine.Put(_b);
    }

    /// <summary>
    /// Subscribing replays the current value at once, so the list starts with the state that is
    /// actual at the time of the call: after entering A it already holds "A". A null state is
    /// recorded as "none".
    /// </summary>
    private List<string> RecordChanges()
    {
        var changes = new List<string>();
        _machine.ActualState.Subscribe(s => changes.Add(s is State state ? state.Name : "none"));
        return changes;
    }

    [Fact]
    public void The_first_entry_exits_nothing_and_each_later_one_exits_the_previous_state_first()
    {
        _machine.Enter<StateA>();
        _machine.Enter<StateB>();

        Assert.Equal(["A.Enter", "A.Exit", "B.Enter"], _log);
        Assert.Same(_b, _machine.ActualState.CurrentValue);
    }

    [Fact]
    public void Entering_the_type_of_the_actual_state_does_nothing()
    {
        _machine.Enter<StateA>();
        var changes = RecordChanges();

        // Neither list may grow: "A" in changes is only the value replayed on subscribing, and A
        // is not exited and entered again.
        _machine.Enter<StateA>();

        Assert.Equal(["A.Enter"], _log);
        Assert.Equal(["A"], changes);
    }

    [Fact]
    public void The_actual_state_is_announced_before_the_new_state_enters()
    {
        _machine.ActualState.Subscribe(s =>
        {
            // The subscription first delivers null, as nothing has been entered yet. The pattern
            // skips it, so the list begins with actual=A.
            if (s is State state) _log.Add($"actual={state.Name}");
        });

        _machine.Enter<StateA>();
        _machine.Enter<StateB>();

        Assert.Equal(["actual=A", "A.Enter", "A.Exit", "actual=B", "B.Enter"], _log);
    }

    [Fact]
    public void Entering_a_state_never_put_logs_the_machine_state_type_and_leaves_the_exited_state_actual()
    {
        _machine.Enter<StateA>();
        using var capture = Log.Capture();

        // The exit of A comes before the failed lookup, so A has had its Exit call and yet stays
        // in ActualState.
        _machine.Enter<NeverPut>();

        Assert.Equal(["A.Enter", "A.Exit"], _log);
        Assert.Equal([$"No state {typeof(ITestState).FullName}"], capture.Messages(LogLevel.Error));
        Assert.Same(_a, _machine.ActualState.CurrentValue);
    }

    [Fact]
    public void A_payload_state_is_configured_before_it_enters_and_is_entered_again_with_each_payload()
    {
        var payloadState = new PayloadState(_log);
        _machine.Put(payloadState);
        _machine.Enter<StateA>();
        var changes = RecordChanges();

        _machine.Enter<PayloadState, Payload>(new Payload { Value = 1 });
        // Unlike the Enter without a payload, entering the same type again runs the full exit,
        // configure and enter cycle. The instance is the same both times, so changes gets "P"
        // once.
        _machine.Enter<PayloadState, Payload>(new Payload { Value = 2 });

        Assert.Equal(["A.Enter", "A.Exit", "P.Configure(1)", "P.Enter", "P.Exit", "P.Configure(2)", "P.Enter"], _log);
        Assert.Equal(["A", "P"], changes);
    }

    [Fact]
    public void A_payload_state_never_put_is_neither_configured_nor_entered()
    {
        _machine.Enter<StateA>();
        using var capture = Log.Capture();

        _machine.Enter<PayloadState, Payload>(new Payload { Value = 1 });

        Assert.Equal(["A.Enter", "A.Exit"], _log);
        Assert.Single(capture.Messages(LogLevel.Error));
        Assert.Same(_a, _machine.ActualState.CurrentValue);
    }

    [Fact]
    public void A_state_put_under_a_base_type_is_found_only_by_that_type()
    {
        var machine = new Machine();
        var a = new StateA(_log);
        // The type argument is the key, not the object's class, so the state is stored under
        // ITestState.
        machine.Put<ITestState>(a);
        using var capture = Log.Capture();

        machine.Enter<StateA>();
        Assert.Null(machine.ActualState.CurrentValue);

        machine.Enter<ITestState>();
        Assert.Same(a, machine.ActualState.CurrentValue);
        // The one error comes from the StateA lookup; the lookup by ITestState found its state.
        Assert.Single(capture.Messages(LogLevel.Error));
    }

    [Fact]
    public void Putting_twice_under_one_type_keeps_the_second_state()
    {
        // The constructor has already put _a under StateA, so this is the second state for that
        // key.
        var second = new StateA(_log);

        _machine.Put(second);
        _machine.Enter<StateA>();

        Assert.Same(second, _machine.States[typeof(StateA)]);
        Assert.Same(second, _machine.ActualState.CurrentValue);
    }

    [Fact]
    public void Clear_exits_the_actual_state_and_forgets_the_states_but_keeps_the_actual_value()
    {
        _machine.Enter<StateA>();

        _machine.Clear();

        Assert.Equal(["A.Enter", "A.Exit"], _log);
        Assert.Empty(_machine.States);
        // Clear leaves ActualState alone, so a reader still sees a state that has been exited and
        // is no longer in States.
        Assert.Same(_a, _machine.ActualState.CurrentValue);
    }

    [Fact]
    public void A_state_that_enters_another_from_its_enter_nests_the_second_transition()
    {
        var machine = new Machine();
        var log = new List<string>();
        machine.Put(new Forwarder(machine, log));
        machine.Put(new StateB(log));

        machine.Enter<Forwarder>();

        // F.Exit is logged while F.Enter is still running: the inner transition finishes before
        // the outer Enter returns, which is why StateB ends up as the actual state.
        Assert.Equal(["F.Enter", "F.Exit", "B.Enter"], log);
        Assert.IsType<StateB>(machine.ActualState.CurrentValue);
    }

    private sealed class Forwarder(Machine machine, List<string> log) : ITestState
    {
        public void Enter()
        {
            log.Add("F.Enter");
            machine.Enter<StateB>();
        }

        public void Exit() => log.Add("F.Exit");
    }
}
