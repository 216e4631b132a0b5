/*
 * Routes sound levels through a tree of groups whose root is created with the mixer. Each group
 * knows its parent, and a source's gain is its group's decibel level turned into gain, multiplied
 * up to the root. Exposed parameters are a second way in: a name maps to a group, and setting the
 * parameter writes that group's Volume. A mixer is built in code or from a description, where
 * groups must exist before anything refers to them.
 */
namespace Engine.Audio;

/// <summary>
/// A tree of groups under a master group, and parameters exposed by name that set group levels in decibels.
/// Every mixer exposes <see cref="MasterVolume"/> for its master group.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterVolume = "MasterVolume";

    public const string MasterGroup = "Master";

    private readonly List<AudioMixerGroup> _groups = [];
    /// <summary>
    /// Several names may point at one group; they then read and write the same level.
    /// </summary>
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        // The master must exist before any AddGroup call, which falls back to it as parent.
        Master = new AudioMixerGroup(this, MasterGroup, null);
        _groups.Add(Master);
        Expose(MasterVolume, Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public static AudioMixer FromDescription(AudioMixerDescription description)
    {
        var mixer = new AudioMixer(description.Name);
        foreach (var g in description.Groups)
        {
            // The lookup sees just the master and the groups added so far, so a child listed
            // before its parent throws here.
            var parent = g.Parent is null ? mixer.Master : mixer.FindGroup(g.Parent)
                ?? throw new ArgumentException($"Mixer '{description.Name}': the group '{g.Name}' feeds '{g.Parent}', which is not listed before it.");
            mixer.AddGroup(g.Name, parent).Volume = g.Volume;
        }
        // Runs after the groups are all added, since a parameter may name any of them.
        foreach (var (parameter, groupName) in description.Exposed)
        {
            var group = mixer.FindGroup(groupName)
                ?? throw new ArgumentException($"Mixer '{description.Name}': the parameter '{parameter}' names the unknown group '{groupName}'.");
            mixer.Expose(parameter, group);
        }
        return mixer;
    }

    /// <summary>Adds a group feeding <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        // Names are the lookup key, so they are unique within a mixer; "Master" is taken from the
        // start.
        if (FindGroup(name) is not null) throw new ArgumentException($"Mixer '{Name}' already has a group '{name}'.", nameof(name));
        if (parent is not null && parent.Mixer != this) throw new ArgumentException($"The group '{parent}' belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.Find(g => g.Name == name);

    public void Expose(string parameter, AudioMixerGroup group)
    {
        if (group.Mixer != this) throw new ArgumentException($"The group '{group}' belongs to another mixer.", nameof(group));
        // Exposing a name again points it at the new group instead of throwing.
        _exposed[parameter] = group;
    }

    /// <summary>Sets an exposed level in decibels; false when the mixer has no such parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_exposed.TryGetValue(parameter, out var group)) return false;
        group.Volume = decibels;
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        var found = _exposed.TryGetValue(parameter, out var group);
        // An unknown parameter gives 0, which is also a valid level, so callers must check the
        // returned flag to tell them apart.
        decibels = found ? group!.Volume : 0f;
        return found;
    }

    public override string ToString() => Name;
}
