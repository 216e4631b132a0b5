using R3;

namespace MetaPart.Upgrades;

/// <summary>
/// The level of each upgradable stat as a live property, stored whole under "character_upgrade_progress" and
/// flushed on every change. It neither spends gold nor decides what may be bought.
/// </summary>
public sealed class UpgradesService : IUpgradesService, IUpgradeWritableService, IDisposable
{
    public const string Key = "character_upgrade_progress";

    private readonly IUpgradeProgressService _progress;
    private readonly IUpgradeConfigProvider _config;
    private readonly Dictionary<UpgradeType, ReactiveProperty<int>> _levels = [];
    private readonly UpgradesModel _model;
    private readonly CompositeDisposable _subscriptions = new();

    public UpgradesService(IUpgradeProgressService progress, IUpgradeConfigProvider config)
    {
        _progress = progress;
        _config = config;
        _model = progress.GetUpgradesModel(Key);
    }

    public ReadOnlyReactiveProperty<int> GetUpgradeLevel(UpgradeType type) => Level(type);

    public void SetUpgradeLevel(UpgradeType type, int value) => Level(type).Value = value;

    public float GetCost(UpgradeType type, int level) => _config.TryGetCost(type, level, out var cost) ? cost : -1f;

    public float GetValue(UpgradeType type, int level) => _config.TryGetValue(type, level, out var value) ? value : 0f;

    public bool HasLevel(UpgradeType type, int level) => _config.TryGetCost(type, level, out _);

    public void Dispose() => _subscriptions.Dispose();

    private ReactiveProperty<int> Level(UpgradeType type)
    {
        if (_levels.TryGetValue(type, out var existing)) return existing;
        // A stat never bought is at level 1; the entry reaches the disk with the record's next write.
        if (!_model.Levels.TryGetValue(type, out var initial))
        {
            initial = 1;
            _model.Levels.Add(type, initial);
        }
        var level = new ReactiveProperty<int>(initial);
        // The service's own subscription comes first, so the record is stored before anyone else hears of a change.
        level.Skip(1).Subscribe(value =>
        {
            _model.Levels[type] = value;
            _progress.SetUpgradeModel(Key, _model, isSaveImmediately: true);
        }).AddTo(_subscriptions);
        _levels.Add(type, level);
        return level;
    }
}
