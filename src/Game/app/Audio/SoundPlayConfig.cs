namespace Game.App.Audio;

/// <summary>The settings an audio source plays a sound with.</summary>
public sealed class SoundPlayConfig
{
    public bool loop;
    public int priority;
    public float volume;
    public float pitch;
    public float spatialBlend;
    public float reverbZoneMix;

    public SoundPlayConfig() => ResetToDefault();

    /// <summary>A copy of <paramref name="source"/>; the defaults when there is none.</summary>
    public SoundPlayConfig(SoundPlayConfig? source)
    {
        source ??= Default();
        loop = source.loop;
        priority = source.priority;
        volume = source.volume;
        pitch = source.pitch;
        spatialBlend = source.spatialBlend;
        reverbZoneMix = source.reverbZoneMix;
    }

    public static SoundPlayConfig Default() => new();

    public void ResetToDefault()
    {
        loop = false;
        priority = 128;
        volume = 1f;
        pitch = 1f;
        spatialBlend = 0f;
        reverbZoneMix = 1f;
    }
}
