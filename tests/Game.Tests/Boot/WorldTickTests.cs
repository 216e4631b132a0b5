/*
 * Checks on a booted game that the fight's world is ticked once per frame and that both the fight
 * and menu scenes can resolve their cameras. The tick is measured by a small system that counts
 * its own executions.
 */
using Engine.Ecs;
using Game.App.States;
using Game.Ecs.Model;
using Game.Ui.Cameras;
using Korvane.Shared.ECS.Shared.Interfaces.ECSContexts;

namespace Game.Tests.Boot;

public sealed class WorldTickTests
{
    [Fact]
    public void The_booted_game_ticks_the_world_host_once_a_frame_once_the_boot_context_has_run()
    {
        using var run = new BootRun();
        run.Frames(3);
        var context = run.ContextOf();
        var world = (MainCoreEcsContext)context.Container.Resolve<IMainCoreEcsContext>();
        var counter = new CountingSystem();
        // Added after the first three frames, so the count covers just the ten frames that follow:
        // 10 means one tick each, while a doubled tick would give 20.
        world.Systems.Add(counter);

        run.Frames(10);

        Assert.Equal(10, counter.Executions);
    }

    [Fact]
    public void The_fight_and_the_menus_see_the_world_and_interface_cameras()
    {
        using var run = new BootRun();
        run.Frames(30);

        // Each scene has its own context, so the cameras are resolved separately from both.
        foreach (var sceneName in new[] { LoadingApplicationState.CoreSceneName, LoadingApplicationState.MetaSceneName })
        {
            var context = run.ContextOf(sceneName);
            Assert.NotNull(context.Container.Resolve<ICameraProvider>().Camera);
            Assert.NotNull(context.Container.Resolve<IUiCameraProvider>().Camera);
        }
    }

    private sealed class CountingSystem : IExecuteSystem
    {
        public int Executions { get; private set; }

        public void Execute() => Executions++;
    }
}
