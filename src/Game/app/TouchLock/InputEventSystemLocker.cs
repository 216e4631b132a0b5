using Engine.Scenes;
using R3;

namespace Game.App.TouchLock;

/// <summary>Switches the interface's event system off while any touch lock is held; the first one awake is the only one.</summary>
public sealed class InputEventSystemLocker : Component
{
    // One locker drives the one event system; a second brought by a scene load removes itself.
    private static bool _hasLocker;

    public SceneObject eventSystemSceneObject = null!;

    protected override void Awake()
    {
        if (_hasLocker)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _hasLocker = true;
        SceneObject.DontDestroyOnLoad(SceneObject);
        TouchLocker.LockersCount.Subscribe(count => TouchLocker.SetLocked(count != 0)).AddTo(SceneObject);
        TouchLocker.IsLocked.Subscribe(locked => eventSystemSceneObject.SetActive(!locked)).AddTo(SceneObject);
    }

    /// <summary>Lets the next locker in; only tests start the game more than once per process.</summary>
    internal static void ResetForTests() => _hasLocker = false;
}
