/*
 * Keeps the key, category key and instance cap exactly as the constructor receives them, fixed
 * from then on, and leaves each subclass to state whether it overrides the volume, the whole play
 * settings or neither.
 */
namespace Game.App.Audio;

/// <summary>A sound configuration made in code, for sounds the container does not list.</summary>
public abstract class BaseSoundConfigData : ISoundConfig
{
    public const int MaxInstanceSoundCount = 2;

    protected BaseSoundConfigData(string key, string mixerKey, int maxCount)
    {
        Key = key;
        CategoryKey = mixerKey;
        MaxInstances = maxCount;
    }

    public string CategoryKey { get; }

    public string Key { get; }

    public int MaxInstances { get; }

    public abstract bool OverrideVolume { get; }

    public abstract bool OverrideConfig { get; }

    public abstract float MaxVolume { get; }

    public abstract SoundPlayConfig? CustomConfig { get; }
}
