/*
 * Pins the name and parameters of the analytics event behind each tutorial step. The Steps table
 * pairs a factory with the expected step and tutor values, and one theory checks every row; a
 * separate test guards against instances sharing parameters.
 */
using Game.App.Analytics;
using Game.Tutorials.Framework.Events;

namespace Game.Tests.Tutorials;

public sealed class TutorialStepEventTests
{
    /// <summary>
    /// Rows hold factories, so each event is constructed inside the test that checks it. The
    /// strings come as step, then tutor; for example CoreEvent_Attack expects "attack_damage" and
    /// "core".
    /// </summary>
    public static TheoryData<Func<EventBase>, string, string> Steps => new()
    {
        { () => new CoreEvent_Start(), "start", "core" },
        { () => new CoreEvent_Attack(), "attack_damage", "core" },
        { () => new CoreEvent_AttackSpeed(), "attack_speed", "core" },
        { () => new CoreEvent_Health(), "health", "core" },
        { () => new CoreEvent_Finish(), "complete", "core" },
        { () => new AbilityEvent_Start(), "start", "abilities" },
        { () => new AbilityEvent_Used(), "ability", "abilities" },
        { () => new AbilityEvent_Finish(), "complete", "abilities" },
        { () => new QuestEvent_Start(), "start", "quest" },
        { () => new QuestEvent_GetReward(), "get_reward", "quest" },
        { () => new QuestEvent_Finish(), "complete", "quest" },
        { () => new SummonEvent_Start(), "start", "heroes" },
        { () => new SummonEvent_OpenSummonContext(), "summon_popup", "heroes" },
        { () => new SummonEvent_OpenSummonInstance(), "select_hero", "heroes" },
        { () => new SummonEvent_EquipSummonInstance(), "equip", "heroes" },
        { () => new SummonEvent_CloseContext(), "close_the_popup", "heroes" },
        { () => new SummonEvent_Finish(), "complete", "heroes" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_is_one_event_with_exactly_its_step_then_its_tutorial(Func<EventBase> create, string step, string tutor)
    {
        var e = create();

        Assert.Equal("tutorial_step_complete", e.Name);
        // Comparing as a list fixes the order and the number of parameters too: an extra entry, or
        // tutor placed before step, fails.
        Assert.Equal([new KeyValuePair<string, object?>("step", step), new KeyValuePair<string, object?>("tutor", tutor)], e.Params!.ToList());
    }

    [Fact]
    public void Two_step_objects_never_share_a_parameter_dictionary()
    {
        var first = new CoreEvent_Attack();
        var second = new CoreEvent_Attack();

        // Equal contents are not enough here: with one shared dictionary, a change made through
        // one event would show in the other.
        Assert.NotSame(first.Params, second.Params);
    }
}
