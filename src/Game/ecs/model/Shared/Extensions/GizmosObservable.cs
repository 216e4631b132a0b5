using Engine.Scenes;
using R3;

namespace Korvane.Shared.ECS.Shared.Extensions;

/// <summary>Ticks whenever the engine draws debug gizmos; our engine draws none, so it stays silent in the game.</summary>
public static class GizmosObservable
{
    // The game's one gizmo stream, on an object kept across loads; one game runs per process.
    private static Subject<Unit>? _subject;

    public static Observable<Unit> OnGizmosDrawn
    {
        get
        {
            if (_subject is not null) return _subject;
            var host = new SceneObject("GizmosObservable");
            SceneObject.DontDestroyOnLoad(host);
            _subject = host.AddComponent<GizmosObservableHost>().Subject;
            return _subject;
        }
    }

    /// <summary>Forgets the stream between tests, whose hosts are torn down.</summary>
    internal static void Reset() => _subject = null;
}
