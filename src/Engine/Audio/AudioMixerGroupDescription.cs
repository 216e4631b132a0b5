namespace Engine.Audio;

/// <summary>A group of a mixer as data.</summary>
public sealed class AudioMixerGroupDescription
{
    public string Name { get; set; } = "";

    /// <summary>The group it feeds; null: the master group.</summary>
    public string? Parent { get; set; }

    /// <summary>Decibels.</summary>
    public float Volume { get; set; }
}
