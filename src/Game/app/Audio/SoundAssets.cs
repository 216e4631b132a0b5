using Engine.Assets;
using Engine.Audio;

namespace Game.App.Audio;

/// <summary>
/// The game's sound data, loaded at start-up once the content check has passed it: the synthesised clips (registered
/// in the catalog under their GUIDs), the mixers and the sounds container.
/// </summary>
public sealed class SoundAssets
{
    public const string ClipsKey = "audio/clips";
    public const string MixersKey = "audio/mixers";
    public const string SoundsKey = "audio/sounds";

    public const string SoundsMixer = "Sounds";
    public const string UiMixer = "Ui";
    public const string MusicMixer = "Music";

    private readonly Dictionary<string, AudioMixer> _mixers;

    private SoundAssets(Dictionary<string, AudioMixer> mixers, SoundsContainer sounds)
    {
        _mixers = mixers;
        Sounds = sounds;
    }

    public SoundsContainer Sounds { get; }

    public IReadOnlyDictionary<string, AudioMixer> Mixers => _mixers;

    public static SoundAssets Load(AssetCatalog catalog)
    {
        new AudioClipLibrary(catalog).AddRange(catalog.LoadData<List<SynthClipDescription>>(ClipsKey));
        var mixers = catalog.LoadData<List<AudioMixerDescription>>(MixersKey)
            .Select(AudioMixer.FromDescription)
            .ToDictionary(mixer => mixer.Name, StringComparer.Ordinal);
        var sounds = catalog.LoadData<SoundsContainer>(SoundsKey);
        foreach (var category in sounds.mixers)
            category.MixerGroup = FindGroup(mixers, category.audioMixerGroup);
        return new SoundAssets(mixers, sounds);
    }

    /// <summary>The mixer named <paramref name="name"/> in the mixers file.</summary>
    public AudioMixer Mixer(string name) =>
        _mixers.TryGetValue(name, out var mixer) ? mixer : throw new KeyNotFoundException($"No audio mixer '{name}'.");

    /// <summary>The group a category names: "Mixer" is the mixer's master group, "Mixer/Group" one of its groups.</summary>
    internal static AudioMixerGroup? FindGroup(IReadOnlyDictionary<string, AudioMixer> mixers, string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var slash = path.IndexOf('/');
        var mixerName = slash < 0 ? path : path[..slash];
        if (!mixers.TryGetValue(mixerName, out var mixer)) return null;
        return slash < 0 ? mixer.Master : mixer.FindGroup(path[(slash + 1)..]);
    }
}
