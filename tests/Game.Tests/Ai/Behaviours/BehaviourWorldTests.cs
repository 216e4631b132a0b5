/*
 * Checks the lookup of the world on a blackboard: a missing "ecs" entry gives null and one
 * warning, a present one is returned as the same instance in silence.
 */
using Engine.Diagnostics;
using Game.Ai;
using Game.Ai.Behaviours;
using Game.Ecs.Model;

namespace Game.Tests.Ai.Behaviours;

public sealed class BehaviourWorldTests
{
    [Fact]
    public void A_blackboard_without_the_world_gives_none_and_says_so_once_naming_the_reader()
    {
        using var log = Log.Capture();

        Assert.Null(new BehaviourContext().World("SomeTrigger"));

        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        // The warning carries the caller's name and the missing key, so a log line leads to the
        // behaviour at fault.
        Assert.Contains("SomeTrigger", warning);
        Assert.Contains("\"ecs\"", warning);
    }

    [Fact]
    public void A_blackboard_with_the_world_gives_it_without_a_word()
    {
        using var log = Log.Capture();
        var contexts = new Contexts();
        var blackboard = new BehaviourContext();
        blackboard.Put("ecs", contexts);

        Assert.Same(contexts, blackboard.World("SomeTrigger"));
        Assert.Empty(log.Entries);
    }
}
