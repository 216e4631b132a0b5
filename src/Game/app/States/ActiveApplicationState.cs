/*
 * Entering starts a flow that waits until the splash has finished hiding, and only then resolves
 * the event buses from the scene's container and sends the loaded key without data, so listeners
 * react to a visible application.
 */
using Engine.Di;
using Engine.Scenes;
using Engine.Tasks;
using Game.App.Buses;
using SplashLoader;

namespace Game.App.States;

/// <summary>Hides the splash and announces that the application is loaded.</summary>
public sealed class ActiveApplicationState : Component, IApplicationState
{
    public const string ApplicationLoadedKey = "OnApplicationLoaded";

    public SplashLoaderView splashLoaderView = null!;
    public SceneContext sceneContext = null!;

    public void Enter() => Flow().Forget();

    public void Exit()
    {
    }

    private async Task Flow()
    {
        await splashLoaderView.Hide(false);
        sceneContext.Container.Resolve<IEventBusesProvider>().DefaultWritable.Send(ApplicationLoadedKey, (BusData?)null);
    }
}
