/*
 * Checks how the factory turns a layered config into a running machine. `CreateContext` puts the
 * world on the blackboard, and `Fill` builds a trigger and a state from each asset and adds them
 * to the machine. The fake assets write into two shared lists, so the order of building can be
 * compared with the order in which the triggers are asked during a tick.
 */
using Game.Ai;
using LayeredMachine = Game.Ai.StateMachine;
using Game.Ai.Configs;
using Game.Ecs.Model;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;
using static Game.Tests.Ai.Fakes;

namespace Game.Tests.Ai;

public sealed class BehaviourFactoryTests
{
    private readonly SimpleBehaviourStateMachineFactory _factory = new(new World());

    [Fact]
    public void The_blackboard_holds_the_world_under_ecs()
    {
        var world = new World();

        var context = _factory.CreateContext(world);

        Assert.Same(world.Context, context.Get<Contexts>("ecs"));
        Assert.IsType<LayeredMachine>(_factory.CreateStateMachine());
    }

    [Fact]
    public void Layers_keep_their_index_as_key_and_later_behaviours_of_a_layer_are_stronger()
    {
        // `built` is written when an asset creates its pair, `log` when the machine asks, enters
        // or processes it.
        var log = new List<string>();
        var built = new List<(long Self, string Name)>();
        var machine = _factory.CreateStateMachine();
        var config = new BehavioursAiConfigSO
        {
            layers =
            [
                new() { behaviours = [new Asset("find", true, log, built)] },
                new(),
                new() { behaviours = [new Asset("stand", true, log, built), new Asset("attack", true, log, built), new Asset("attack", false, log, built)] },
            ],
        };

        _factory.Fill(machine, config, 7, new BehaviourContext());
        machine.OnTick(0.1f);

        // The empty middle layer gives no line, yet the third layer still reports index 2, so
        // indices are not closed up.
        Assert.Equal("0 : find\n2 : attack\n", machine.ActualStateName);
        // Building follows the config order, weakest first, which is the reverse of the order of
        // asking; "stand" is built but not asked, because a stronger entry held.
        Assert.Equal(["find", "stand", "attack", "attack"], built.Select(b => b.Name));
        Assert.All(built, b => Assert.Equal(7, b.Self));
        // Strongest first: the second "attack" (index 2) is asked, fails, then the first one (index 1) wins.
        Assert.Equal(["ask find", "enter find", "process find", "ask attack", "ask attack", "enter attack", "process attack"], log);
    }

    private sealed class Asset(string name, bool holds, List<string> log, List<(long, string)> built) : BaseBehaviour
    {
        public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext)
        {
            built.Add((selfBattlerId, name));
            return (new Trigger(holds, log, name), new Running(name, log));
        }
    }

    private sealed class World : IECSContext
    {
        public Contexts Context { get; } = new();
    }
}
