/*
 * Stands in for a real tutorial so that tests can see which tutorials were started, in what order
 * and from which container.
 */
using Engine.Di;
using Engine.Scenes;
using Game.Tutorials.Framework;
using R3;

namespace Game.Tests.Tutorials;

/// <summary>A tutorial that only notes that it was built, by which container, and finishes when told.</summary>
internal sealed class RecordingTutorial : Component, ITutorialHandler
{
    private readonly Subject<ITutorialHandler> _finished = new();

    /// <summary>
    /// Static, so entries outlive the test that made them until the list is cleared.
    /// </summary>
    public static List<(string Key, DiContainer Container)> Started { get; } = [];

    public Observable<ITutorialHandler> OnTutorialFinished => _finished;

    public string Key { get; set; } = "";

    public static Template Template(string key) => new(key, _ =>
    {
        var obj = new SceneObject(key);
        // The key is set while the template builds the object, so it is already there when
        // injection calls Construct and records it.
        obj.AddComponent<RecordingTutorial>().Key = key;
        return obj;
    });

    [Inject]
    public void Construct(DiContainer container) => Started.Add((Key, container));

    /// <summary>
    /// Reports the finish without completing the stream, so a second call would report it again.
    /// </summary>
    public void ForceStop() => _finished.OnNext(this);
}
