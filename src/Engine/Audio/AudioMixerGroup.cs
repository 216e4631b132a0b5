namespace Engine.Audio;

/// <summary>A bus of a mixer; its level applies to every source routed to it and to the groups below it.</summary>
public sealed class AudioMixerGroup
{
    private float _volume;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Level in decibels; 0 leaves the sound as it is, -80 silences it.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A level in decibels is a number.");
            _volume = value;
        }
    }

    /// <summary>This group's gain times that of every group above it.</summary>
    public float EffectiveGain => Decibels.ToGain(_volume) * (Parent?.EffectiveGain ?? 1f);

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
