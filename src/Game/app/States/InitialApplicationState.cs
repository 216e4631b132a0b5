using Engine.Di;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tasks;
using SplashLoader;

namespace Game.App.States;

/// <summary>Shows the splash, composes the boot services by running the boot context, then starts loading.</summary>
public sealed class InitialApplicationState : Component, IApplicationState
{
    public SplashLoaderView splashLoaderView = null!;
    public SceneContext bootstrapSceneContext = null!;
    public ApplicationStateMachineHost applicationStateMachine = null!;

    public void Enter() => Flow().Forget();

    public void Exit()
    {
    }

    private async Task Flow()
    {
        splashLoaderView.Show(true).Forget();
        // The boot context has not run yet, so nothing is injected here: the host comes through the object.
        await SceneObject.Host.Tasks.DelayFrames(1, FramePhase.PostUpdate);
        bootstrapSceneContext.Run();
        applicationStateMachine.StateMachine.Enter<LoadingApplicationState>();
    }
}
