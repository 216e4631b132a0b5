namespace Game.App.Audio;

/// <summary>What the audio manager needs to know to play a sound: its category, caps and settings.</summary>
public interface ISoundConfig
{
    string CategoryKey { get; }

    bool OverrideVolume { get; }

    bool OverrideConfig { get; }

    int MaxInstances { get; }

    float MaxVolume { get; }

    SoundPlayConfig? CustomConfig { get; }
}
