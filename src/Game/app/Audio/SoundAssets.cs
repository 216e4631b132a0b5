using Engine.Assets;
using Engine.Audio;

namespace Game.App.Audio;

/// <summary>
/// The game's sound data, loaded at start-up: the synthesised clips (registered in the catalog under their GUIDs),
/// the mixers and the sounds container. A broken file is rejected with an error naming the file and the entry.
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

    public static SoundAssets Load(AssetCatalog catalog) => Load(catalog, ClipsKey, MixersKey, SoundsKey);

    public static SoundAssets Load(AssetCatalog catalog, string clipsKey, string mixersKey, string soundsKey)
    {
        AddClips(catalog, clipsKey);
        var mixers = LoadMixers(catalog, mixersKey);
        var sounds = catalog.LoadData<SoundsContainer>(soundsKey);
        Check(sounds, mixers, catalog, File(catalog, soundsKey));
        return new SoundAssets(mixers, sounds);
    }

    /// <summary>The mixer named <paramref name="name"/> in the mixers file.</summary>
    public AudioMixer Mixer(string name) =>
        _mixers.TryGetValue(name, out var mixer) ? mixer : throw new KeyNotFoundException($"No audio mixer '{name}'.");

    private static void AddClips(AssetCatalog catalog, string key)
    {
        var clips = catalog.LoadData<List<SynthClipDescription>>(key);
        var library = new AudioClipLibrary(catalog);
        for (var i = 0; i < clips.Count; i++)
        {
            var clip = clips[i] ?? throw Broken(catalog, key, $"entry {i} is empty");
            if (string.IsNullOrEmpty(clip.Guid)) throw Broken(catalog, key, $"the sound '{clip.Key}' (entry {i}) has no GUID");
            try
            {
                library.Add(clip);
            }
            catch (ArgumentException ex)
            {
                throw Broken(catalog, key, $"entry {i}: {ex.Message}");
            }
        }
    }

    private static Dictionary<string, AudioMixer> LoadMixers(AssetCatalog catalog, string key)
    {
        var descriptions = catalog.LoadData<List<AudioMixerDescription>>(key);
        var mixers = new Dictionary<string, AudioMixer>(StringComparer.Ordinal);
        for (var i = 0; i < descriptions.Count; i++)
        {
            AudioMixer mixer;
            try
            {
                mixer = AudioMixer.FromDescription(descriptions[i] ?? throw Broken(catalog, key, $"entry {i} is empty"));
            }
            catch (ArgumentException ex)
            {
                throw Broken(catalog, key, $"entry {i}: {ex.Message}");
            }
            if (!mixers.TryAdd(mixer.Name, mixer)) throw Broken(catalog, key, $"the mixer '{mixer.Name}' (entry {i}) is listed twice");
        }
        return mixers;
    }

    private static void Check(SoundsContainer sounds, Dictionary<string, AudioMixer> mixers, AssetCatalog catalog, string file)
    {
        var categories = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < sounds.mixers.Count; i++)
        {
            var data = sounds.mixers[i] ?? throw Broken(file, $"mixers entry {i} is empty");
            if (data.category is null) throw Broken(file, $"mixers entry {i} has no category");
            if (!categories.TryAdd(data.category, i))
                throw Broken(file, $"the category '{data.category}' is named twice in mixers (entries {categories[data.category]} and {i})");
            data.MixerGroup = FindGroup(mixers, data.audioMixerGroup)
                              ?? throw Broken(file, $"mixers entry {i} ('{data.category}') names the unknown mixer group '{data.audioMixerGroup}'");
        }
        for (var i = 0; i < sounds.soundConfigs.Count; i++)
        {
            var config = sounds.soundConfigs[i] ?? throw Broken(file, $"soundConfigs entry {i} is empty");
            var entry = $"soundConfigs entry {i} ('{config.name}')";
            if (config.name is null) throw Broken(file, $"soundConfigs entry {i} has no name");
            if (config.mixerKey is null) throw Broken(file, $"{entry} has no mixerKey");
            if (config.reference is not { IsSet: true }) throw Broken(file, $"{entry} has no reference");
            if (catalog.KeyOf(new AssetReference(config.reference.AssetGUID)) is null)
                throw Broken(file, $"{entry} refers to '{config.reference.AssetGUID}', which is no sound of the clips file");
            var category = string.IsNullOrWhiteSpace(config.mixerKey) ? "" : config.mixerKey;
            if (!categories.ContainsKey(category)) throw Broken(file, $"{entry} names the category '{category}', which mixers does not list");
            if (config.soundPlayConfig is null) throw Broken(file, $"{entry} has no soundPlayConfig");
        }
    }

    private static AudioMixerGroup? FindGroup(Dictionary<string, AudioMixer> mixers, string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var slash = path.IndexOf('/');
        var mixerName = slash < 0 ? path : path[..slash];
        if (!mixers.TryGetValue(mixerName, out var mixer)) return null;
        return slash < 0 ? mixer.Master : mixer.FindGroup(path[(slash + 1)..]);
    }

    private static string File(AssetCatalog catalog, string key) => Path.Combine(catalog.ContentRoot, key + ".json");

    private static AssetLoadException Broken(AssetCatalog catalog, string key, string problem) => Broken(File(catalog, key), problem);

    private static AssetLoadException Broken(string file, string problem) => new($"Configuration file '{file}' is broken: {problem}.");
}
