/*
 * Pins down how the layered state machine picks and runs behaviours. Tests put pairs of trigger
 * and state into a layer under a priority, tick the machine and compare one shared log, to which
 * the fakes write when they are asked, entered, processed and exited. The order in that log is the
 * contract: it shows which triggers were consulted and that one state is left before the next is
 * entered. Fakes built without the log write nothing, so their part is missing from the expected
 * lists.
 */
using Game.Ai;
using LayeredMachine = Game.Ai.StateMachine;
using static Game.Tests.Ai.Fakes;

namespace Game.Tests.Ai;

public sealed class StateMachineTests
{
    private readonly List<string> _log = [];
    private readonly LayeredMachine _machine = new();

    [Fact]
    public void An_empty_machine_does_nothing_and_names_nothing()
    {
        _machine.OnTick(0.1f);

        Assert.Equal("", _machine.ActualStateName);
    }

    [Fact]
    public void Layers_run_in_the_order_their_keys_came_and_each_names_its_active_state()
    {
        _machine.PutAction(1, 0, (new Trigger(true, _log, "one"), new Running("X", _log)));
        _machine.PutAction(0, 0, (new Trigger(false, _log, "zero"), new Running("Y", _log)));

        _machine.OnTick(0.1f);

        Assert.Equal(["ask one", "enter X", "process X", "ask zero"], _log);
        // Layer 1 was put first, so it is named before layer 0. A layer with no active state still
        // gets its line, with an empty name.
        Assert.Equal("1 : X\n0 : \n", _machine.ActualStateName);
    }

    [Fact]
    public void The_strongest_holding_entry_wins_and_weaker_ones_are_not_asked_while_it_runs()
    {
        var weak = new Trigger(true, _log, "weak");
        _machine.PutAction(0, 1, (weak, new Running("weak", _log)));
        _machine.PutAction(0, 2, (new Trigger(true, _log, "strong"), new Running("strong", _log)));

        _machine.OnTick(0.1f);
        _machine.OnTick(0.1f);

        // The second tick asks the active trigger again before processing, but does not enter its
        // state a second time.
        Assert.Equal(["ask strong", "enter strong", "process strong", "ask strong", "process strong"], _log);
        Assert.Equal(0, weak.Asked);
    }

    [Fact]
    public void When_the_active_entry_fails_the_strongest_weaker_holding_one_takes_over_in_the_same_tick()
    {
        var strong = new Trigger(true, _log, "strong");
        _machine.PutAction(0, 1, (new Trigger(true, _log, "weak"), new Running("weak", _log)));
        _machine.PutAction(0, 2, (strong, new Running("strong", _log)));
        _machine.OnTick(0.1f);
        // Dropping the first tick's lines leaves just the handover to compare.
        _log.Clear();

        strong.Holds = false;
        _machine.OnTick(0.1f);

        Assert.Equal(["ask strong", "exit strong", "ask weak", "enter weak", "process weak"], _log);
    }

    [Fact]
    public void A_stronger_entry_that_starts_to_hold_takes_over_at_once_without_asking_the_active_one()
    {
        var strong = new Trigger(false, _log, "strong");
        _machine.PutAction(0, 1, (new Trigger(true, _log, "weak"), new Running("weak", _log)));
        _machine.PutAction(0, 2, (strong, new Running("strong", _log)));
        _machine.OnTick(0.1f);
        _log.Clear();

        strong.Holds = true;
        _machine.OnTick(0.1f);

        // The weak state was active, yet no "ask weak" appears: a stronger trigger that holds
        // settles the tick alone.
        Assert.Equal(["ask strong", "exit weak", "enter strong", "process strong"], _log);
    }

    [Fact]
    public void A_behaviour_that_stops_itself_exits_that_tick_and_is_entered_anew_next_tick()
    {
        var running = new Running("only", _log) { KeepRunning = false };
        _machine.PutAction(0, 0, (new Trigger(true), running));

        _machine.OnTick(0.1f);
        _machine.OnTick(0.1f);

        // The trigger holds throughout, so the exit comes from the state itself, and the next tick
        // starts again with an enter.
        Assert.Equal(["enter only", "process only", "exit only", "enter only", "process only", "exit only"], _log);
    }

    [Fact]
    public void A_state_with_no_code_still_blocks_weaker_entries_until_its_trigger_fails()
    {
        var blocker = new Trigger(true);
        var weak = new Trigger(true, _log, "weak");
        _machine.PutAction(0, 0, (weak, new Running("weak", _log)));
        _machine.PutAction(0, 1, (blocker, new Behaviour("blocker")));

        _machine.OnTick(0.1f);
        _machine.OnTick(0.1f);
        // The empty log proves that the weak trigger was not even asked during both ticks.
        Assert.Empty(_log);
        Assert.Equal("0 : blocker\n", _machine.ActualStateName);

        blocker.Holds = false;
        _machine.OnTick(0.1f);

        Assert.Equal(["ask weak", "enter weak", "process weak"], _log);
    }

    [Fact]
    public void An_entry_listed_below_but_with_a_higher_executable_priority_is_still_asked_and_takes_over()
    {
        // The first number after the layer sets the order of asking, the second is the executable
        // priority. So the active entry (2, 2) is asked before the late one (1, 5), but 5 above 2
        // lets the late one be asked although the active one holds, and replace it.
        _machine.PutAction(0, 2, 2, (new Trigger(true, _log, "listed first"), new Running("listed first", _log)));
        var late = new Trigger(false, _log, "late");
        _machine.PutAction(0, 1, 5, (late, new Running("late", _log)));
        _machine.OnTick(0.1f);
        late.Holds = true;
        _log.Clear();

        _machine.OnTick(0.1f);

        Assert.Equal(["ask listed first", "ask late", "exit listed first", "enter late", "process late"], _log);
    }

    [Fact]
    public void Dispose_disposes_every_state_and_trigger_once_without_exiting_the_active_one()
    {
        var active = new Running("active", _log);
        var idle = new Behaviour("idle");
        var activeTrigger = new Trigger(true);
        var idleTrigger = new Trigger(false);
        _machine.PutAction(0, 1, (activeTrigger, active));
        _machine.PutAction(3, 0, (idleTrigger, idle));
        _machine.OnTick(0.1f);
        _log.Clear();

        _machine.Dispose();

        Assert.Equal((1, 1), (active.Disposed, idle.Disposed));
        Assert.Equal((1, 1), (activeTrigger.Disposed, idleTrigger.Disposed));
        // No exit is logged, so whatever a state must release at shutdown belongs in its Dispose
        // and not in its exit.
        Assert.Empty(_log);
        Assert.Equal("", _machine.ActualStateName);
    }
}
