using Engine.Audio;

namespace Game.App.Audio;

/// <summary>A sound category: the mixer group its sounds play through and how many may play at once.</summary>
public interface ICategoryConfig
{
    string Category { get; }

    AudioMixerGroup? AudioMixerGroup { get; }

    int MaxInstances { get; }
}
