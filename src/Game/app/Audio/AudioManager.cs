using Engine.Audio;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Game.App.Audio;

/// <summary>
/// Plays short sounds by clip GUID or configuration name through pooled audio objects. Per category and per
/// sound it keeps the playing sounds oldest first, and a new sound over a cap stops the oldest.
/// </summary>
public sealed class AudioManager : Component
{
    // Sounds are played from anywhere in the game by key, so the one audio manager kept across loads is found here.
    private static AudioManager? _instance;

    public AudioClipPool pool = null!;
    public SoundsContainer soundsContainer = null!;

    private readonly Dictionary<string, LinkedList<IAudioClip>> _categoryHandlers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LinkedList<IAudioClip>> _keyHandlers = new(StringComparer.Ordinal);

    public const string ObjectName = "AudioManager";

    /// <summary>Builds a manager object with its pool under it, for scene code.</summary>
    public static AudioManager Create(SoundsContainer sounds, int preInitCount)
    {
        var obj = new SceneObject(ObjectName);
        // Woken only once set up: the pool fills itself as it wakes.
        obj.SetActive(false);
        var poolObject = new SceneObject(nameof(AudioClipPool));
        poolObject.Transform.SetParent(obj.Transform, worldPositionStays: false);
        var pool = poolObject.AddComponent<AudioClipPool>();
        pool.preInitCount = preInitCount;
        var manager = obj.AddComponent<AudioManager>();
        manager.pool = pool;
        manager.soundsContainer = sounds;
        obj.SetActive(true);
        return manager;
    }

    protected override void Awake()
    {
        if (_instance is not null)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>The sound of a clip GUID or configuration name; null without a manager or such a sound.</summary>
    public static IAudioClip? Play(string key) => Play(key, groupKey: null);

    /// <summary>As <see cref="Play(string)"/>, counted and mixed in the category <paramref name="groupKey"/>.</summary>
    public static IAudioClip? Play(string key, string? groupKey)
    {
        if (_instance is null || _instance.soundsContainer.GetConfig(key) is not { } config) return null;
        var handler = _instance.Create(config.AudioGuid, config);
        if (groupKey is not null) handler.OverrideGroup(groupKey);
        return _instance.Start(handler);
    }

    /// <summary>Plays the clip of <paramref name="key"/> with settings made in code; the container is not asked.</summary>
    public static IAudioClip? Play(string key, ISoundConfig newConfig)
    {
        ArgumentNullException.ThrowIfNull(newConfig);
        return _instance?.Start(_instance.Create(key, newConfig));
    }

    /// <summary>Stops every playing sound of <paramref name="category"/>.</summary>
    public static void KillCategory(string category)
    {
        if (_instance is null || !_instance._categoryHandlers.TryGetValue(category, out var list)) return;
        foreach (var handler in list.ToArray())
            handler.Dispose();
    }

    /// <summary>Stops the oldest playing instance of <paramref name="soundKey"/> when <paramref name="count"/> is at least 1.</summary>
    public static void FreeSound(string soundKey, int count)
    {
        if (_instance is not null && count >= 1) FreeOldest(_instance._keyHandlers, soundKey);
    }

    /// <summary>Stops the oldest playing sound of <paramref name="category"/> when <paramref name="count"/> is at least 1.</summary>
    public static void FreeCategoryForSound(string category, int count)
    {
        if (_instance is not null && count >= 1) FreeOldest(_instance._categoryHandlers, category);
    }

    private AudioClipHandler Create(string key, ISoundConfig config)
    {
        return new AudioClipHandler(key, config, SceneObject.Host.Assets);
    }

    private AudioClipHandler Start(AudioClipHandler handler)
    {
        handler.OnDisposed += Remove;
        handler.Load(OnLoaded);
        return handler;
    }

    private void OnLoaded(bool isLoaded, ISoundConfig? config, AudioClip? clip, AudioClipHandler handler)
    {
        if (!isLoaded || this.IsGone())
        {
            handler.Dispose();
            return;
        }
        if (soundsContainer.GetCategoryConfig(handler.Category) is not { } category)
        {
            Log.Error($"No sound category '{handler.Category}' for the sound '{handler.AudioKey}'; it is not played.");
            // Disposed rather than left hanging, so whoever holds the handle learns the sound will never play.
            handler.Dispose();
            return;
        }
        var categoryList = ListOf(_categoryHandlers, handler.Category);
        var keyList = ListOf(_keyHandlers, handler.AudioKey);
        if (categoryList.Count >= category.MaxInstances) FreeOldest(_categoryHandlers, handler.Category);
        if (keyList.Count >= config!.MaxInstances) FreeOldest(_keyHandlers, handler.AudioKey);
        categoryList.AddLast(handler);
        keyList.AddLast(handler);

        var reference = pool.Pop();
        reference.SceneObject.SetActive(true);
        handler.Assign(reference, clip!);
        reference.AudioSource.OutputGroup = category.AudioMixerGroup;
        reference.AudioSource.Play();
    }

    private static LinkedList<IAudioClip> ListOf(Dictionary<string, LinkedList<IAudioClip>> lists, string key)
    {
        if (!lists.TryGetValue(key, out var list))
        {
            list = new LinkedList<IAudioClip>();
            lists[key] = list;
        }
        return list;
    }

    private static void FreeOldest(Dictionary<string, LinkedList<IAudioClip>> lists, string key)
    {
        if (lists.TryGetValue(key, out var list) && list.First is { } oldest) oldest.Value.Dispose();
    }

    private void Remove(IAudioClip handler)
    {
        if (_categoryHandlers.TryGetValue(handler.Category, out var categoryList)) categoryList.Remove(handler);
        if (_keyHandlers.TryGetValue(handler.AudioKey, out var keyList)) keyList.Remove(handler);
    }
}
