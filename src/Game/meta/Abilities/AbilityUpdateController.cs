using Engine.Diagnostics;
using Game.App.Data;
using R3;

namespace Game.Meta.Abilities;

/// <summary>One stored level per ability under its key followed by "_Model", read once at start and saved on every change.</summary>
public sealed class AbilityUpdateController : IAbilityLevelProvider, IAbilityUpdateController, IDisposable
{
    public const string RecordSuffix = "_Model";

    private readonly Dictionary<string, ReactiveProperty<int>> _levels = new(StringComparer.Ordinal);
    private readonly CompositeDisposable _saving = new();

    public AbilityUpdateController(IDataManager dataManager)
    {
        foreach (var key in AbilityConstants.GetAllAbilities()) _levels[key] = new ReactiveProperty<int>(ReadLevel(dataManager, key));
        foreach (var (key, level) in _levels)
            level.Subscribe(value => dataManager.SetInt(key + RecordSuffix, value, true)).AddTo(_saving);
    }

    public ReadOnlyReactiveProperty<int>? GetReactiveLevelProperty(string key) => _levels.GetValueOrDefault(key);

    public void UpdateAbility(string key, int levels)
    {
        if (_levels.TryGetValue(key, out var level)) level.Value += levels;
    }

    public void Dispose() => _saving.Dispose();

    /// <summary>
    /// Levels start at 1: a stored level below that would select no model, so it reads as 1. A value stored as
    /// anything but a whole number reads as the default, which the store reports under the key.
    /// </summary>
    private static int ReadLevel(IDataManager dataManager, string key)
    {
        var level = dataManager.GetInt(key + RecordSuffix, 1);
        if (level >= 1) return level;
        Log.Warning($"Stored ability level {level} under `{key + RecordSuffix}` is below 1; level 1 is used");
        return 1;
    }
}
