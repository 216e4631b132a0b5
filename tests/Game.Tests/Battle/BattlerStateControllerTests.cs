/*
 * Checks the state controller on its own, without a world or ticks: each call publishes to its
 * subscribers at once.
 */
using Korvane.Battlers;
using Korvane.Shared.ECS.Shared.Enums;
using R3;

namespace Game.Tests.Battle;

public sealed class BattlerStateControllerTests
{
    private readonly BattlerStateController _controller = new();

    [Fact]
    public void States_are_published_on_change_only_and_a_custom_action_runs_in_state_minus_one()
    {
        var states = new List<int>();
        var actions = 0;
        using var a = _controller.CurrentState.Subscribe(states.Add);
        using var b = _controller.OnCustomAction.Subscribe(_ => actions++);

        _controller.AffectState(1);
        _controller.AffectState(1);
        _controller.CustomState(-5, _ => { });
        _controller.AffectState(1);

        // Subscribing delivers the current -1 first. The repeated 1 is swallowed, the custom
        // action returns the state to -1 without ever publishing its -5, and so the last 1 counts
        // as a change again.
        Assert.Equal([-1, 1, -1, 1], states);
        Assert.Equal(1, actions);
    }

    [Fact]
    public void Death_silences_damage_until_revival_and_keeps_attacks()
    {
        var flinches = 0;
        var attacks = new List<AttackId>();
        using var a = _controller.OnTakeDamage.Subscribe(_ => flinches++);
        using var b = _controller.OnAttack.Subscribe(attacks.Add);

        _controller.TriggerDeath();
        _controller.TriggerDamage();
        _controller.Attack(AttackId.Attack2);
        // The damage trigger came after death, so no flinch is counted, while the attack still
        // gets through.
        Assert.Equal((-999, true, false, 0), (_controller.CurrentState.CurrentValue, _controller.IsDead.CurrentValue, _controller.IsReady.CurrentValue, flinches));

        _controller.MarkAlive();
        _controller.TriggerDamage();

        Assert.Equal((false, true, 1), (_controller.IsDead.CurrentValue, _controller.IsReady.CurrentValue, flinches));
        Assert.Equal([AttackId.Attack2], attacks);
    }
}
