using Engine.Diagnostics;

namespace Game.App.Audio;

/// <summary>The game's sounds and their categories; the lookup tables are built on first use.</summary>
public sealed partial class SoundsContainer
{
    public List<MixerData> mixers = [];
    public List<SoundConfig> soundConfigs = [];
    public List<ConfigsEditorView> configs = [];

    private Dictionary<string, SoundConfig>? _configByKey;
    private Dictionary<string, SoundConfig>? _configByGuid;
    private Dictionary<string, ICategoryConfig>? _categoryConfigs;

    /// <summary>The sound of a configuration name, else of a clip GUID; the first entry of a name or GUID wins.</summary>
    public SoundConfig? GetConfig(string key)
    {
        if (_configByGuid is null)
        {
            _configByGuid = new Dictionary<string, SoundConfig>(StringComparer.Ordinal);
            foreach (var config in soundConfigs)
                _configByGuid.TryAdd(config.AudioGuid, config);
        }
        if (_configByKey is null)
        {
            _configByKey = new Dictionary<string, SoundConfig>(StringComparer.Ordinal);
            foreach (var config in soundConfigs)
                _configByKey.TryAdd(config.name, config);
        }
        return _configByKey.TryGetValue(key, out var byKey) ? byKey : _configByGuid.GetValueOrDefault(key);
    }

    /// <summary>The category of <paramref name="key"/>; a blank key selects the category named "".</summary>
    public ICategoryConfig? GetCategoryConfig(string? key)
    {
        if (_categoryConfigs is null)
        {
            _categoryConfigs = new Dictionary<string, ICategoryConfig>(StringComparer.Ordinal);
            foreach (var mixer in mixers)
            {
                if (!_categoryConfigs.TryAdd(mixer.category, mixer))
                {
                    // The start-up content check warned of it already; the game plays on without the rest.
                    Log.Error($"The sound category '{mixer.category}' is listed twice; the categories after it are missing.");
                    break;
                }
            }
        }
        return _categoryConfigs.GetValueOrDefault(string.IsNullOrWhiteSpace(key) ? "" : key);
    }
}
