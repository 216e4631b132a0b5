using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.App.Buses;
using Game.App.States;
using R3;

namespace Game.Tutorials.Framework;

/// <summary>
/// Builds tutorials from the templates of the tutorials provider and tracks each until it first reports finished.
/// The application's "OnApplicationLoaded" becomes the place <see cref="TutorialPlace.MetaLoaded"/>.
/// </summary>
public sealed class TutorialService : Component, ITutorialService
{
    public const string NotCorrectTemplate = "Not correct tutorial handler template configuration";

    private readonly HashSet<ITutorialHandler> _startedTutorials = [];
    private TutorialsProvider _tutorialsProvider = null!;

    public Subject<TutorialPlace> OnPlaceTriggered { get; } = new();

    /// <summary>The tutorials created and not finished yet.</summary>
    public IReadOnlyCollection<ITutorialHandler> StartedTutorials => _startedTutorials;

    [Inject]
    public void Construct(TutorialsProvider tutorialsProvider, IEventBusesProvider eventBusesProvider)
    {
        _tutorialsProvider = tutorialsProvider;
        // Lives as long as the service, which lives for the whole run.
        eventBusesProvider.Default.OnTriggeredKey(ActiveApplicationState.ApplicationLoadedKey)
            .Subscribe(_ => OnPlaceTriggered.OnNext(TutorialPlace.MetaLoaded));
    }

    public ITutorialHandler? StartTutorial(string key, DiContainer? container)
    {
        if (_tutorialsProvider.GetHandlerTemplate(key) is not { } template) return null;
        container ??= SceneObject.Host.Project.Container;
        if (Build(template, container) is not { } handler) return null;
        _startedTutorials.Add(handler);
        var subscription = new CompositeDisposable();
        handler.OnTutorialFinished.Subscribe(finished =>
        {
            subscription.Clear();
            _startedTutorials.Remove(finished);
        }).AddTo(subscription);
        return handler;
    }

    // A template is code: whether its root carries a handler shows only once it is built, so it is checked
    // before anything on it is injected or woken.
    private ITutorialHandler? Build(Template template, DiContainer container)
    {
        using (SceneObject.Host.Scenes.SuspendWaking())
        {
            var obj = template.BuildSuspended(null);
            if (obj.Get<ITutorialHandler>() is not { } handler)
            {
                Log.Error(NotCorrectTemplate);
                SceneObject.Destroy(obj);
                return null;
            }
            container.InjectGameObject(obj);
            return handler;
        }
    }
}
