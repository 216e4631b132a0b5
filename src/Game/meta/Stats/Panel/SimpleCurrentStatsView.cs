using Engine.Di;
using Engine.Diagnostics;
using Engine.Reactive;
using Engine.Scenes;
using MetaPart.Characters;
using MetaPart.Upgrades;
using R3;
using Services.Currency;
using Component = Engine.Scenes.Component;

namespace MetaPart.Stats.Panel;

/// <summary>
/// The stats panel: one row per upgrade type the squad unlocks, the main hero's first, then each selected companion's
/// in selection order; a companion's rows come with its selection and go with its removal.
/// </summary>
public sealed class SimpleCurrentStatsView : Component
{
    public Template statTemplate = null!;
    public Transform parent = null!;

    private readonly Dictionary<UpgradeType, UpgradeBlock> spawnedElements = [];
    private ICurrentStatsController _statsController = null!;
    private ICurrencyService _currencyService = null!;
    private ICurrencyServiceWritable _currencyServiceWritable = null!;
    private ICharacterConfigProviders _characterConfigProviders = null!;

    /// <summary>The rows by type; their order on screen is their order under <see cref="parent"/>.</summary>
    public IReadOnlyDictionary<UpgradeType, UpgradeBlock> SpawnedElements => spawnedElements;

    [Inject]
    public void Construct(
        ICurrentStatsController statsController,
        ICurrencyService currencyService,
        ICurrencyServiceWritable currencyServiceWritable,
        ISelectedSummonsService selectedSummonsService,
        ICharacterConfigProviders characterConfigProviders)
    {
        _statsController = statsController;
        _currencyService = currencyService;
        _currencyServiceWritable = currencyServiceWritable;
        _characterConfigProviders = characterConfigProviders;
        // The panel lives as long as the game, as does the selection.
        selectedSummonsService.SelectedCharacters.ObserveAdd().Subscribe(e => AddCharacterStats(e.Value));
        selectedSummonsService.SelectedCharacters.ObserveRemove().Subscribe(e => RemoveCharacterStats(e.Value));
        AddCharacterStats(SelectedSummonsService.MainCharacterKey);
        foreach (var key in selectedSummonsService.SelectedCharacters)
            AddCharacterStats(key);
    }

    public void AddCharacterStats(string name)
    {
        foreach (var type in UnlockStatsOf(name))
        {
            if (spawnedElements.ContainsKey(type))
            {
                Log.Warning($"Duplicate stta {type} on character {name}");
                continue;
            }
            var row = statTemplate.Instantiate(parent).Get<UpgradeBlock>()!;
            row.Link(type, _statsController, _currencyService, _currencyServiceWritable);
            spawnedElements[type] = row;
        }
    }

    public void RemoveCharacterStats(string name)
    {
        foreach (var type in UnlockStatsOf(name))
        {
            if (!spawnedElements.Remove(type, out var row)) continue;
            SceneObject.Destroy(row.SceneObject);
        }
    }

    private IReadOnlyList<UpgradeType> UnlockStatsOf(string name) => _characterConfigProviders.GetConfig(name)?.mobConfig.UnlockStats ?? [];
}
