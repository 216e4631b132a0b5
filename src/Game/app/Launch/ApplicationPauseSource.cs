using Engine.Scenes;
using R3;

namespace Game.App.Launch;

/// <summary>Pause notifications for services, from a listener object kept across scene loads for the process.</summary>
public sealed class ApplicationPauseSource : IApplicationPauseSource
{
    public const string ObjectName = "ApplicationPauseListener";

    private readonly Subject<bool> _paused = new();

    public ApplicationPauseSource()
    {
        var listenerObject = new SceneObject(ObjectName);
        SceneObject.DontDestroyOnLoad(listenerObject);
        listenerObject.AddComponent<ApplicationPauseListener>().Paused = _paused.OnNext;
    }

    public Observable<bool> OnApplicationPause => _paused;
}
