/*
 * Keeps idle audio objects in a first-in, first-out queue and lends them out through Pop. A
 * borrowed object comes back through Push, which AudioClipReference.ReturnToPool calls.
 */
using Engine.Audio;
using Engine.Scenes;

namespace Game.App.Audio;

/// <summary>Inactive audio objects under this one; grows by one whenever it is asked for more than it holds.</summary>
public sealed class AudioClipPool : Component
{
    public const string ObjectName = "audioclip";

    public int preInitCount;

    private readonly Queue<AudioClipReference> _pool = new();

    internal int Count => _pool.Count;

    protected override void Awake()
    {
        for (var i = 0; i < preInitCount; i++)
            Push(Create());
    }

    /// <summary>
    /// The object comes out still inactive; the caller activates it, as AudioManager does before
    /// assigning a clip.
    /// </summary>
    public AudioClipReference Pop()
    {
        if (_pool.Count == 0) Push(Create());
        var reference = _pool.Dequeue();
        reference.OnTakeFromPool();
        return reference;
    }

    public void Push(AudioClipReference reference)
    {
        // Ignores a second return, which would otherwise queue one object twice and lend it to two
        // sounds.
        if (reference.IsInPool) return;
        reference.SceneObject.SetActive(false);
        _pool.Enqueue(reference);
        reference.MarkInPool();
    }

    private AudioClipReference Create()
    {
        var obj = new SceneObject(ObjectName);
        obj.SetActive(false);
        obj.Transform.SetParent(Transform, worldPositionStays: false);
        // Added first, because AudioClipReference looks for a source as it wakes and adds one if
        // it finds none.
        obj.AddComponent<AudioSource>();
        var reference = obj.AddComponent<AudioClipReference>();
        reference.Initialize(this);
        return reference;
    }
}
