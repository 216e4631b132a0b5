/*
 * Pins down how a linked BattlerStateController drives an animator's parameters through
 * BattlerAnimatorController: state number, move speed, and the attack, hit and death triggers. The
 * constructor sets the clock and then builds one view; tests link it, send signals through the
 * state or straight to the view, and read the animator back. Signals reach the animator during the
 * call, so assertions can follow without a frame in between. Fired consumes a trigger, while a
 * plain GetBool leaves it pending. Death closes a latch in the view that blocks state numbers and
 * attacks until the battler is marked alive or ready.
 */
using Engine.Animation;
using Engine.Scenes;
using Game.Tests.Support;
using Korvane.Battlers;
using Korvane.Shared.ECS.Shared.Enums;

namespace Game.Tests.Battle.Views;

public sealed class BattlerAnimatorControllerTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly BattlerStateController _state = new();
    private readonly Animator _animator;
    private readonly BattlerAnimatorController _view;

    public BattlerAnimatorControllerTests()
    {
        // Frames of exactly half a second: the headless sixtieth of a second capped to a sixty-fourth, times 32.
        _game.Host.Time.MaximumDeltaTime = 1f / 64f;
        _game.Host.Time.TimeScale = 32f;
        (_animator, _view) = MakeView();
    }

    public void Dispose() => _game.Dispose();

    private static (Animator Animator, BattlerAnimatorController View) MakeView()
    {
        var root = TestViews.Make();
        return (root.Get<Animator>()!, root.Get<BattlerAnimatorController>()!);
    }

    private int StateId => _animator.GetInt("StateID");

    /// <summary>Whether the trigger fired since the last look; the look resets it.</summary>
    private bool Fired(string trigger) => Fired(_animator, trigger);

    private static bool Fired(Animator animator, string trigger)
    {
        var fired = animator.GetBool(trigger);
        animator.ResetTrigger(trigger);
        return fired;
    }

    /// <summary>
    /// A frame lasts 0.5 s, so the cases run 3, 4 and 5 frames between the hits. Exactly 2 s still
    /// hides the second hit; 2.5 s shows it, giving a count of 2.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(2f, 1)]
    [InlineData(2.5f, 2)]
    public void A_second_hit_shows_only_when_more_than_two_seconds_lie_between_the_signals(float secondsApart, int shown)
    {
        _view.Link(_state, _state);
        _game.Frames(3);
        var fired = 0;

        _state.TriggerDamage();
        if (Fired("TakeDamage")) fired++;
        var first = _game.Host.Time.Time;
        _game.Frames((int)(secondsApart * 2));
        // Exact equality works because halves have an exact float form. It proves the gap is the
        // one the case names before the second hit is sent.
        Assert.Equal(secondsApart, _game.Host.Time.Time - first);
        _state.TriggerDamage();
        if (Fired("TakeDamage")) fired++;

        Assert.Equal(shown, fired);
    }

    /// <summary>
    /// 200 frames are 100 s on this clock, so the rule has to hold both with no frame run and with
    /// far more than two seconds gone.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void The_first_hit_a_new_view_hears_always_shows_even_right_after_another_view_showed_one(int framesBefore)
    {
        _game.Frames(framesBefore);
        _view.Link(_state, _state);
        _state.TriggerDamage();
        Assert.True(Fired("TakeDamage"));

        var (animator, late) = MakeView();
        late.Link(_state, _state);
        // Both views listen to the same state, so this one signal reaches both. The older view
        // hides it, zero seconds after its last hit, while the new view keeps its own hit time and
        // shows it.
        _state.TriggerDamage();

        Assert.True(Fired(animator, "TakeDamage"));
        Assert.False(Fired("TakeDamage"));
    }

    [Theory]
    [InlineData(AttackId.Attack3, 3)]
    [InlineData(AttackId.Default, 0)]
    [InlineData(AttackId.Attack9, 9)]
    [InlineData((AttackId)12, -1)]
    public void An_attack_replaces_every_pending_attack_trigger_with_its_own(AttackId attack, int firedSlot)
    {
        _view.Link(_state, _state);
        // All ten slots are made pending first, so any slot left over would show up below. Attack3
        // leaves slot 3 alone set; the value 12 clears the ten and sets none of them, which is
        // what a firedSlot of -1 means.
        for (var i = 0; i < 10; i++) _animator.SetTrigger($"Attack_{i}");

        _state.Attack(attack);

        var set = Enumerable.Range(0, 10).Where(i => _animator.GetBool($"Attack_{i}")).ToArray();
        Assert.Equal(firedSlot < 0 ? [] : new[] { firedSlot }, set);
    }

    [Fact]
    public void After_death_state_numbers_and_attacks_are_ignored_until_the_battler_is_ready_while_speed_and_hits_still_pass()
    {
        _view.Link(_state, _state);
        _state.AffectState(3);
        Assert.Equal(3, StateId);

        // Death overwrites the 3 with -999 within the call and closes the latch, so later state
        // numbers must leave -999 in place.
        _state.TriggerDeath();
        Assert.Equal(-999, StateId);
        Assert.True(Fired("Dead"));

        // The latch drops the state number 1 and the attack, but speed and hits do not depend on
        // it. The hit is the view's first, so the two-second rule cannot hide it.
        _state.AffectState(1);
        _state.Attack(AttackId.Default);
        _state.AffectMove(2.5f);
        _view.PlayTakeDamage();
        Assert.Equal(-999, StateId);
        Assert.False(Fired("Attack_0"));
        Assert.Equal(2.5f, _animator.GetFloat("MoveSpeed"));
        Assert.True(Fired("TakeDamage"));

        // Reviving only opens the latch: the number stays at -999 until the next AffectState
        // writes one.
        _state.MarkAlive();
        Assert.Equal(-999, StateId);
        _state.AffectState(0);
        _state.Attack(AttackId.Default);
        Assert.Equal(0, StateId);
        Assert.True(Fired("Attack_0"));
        Assert.False(Fired("Dead"));
    }

    [Fact]
    public void Death_fires_the_dead_trigger_once_however_often_it_is_reported()
    {
        _view.Link(_state, _state);
        _state.TriggerDeath();
        Assert.True(Fired("Dead"));

        // Death is reported once on the view itself and once through the state, and neither may
        // set the trigger that Fired has just reset.
        _view.TriggerDeath();
        _state.TriggerDeath();
        Assert.False(Fired("Dead"));

        // MarkReady opens the latch too, so the next death counts as a new one.
        _state.MarkReady();
        _state.TriggerDeath();
        Assert.True(Fired("Dead"));
    }

    [Fact]
    public void A_view_linked_to_a_battler_already_dead_shows_death_during_the_link()
    {
        _state.AffectMove(1.5f);
        _state.TriggerDeath();

        // No signal follows the link, so the link itself has to pass on what the state already
        // holds: the speed 1.5 and the death.
        _view.Link(_state, _state);

        Assert.Equal(-999, StateId);
        Assert.True(Fired("Dead"));
        Assert.Equal(1.5f, _animator.GetFloat("MoveSpeed"));
    }

    [Fact]
    public void A_second_link_replaces_the_first_so_the_first_battler_no_longer_reaches_the_animator()
    {
        var other = new BattlerStateController();
        _view.Link(_state, _state);
        _view.Link(other, other);
        // Linking writes the fresh state's number, -1, at once. That is the baseline which the
        // first battler's signals must not disturb.
        Assert.Equal(-1, StateId);

        _state.AffectState(3);
        _state.Attack(AttackId.Attack1);
        _state.TriggerDamage();
        _state.TriggerDeath();
        Assert.Equal(-1, StateId);
        Assert.False(Fired("Attack_1"));
        Assert.False(Fired("TakeDamage"));
        Assert.False(Fired("Dead"));

        other.AffectState(3);
        Assert.Equal(3, StateId);
    }

    [Fact]
    public void Unlinking_stops_the_signals_but_keeps_the_dead_latch_for_the_next_link()
    {
        _view.Link(_state, _state);
        _state.TriggerDeath();
        _view.Unlink();
        // The view no longer listens to this state, so the revival cannot open its latch.
        _state.MarkAlive();
        _state.AffectState(1);
        Assert.Equal(-999, StateId);

        // On an open view a fresh state would bring the number to -1. The latch lives in the view
        // and outlasts Unlink, so -999 stays.
        _view.Link(new BattlerStateController(), new BattlerStateController());

        Assert.Equal(-999, StateId);
    }

    [Fact]
    public void A_destroyed_view_is_not_linked_again()
    {
        _game.Frames(1);
        // A frame lets the destruction complete before Link is tried. Link and Unlink must then
        // return without throwing, and the 3 must not reach the animator.
        SceneObject.Destroy(_view.SceneObject);
        _game.Frames(1);

        _view.Link(_state, _state);
        _state.AffectState(3);
        _view.Unlink();

        Assert.NotEqual(3, StateId);
    }

    [Fact]
    public void A_custom_action_runs_with_the_view_animator_and_the_state_goes_to_minus_one()
    {
        _view.Link(_state, _state);
        _state.AffectState(3);
        Animator? given = null;

        // The action runs inside this call, so given can be read right after it. The -5 handed in
        // is not published: StateID goes from 3 to -1.
        _state.CustomState(-5, animator =>
        {
            given = animator;
            animator.Play("Revive");
        });

        Assert.Same(_animator, given);
        Assert.Equal(-1, StateId);
        Assert.Equal("Revive", _animator.CurrentStateInfo.Name);
    }
}
