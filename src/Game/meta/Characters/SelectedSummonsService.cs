using Engine.Diagnostics;
using Engine.Reactive;
using Game.App.Data;
using MetaPart.Upgrades;
using R3;

namespace MetaPart.Characters;

/// <summary>
/// The companions the player has put into the squad, stored as "selected_characters", and the upgrade types the
/// squad unlocks: the main hero's and every selected companion's.
/// </summary>
public sealed class SelectedSummonsService : ISelectedSummonsService, ISelectedSummonsServiceWritable, IDisposable
{
    public const string Key = "selected_characters";
    public const string MainCharacterKey = "character_1";

    private readonly ReactiveCollection<string> _selectedCharacters = new();
    private readonly ReactiveCollection<UpgradeType> _selectedStats = new();
    private readonly IDataManager _dataManager;
    private readonly ICharacterConfigProviders _characters;
    private readonly IDisposable _saving;

    public SelectedSummonsService(IDataManager dataManager, ICharacterConfigProviders characters)
    {
        _dataManager = dataManager;
        _characters = characters;
        foreach (var key in dataManager.GetObject(Key, new List<string>()) ?? [])
            Select(key);
        _saving = _selectedCharacters.ObserveCountChanged().Subscribe(_ => Save());
        if (characters.GetConfig(MainCharacterKey) is { } mainHero) AddUnlockStats(mainHero);
        else Log.Warning($"The main hero `{MainCharacterKey}` is not in the characters asset; the squad unlocks no upgrades of its own");
    }

    public IReadOnlyReactiveCollection<string> SelectedCharacters => _selectedCharacters;

    public IReadOnlyReactiveCollection<UpgradeType> SelectedStats => _selectedStats;

    public void Select(string key)
    {
        if (_selectedCharacters.Contains(key)) return;
        if (key == MainCharacterKey)
        {
            Log.Warning($"The main hero `{key}` is always in the squad; it is not selected as a companion");
            return;
        }
        if (key is null || _characters.GetConfig(key) is not { } config)
        {
            // Its unlock stats cannot be read; leaving it out keeps the start and the squad whole.
            Log.Warning($"The character `{key}` is not in the characters asset; it is not selected");
            return;
        }
        _selectedCharacters.Add(key);
        AddUnlockStats(config);
    }

    public void UnSelect(string key)
    {
        if (!_selectedCharacters.Remove(key)) return;
        foreach (var type in _characters.GetConfig(key)!.mobConfig.UnlockStats)
            _selectedStats.Remove(type);
    }

    public void Toggle(string key)
    {
        if (_selectedCharacters.Contains(key)) UnSelect(key);
        else Select(key);
    }

    public void Dispose()
    {
        _saving.Dispose();
        _selectedCharacters.Dispose();
        _selectedStats.Dispose();
    }

    private void AddUnlockStats(Configs.Data config)
    {
        foreach (var type in config.mobConfig.UnlockStats)
            _selectedStats.Add(type);
    }

    // Not flushed: the text reaches the disk with the store's next flush by any writer.
    private void Save() => _dataManager.SetObject(Key, _selectedCharacters.ToList(), false);
}
