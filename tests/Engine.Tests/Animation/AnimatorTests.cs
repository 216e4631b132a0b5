/*
 * Checks the animator's state machine by building a small controller, running a test host for a
 * counted number of frames and reading back the state, events, motion and log. Most of the tests
 * start from Battler, which returns a fresh controller on each call, so a test may add states'
 * events or transitions without touching another test. MakeAnimator then puts it on a new object,
 * and _host.Frames moves time on. One frame is 1/60 second, so the frame counts below translate
 * directly into state lengths: 30 frames play a 0.5 second state once.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Space;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the Guid gives every case
    /// its own content folder.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
    private readonly TestHost _host;

    public AnimatorTests()
    {
        // File.WriteAllText does not create folders, so this one has to exist before a test writes
        // its data file into it.
        Directory.CreateDirectory(_content);
        _host = new TestHost(_content);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds the controller the tests share as a starting point: Idle and Walk swap on Speed,
    /// Attack leaves Idle by trigger and returns by exit time, and Death can be entered from
    /// anywhere. Still has no transition leading to it, which leaves it free as a target for the
    /// condition tests. Changing a length, threshold or event time here shifts the frame counts
    /// those tests rely on.
    /// </summary>
    private static AnimatorController Battler()
    {
        var c = new AnimatorController { Name = "battler", DefaultState = "Idle" };
        c.AddParameter("Speed", AnimatorParameterType.Float)
            .AddParameter("StateID", AnimatorParameterType.Int)
            .AddParameter("Grounded", AnimatorParameterType.Bool, 1f)
            .AddParameter("Attack", AnimatorParameterType.Trigger)
            .AddParameter("Dead", AnimatorParameterType.Trigger);
        c.AddState("Idle", 1f, loop: true, "Idle");
        c.AddState("Walk", 0.5f, loop: true, "Walk").RootMotionSpeed = 2f;
        // The event time is a fraction of the state, so 0.5 of a 0.5 second state falls at 0.25
        // seconds, or frame 15.
        c.AddState("Attack", 0.5f, loop: false, "Attack").AddEvent(0.5f, "strike", "sword", 1.5f, 3);
        c.AddState("Death", 1f, loop: false, "Death");
        c.AddState("Still", 1f, loop: true);
        // Greater and Less both exclude the threshold, so at exactly 0.1 neither this transition
        // nor the one back is met and the current state holds.
        c.AddTransition("Idle", "Walk").When("Speed", AnimatorConditionMode.Greater, 0.1f);
        c.AddTransition("Walk", "Idle").When("Speed", AnimatorConditionMode.Less, 0.1f);
        c.AddTransition("Idle", "Attack").When("Attack", AnimatorConditionMode.If);
        c.AddTransition("Attack", "Idle").AfterExitTime(1f);
        c.AddAnyStateTransition("Death").When("Dead", AnimatorConditionMode.If);
        return c;
    }

    /// <summary>
    /// Assigning the controller is enough to enter its default state; callers read Idle before any
    /// frame has run.
    /// </summary>
    private static Animator MakeAnimator(AnimatorController controller)
    {
        var root = new SceneObject("battler");
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static string StateOf(Animator animator) => animator.CurrentStateInfo.Name;

    [Fact]
    public void A_float_condition_moves_between_states_both_ways()
    {
        var animator = MakeAnimator(Battler());
        Assert.Equal("Idle", StateOf(animator));

        animator.SetFloat("Speed", 1f);
        _host.Frames(1);
        Assert.Equal("Walk", StateOf(animator));

        // Goes through the hash overload, so this half also shows that a hashed name reaches the
        // same parameter as the string.
        animator.SetFloat(Animator.StringToHash("Speed"), 0f);
        _host.Frames(1);
        Assert.Equal("Idle", StateOf(animator));
    }

    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 3, true)]
    [InlineData(AnimatorConditionMode.Greater, 2, false)]
    [InlineData(AnimatorConditionMode.Less, 1, true)]
    [InlineData(AnimatorConditionMode.Less, 2, false)]
    [InlineData(AnimatorConditionMode.Equals, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, -999, false)]
    [InlineData(AnimatorConditionMode.NotEqual, -999, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2, false)]
    public void Int_conditions_compare_with_their_threshold(AnimatorConditionMode mode, int value, bool moves)
    {
        var c = Battler();
        // The threshold of 2 is itself a test value: Greater and Less must both fail on it, while
        // Equals must pass.
        c.AddTransition("Idle", "Still").When("StateID", mode, 2f);
        var animator = MakeAnimator(c);

        animator.SetInt("StateID", value);
        _host.Frames(1);

        Assert.Equal(moves ? "Still" : "Idle", StateOf(animator));
        // Unlike a trigger, an int keeps its value after a transition has tested it.
        Assert.Equal(value, animator.GetInt("StateID"));
    }

    [Theory]
    [InlineData(AnimatorConditionMode.If, true, true)]
    [InlineData(AnimatorConditionMode.If, false, false)]
    [InlineData(AnimatorConditionMode.IfNot, false, true)]
    [InlineData(AnimatorConditionMode.IfNot, true, false)]
    public void Bool_conditions_test_the_flag(AnimatorConditionMode mode, bool value, bool moves)
    {
        var c = Battler();
        c.AddTransition("Idle", "Still").When("Grounded", mode);
        var animator = MakeAnimator(c);
        // Grounded was declared with a default of 1, which reads back as true before anything sets
        // it.
        Assert.True(animator.GetBool("Grounded"));

        animator.SetBool("Grounded", value);
        _host.Frames(1);

        Assert.Equal(moves ? "Still" : "Idle", StateOf(animator));
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires()
    {
        var animator = MakeAnimator(Battler());
        animator.SetTrigger("Attack");
        _host.Frames(1);
        Assert.Equal("Attack", StateOf(animator));
        Assert.False(animator.GetBool("Attack"));

        // Attack lasts 30 frames, so 40 leave several spent back in Idle. A trigger that was still
        // set would have started Attack again by then.
        _host.Frames(40);
        Assert.Equal("Idle", StateOf(animator));
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_uses_it_and_can_be_reset()
    {
        var animator = MakeAnimator(Battler());
        animator.SetFloat("Speed", 1f);
        _host.Frames(1);
        animator.SetTrigger("Attack");
        // Walk has no transition on Attack, so the trigger stays pending through these frames
        // instead of expiring.
        _host.Frames(3);
        Assert.Equal("Walk", StateOf(animator));
        Assert.True(animator.GetBool("Attack"));

        // The reset has to come before Speed drops, because Idle would otherwise take the pending
        // trigger into Attack. Three frames leave time to reach Idle and then to show that it
        // stays there.
        animator.ResetTrigger("Attack");
        animator.SetFloat("Speed", 0f);
        _host.Frames(3);
        Assert.Equal("Idle", StateOf(animator));
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_but_does_not_restart_its_own()
    {
        var animator = MakeAnimator(Battler());
        animator.SetFloat("Speed", 1f);
        _host.Frames(1);

        animator.SetTrigger("Dead");
        _host.Frames(1);
        Assert.Equal("Death", StateOf(animator));

        // Puts Death halfway through its 1 second length, so a restart would show as a time near
        // zero. With one more frame the time is about 31/60, or 0.517, just above the 0.5 checked
        // below.
        _host.Frames(30);
        animator.SetTrigger("Dead");
        _host.Frames(1);
        Assert.Equal("Death", StateOf(animator));
        Assert.True(animator.CurrentStateInfo.NormalizedTime > 0.5f);
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_state_to_play_through()
    {
        var animator = MakeAnimator(Battler());
        animator.Play("Attack");

        // Play has already switched the state, so 28 frames reach 0.467 of Attack's 0.5 seconds
        // and 4 more reach 0.533. The two-frame margin on each side of frame 30 keeps rounding out
        // of the result.
        _host.Frames(28);
        Assert.Equal("Attack", StateOf(animator));

        _host.Frames(4);
        Assert.Equal("Idle", StateOf(animator));
    }

    /// <summary>
    /// Idle lasts 1 second with the event at its middle. Speed 1 for 120 frames plays two loops and
    /// gives 2 events. Speed 18 moves 0.3 per frame, so ten frames cover 3 loops and give 3. Speed
    /// 150 covers 2.5 loops in a single frame, passing 0.5 and 1.5 and landing on 2.5, which counts
    /// too.
    /// </summary>
    [Theory]
    [InlineData(1f, 120, 2)]
    [InlineData(18f, 10, 3)]
    [InlineData(150f, 1, 3)]
    public void A_looping_state_fires_its_event_once_per_loop_even_when_a_frame_jumps_over_it(float speed, int frames, int expected)
    {
        var c = Battler();
        c.FindState("Idle")!.AddEvent(0.5f, "step");
        var animator = MakeAnimator(c);
        animator.Speed = speed;
        var heard = new List<string>();
        animator.EventFired += (_, e) => heard.Add(e.Name);

        _host.Frames(frames);

        Assert.Equal(Enumerable.Repeat("step", expected), heard);
    }

    [Fact]
    public void A_one_shot_state_delivers_its_event_once_to_receivers_on_the_object()
    {
        var animator = MakeAnimator(Battler());
        var recorder = animator.SceneObject.AddComponent<EventRecorder>();
        animator.Play("Attack");

        // The event is due at frame 15: 14 frames stop just short of it and 2 more step past it.
        _host.Frames(14);
        Assert.Empty(recorder.Heard);
        _host.Frames(2);
        var e = Assert.Single(recorder.Heard);
        Assert.Equal(("strike", "sword", 1.5f, 3), (e.Name, e.StringParameter, e.FloatParameter, e.IntParameter));

        // At a tenth of the speed, 60 frames add just 0.1 second. Attack is then at about 0.37 of
        // its 0.5 seconds, past the event but not yet left, so the event must not repeat while the
        // state runs on.
        animator.Speed = 0.1f;
        _host.Frames(60);
        Assert.Single(recorder.Heard);
    }

    [Fact]
    public void An_event_at_time_zero_fires_when_the_state_is_entered()
    {
        var c = Battler();
        c.FindState("Walk")!.AddEvent(0f, "start");
        var animator = MakeAnimator(c);
        var heard = new List<string>();
        // Subscribing before Play catches the event whether it is raised by the switch itself or
        // by the first frame.
        animator.EventFired += (_, e) => heard.Add(e.Name);

        animator.Play("Walk");
        _host.Frames(1);

        Assert.Equal(["start"], heard);
    }

    [Fact]
    public void Behaviours_hear_enter_update_and_exit_in_order()
    {
        var journal = new List<string>();
        var c = Battler();
        c.FindState("Idle")!.Behaviours.Add(new StateJournal(journal));
        c.FindState("Walk")!.Behaviours.Add(new StateJournal(journal));
        var animator = MakeAnimator(c);

        _host.Frames(1);
        animator.SetFloat("Speed", 1f);
        // In the first of these frames Idle still gets its second update before the transition
        // exits it and enters Walk. Walk's first update comes a frame later, not in the frame that
        // enters it.
        _host.Frames(2);

        Assert.Equal(["Idle:enter", "Idle:update(1)", "Idle:update(2)", "Idle:exit", "Walk:enter", "Walk:update(1)"], journal);
    }

    [Fact]
    public void Each_animator_works_on_its_own_copy_of_a_behaviour()
    {
        var journal = new List<string>();
        var c = Battler();
        var shared = new StateJournal(journal);
        c.FindState("Idle")!.Behaviours.Add(shared);
        MakeAnimator(c);
        MakeAnimator(c);

        _host.Frames(3);

        // The instance put on the controller is never updated itself. Each of the two copies
        // counts its own three frames, so update(3) appears twice; one shared instance would have
        // counted on to 6 and reported it once.
        Assert.Equal(0, shared.Updates);
        Assert.Equal(2, journal.Count(j => j == "Idle:update(3)"));
    }

    [Fact]
    public void Play_switches_at_once_to_a_state_at_a_normalised_time()
    {
        var journal = new List<string>();
        var c = Battler();
        c.FindState("Idle")!.Behaviours.Add(new StateJournal(journal));
        c.FindState("Walk")!.Behaviours.Add(new StateJournal(journal));
        var animator = MakeAnimator(c);
        _host.Frames(1);

        animator.Play("Walk", 0.5f);

        // No frame runs between Play and this read, so the exit, the enter and the new time must
        // all happen inside the call. The second 0.5 is Walk's length in seconds, not a time.
        var info = animator.CurrentStateInfo;
        Assert.Equal(("Walk", 0.5f, 0.5f, true), (info.Name, info.NormalizedTime, info.Length, info.Loop));
        Assert.True(info.IsName("Walk"));
        Assert.Equal(["Idle:enter", "Idle:update(1)", "Idle:exit", "Walk:enter"], journal);

        animator.Play(Animator.StringToHash("Attack"));
        Assert.Equal("Attack", StateOf(animator));
    }

    [Fact]
    public void Play_of_an_unknown_state_logs_an_error_and_keeps_the_state()
    {
        var animator = MakeAnimator(Battler());
        // Capturing starts after the animator is set up, so the error found below comes from the
        // Play call.
        using var log = Log.Capture();

        animator.Play("Fly");

        Assert.Equal("Idle", StateOf(animator));
        Assert.True(log.Contains(LogLevel.Error, "'Fly'"));
    }

    [Fact]
    public void Root_motion_is_zero_without_motion_and_the_state_speed_along_the_object_forward_with_it()
    {
        var animator = MakeAnimator(Battler());
        // A quarter turn makes the object's forward differ from the world's, so motion that
        // ignored the rotation would fail the check.
        animator.Transform.Rotation = SpaceMath.Euler(0f, 90f, 0f);
        var reports = 0;
        animator.Moved += _ => reports++;

        _host.Frames(1);
        Assert.Equal(Vector3.Zero, animator.DeltaPosition);

        animator.Play("Walk");
        _host.Frames(1);
        // Walk moves 2 units per second, hence 2/60 in one frame. Moved is raised for the
        // motionless Idle frame as well, which makes two reports.
        Assert.True(SpaceMath.Approximately(animator.Transform.Forward * (2f / 60f), animator.DeltaPosition));
        Assert.Equal(2f / 60f, animator.DeltaPosition.Length(), 5);
        Assert.Equal(Quaternion.Identity, animator.DeltaRotation);
        Assert.Equal(2, reports);
    }

    [Fact]
    public void The_playing_states_pose_amplitude_and_time_go_to_the_pose_hook_which_rests_when_the_animator_is_disabled()
    {
        var c = Battler();
        c.FindState("Death")!.Amplitude = 0.5f;
        var animator = MakeAnimator(c);
        var hook = animator.SceneObject.AddComponent<PoseRecorder>();
        // With Speed at 0, Walk's transition back to Idle would be met; 1 holds it in Walk.
        animator.SetFloat("Speed", 1f);

        animator.Play("Walk", 1.75f);
        _host.Frames(1);
        animator.Play("Death", 1.5f);
        _host.Frames(1);
        animator.Play("Still");
        _host.Frames(1);
        animator.Enabled = false;

        // Still was added without a pose, so the hook receives null for it.
        Assert.Equal(["Walk", "Death", null], hook.Poses.Select(p => p.Pose));
        Assert.Equal([1f, 0.5f, 1f], hook.Poses.Select(p => p.Amplitude));
        // Walk loops, so 1.75 wraps to 0.75, and one frame of a 0.5 second state adds (1/60)/0.5,
        // or 1/30. Death does not loop, so its 1.5 is held at 1.
        Assert.Equal(0.75f + 1f / 30f, hook.Poses[0].NormalizedTime, 4);
        Assert.Equal(1f, hook.Poses[1].NormalizedTime);
        Assert.Equal(1, hook.Rests);
    }

    [Fact]
    public void Scaled_time_holds_the_animator_at_time_scale_zero_unless_it_runs_unscaled()
    {
        var scaled = MakeAnimator(Battler());
        var unscaled = MakeAnimator(Battler());
        unscaled.UseUnscaledTime = true;
        _host.Host.Time.TimeScale = 0f;

        // Thirty unscaled frames are 0.5 second, half of Idle's 1 second length.
        _host.Frames(30);

        Assert.Equal(0f, scaled.CurrentStateInfo.NormalizedTime);
        Assert.Equal(0.5f, unscaled.CurrentStateInfo.NormalizedTime, 4);
    }

    [Fact]
    public void An_unknown_parameter_is_warned_about_once()
    {
        var animator = MakeAnimator(Battler());
        using var log = Log.Capture();

        for (var i = 0; i < 5; i++)
            animator.SetFloat("MoveSpeed", 1f);
        animator.SetInt("Speed", 1);

        // The five calls with the unknown name give one warning. Setting the float Speed as an int
        // gives the second, and that write is dropped, so Speed still reads 0.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
        Assert.Equal(0f, animator.GetFloat("Speed"));
    }

    [Theory]
    [InlineData("Walk", "Fly", "no state 'Fly'")]
    [InlineData("Fly", "Walk", "no state 'Fly'")]
    public void A_controller_naming_an_unknown_state_is_refused(string from, string to, string message)
    {
        var c = Battler();
        c.AddTransition(from, to).When("Grounded", AnimatorConditionMode.If);
        // MakeAnimator is avoided because it assigns the controller itself, and the assignment is
        // the step that must throw. AddTransition accepts the unknown name without complaint.
        var animator = new SceneObject("x").AddComponent<Animator>();

        var error = Assert.Throws<InvalidOperationException>(() => animator.Controller = c);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_condition_that_cannot_test_its_parameter_is_refused()
    {
        var c = Battler();
        // Grounded is a Bool, which has no order for Greater to compare.
        c.AddTransition("Idle", "Walk").When("Grounded", AnimatorConditionMode.Greater, 1f);
        var animator = new SceneObject("x").AddComponent<Animator>();

        Assert.Throws<InvalidOperationException>(() => animator.Controller = c);
    }

    [Fact]
    public void A_controller_loads_from_a_data_file()
    {
        File.WriteAllText(Path.Combine(_content, "chest.json"), """
            {
              "Name": "chest",
              "Parameters": [ { "Name": "Open", "Type": "Trigger" } ],
              "States": [
                { "Name": "Closed", "Length": 1, "Loop": true, "Pose": "Idle", "Amplitude": 0.5 },
                { "Name": "Opening", "Length": 0.5, "Events": [ { "Time": 1, "Name": "opened", "IntParameter": 7 } ] }
              ],
              "Transitions": [ { "From": "Closed", "To": "Opening", "Conditions": [ { "Parameter": "Open", "Mode": "If" } ] } ]
            }
            """);
        // The file names no default state, and its one transition leaves Closed, so reaching
        // Opening shows that play began in the first state listed.
        var animator = MakeAnimator(_host.Host.Assets.LoadData<AnimatorController>("chest"));
        var heard = new List<int>();
        animator.EventFired += (_, e) => heard.Add(e.IntParameter);

        animator.SetTrigger("Open");
        // One frame takes the transition and 30 play Opening to its end, where the event at time 1
        // sits. Nothing leads out of Opening, so it is still current after the rest.
        _host.Frames(40);

        Assert.Equal("Opening", StateOf(animator));
        Assert.Equal([7], heard);
    }
}
