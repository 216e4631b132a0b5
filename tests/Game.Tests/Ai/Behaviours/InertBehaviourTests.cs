/*
 * Checks that behaviours built on an incomplete blackboard do no harm: their triggers stay false
 * and their states can be run through all phases without throwing. Standing is the exception,
 * since its trigger holds even then.
 */
using Game.Ai;
using Game.Ai.Behaviours;
using Game.Ai.Configs;
using Game.Ecs.Model;

namespace Game.Tests.Ai.Behaviours;

public sealed class InertBehaviourTests
{
    public static TheoryData<BaseBehaviour> Behaviours() =>
    [
        new DeadBehaviourSO { destroyOnDead = true },
        new SkillBehaviourSO { controllerActivateKey = "fireball" },
        new UnderStunBehaviourSO(),
    ];

    /// <summary>
    /// A state need not implement each phase, so the casts skip those it lacks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Behaviours))]
    public void Built_without_the_world_a_behaviour_never_starts_and_does_nothing(BaseBehaviour asset)
    {
        var (trigger, state) = asset.Create(1, new BehaviourContext());

        Assert.False(trigger.ShouldProcessState());
        (state as IEnterState)?.Enter();
        (state as IExecutableState)?.Process(10f);
        (state as IEnterState)?.Exit();
        trigger.Dispose();
    }

    /// <summary>
    /// Standing needs nothing from the blackboard to hold, so a machine keeps an entry to fall back
    /// on.
    /// </summary>
    [Fact]
    public void Built_without_the_world_the_stand_still_holds_and_does_nothing()
    {
        var (trigger, state) = new StandBehaviourSO().Create(1, new BehaviourContext());

        Assert.True(trigger.ShouldProcessState());
        var stand = (StandBehaviour)state;
        stand.Enter();
        Assert.True(stand.Process(1f));
    }

    [Fact]
    public void A_skill_built_without_the_buses_never_starts()
    {
        var blackboard = new BehaviourContext();
        // The world alone is not enough for a skill: the missing event buses also keep its trigger
        // false.
        blackboard.Put("ecs", new Contexts());

        var (trigger, _) = new SkillBehaviourSO { controllerActivateKey = "fireball" }.Create(1, blackboard);

        Assert.False(trigger.ShouldProcessState());
    }
}
