namespace Engine.Audio;

/// <summary>A mixer as data: its groups, parents listed before their children, and its exposed parameters.</summary>
public sealed class AudioMixerDescription
{
    public string Name { get; set; } = "Mixer";

    public List<AudioMixerGroupDescription> Groups { get; set; } = [];

    /// <summary>Parameter name to the name of the group whose level it sets.</summary>
    public Dictionary<string, string> Exposed { get; set; } = [];
}
