/*
 * Follows a battler through death, destruction and revival on a real world. Each test links a
 * standing behaviour with the dead behaviour above it, changes `isDead` and lets ticks move the
 * machine between the two.
 */
using Game.Ai.Behaviours;
using Game.Tests.Battle;
using ECS.Components;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using static Game.Tests.Ai.Behaviours.BehaviourMachine;

namespace Game.Tests.Ai.Behaviours;

public sealed class DeadBehaviourTests
{
    /// <summary>
    /// With 0.5 s ticks a delay of 2 s is only reached in tick 4 and passed in tick 5, at 2.5 s. A
    /// delay of 0 is passed in tick 1, and without `destroyOnDead` ten ticks flag nothing, which
    /// leaves 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2f, 5)]
    [InlineData(true, 0f, 1)]
    [InlineData(false, 2f, 0)]
    public void A_dead_battler_is_flagged_for_destruction_in_the_first_tick_past_its_delay(bool destroyOnDead, float destroyDelay, int expectedTick)
    {
        using var world = new BattleWorld(deltaTime: 0.5f);
        var mob = new BehaviourMachine(world, Stand(), new DeadBehaviourSO { destroyOnDead = destroyOnDead, destroyDelay = destroyDelay });
        var id = mob.Battler.ID();
        mob.Battler.isDead = true;

        var flaggedIn = 0;
        for (var tick = 1; tick <= 10 && flaggedIn == 0; tick++)
        {
            world.Tick();
            // The pattern also matches null, so a battler already removed from the world counts as
            // flagged.
            if (world.World.battler.GetEntityWithId(id) is not { isDestroy: false }) flaggedIn = tick;
        }

        Assert.Equal(expectedTick, flaggedIn);
    }

    [Fact]
    public void Death_is_played_on_entering()
    {
        using var world = new BattleWorld(deltaTime: 0.5f);
        var hero = new BehaviourMachine(world, Stand(), new DeadBehaviourSO());
        hero.Battler.isDead = true;

        world.Tick();

        Assert.Equal("0 : DeadBehaviour\n", hero.Active);
        Assert.True(hero.Battler.battlerStateController.Value.IsDead.CurrentValue);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_revived_battler_is_alive_again_and_targetable_as_it_was_made(bool canBeTargetInitial)
    {
        using var world = new BattleWorld(deltaTime: 0.5f);
        var hero = new BehaviourMachine(world, Stand(), new DeadBehaviourSO());
        hero.Battler.isCanBeTargetInitial = canBeTargetInitial;
        hero.Battler.isDead = true;
        world.Tick(3);
        // Set to the opposite of the initial value, so the final check passes only if leaving the
        // dead state restores it.
        hero.Battler.isCanBeTarget = !canBeTargetInitial;

        hero.Battler.isDead = false;
        world.Tick();

        Assert.Equal("0 : StandBehaviour\n", hero.Active);
        Assert.False(hero.Battler.battlerStateController.Value.IsDead.CurrentValue);
        Assert.Equal(canBeTargetInitial, hero.Battler.isCanBeTarget);
    }
}
