using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces.ECSContexts;

namespace Game.Tests.Boot;

public sealed class WorldTickTests
{
    [Fact]
    public void The_booted_game_ticks_the_world_host_once_a_frame_once_the_boot_context_has_run()
    {
        using var run = new BootRun();
        run.Frames(3);
        var context = run.BootScene.AllObjects().Select(o => o.Get<SceneContext>()).First(c => c is not null)!;
        var world = (MainCoreEcsContext)context.Container.Resolve<IMainCoreEcsContext>();
        var counter = new CountingSystem();
        world.Systems.Add(counter);

        run.Frames(10);

        Assert.Equal(10, counter.Executions);
    }

    private sealed class CountingSystem : IExecuteSystem
    {
        public int Executions { get; private set; }

        public void Execute() => Executions++;
    }
}
