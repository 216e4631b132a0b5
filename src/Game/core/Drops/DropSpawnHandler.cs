using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Di;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Tasks;
using Game.App.Inventory;
using Game.Ecs.Model;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;
using MetaPart.Characters;
using MetaPart.Inventory;
using static Game.App.Inventory.CharactersPutHandler;

namespace Korvane.TempBootstrap;

/// <summary>
/// What a killed mob and an opened chest give: a kill drops one coin carrying the mob's whole coin value; a chest's
/// elements are rolled in order, each winner sending a coin, a gem or a hero card from the chest and then pausing
/// half a second of real time. Coins and gems credit themselves in flight; only a won hero is written here.
/// </summary>
public sealed class DropSpawnHandler : IDropSpawnHandler
{
    public const string CoinKey = "3b7e91c04a2f4d6e8c15a09f7d2b64e1";
    public const string GemKey = "c92d4e7a15b84f03a6e27d9c0b51f8a4";
    public const string HeroCardKey = "5ad50672a0201228b699fa325c6b2f30";

    /// <summary>The coin of a kill rests this long before it flies.</summary>
    public const float KillCoinRest = 0.5f;

    /// <summary>Real time between a chest's winning elements.</summary>
    public const float ChestElementPause = 0.5f;

    private const string CharacterElement = "character";
    private const string GoldElement = "gold";
    private const string GemElement = "gem";

    private readonly IECSContext _ecsContext;
    private readonly DiContainer _container;
    private readonly ICharacterConfigProviders _characters;
    private readonly IInventory _inventory;
    private readonly AssetCatalog _assets;
    private readonly FrameScheduler _tasks;

    public DropSpawnHandler(IECSContext ecsContext, DiContainer container, ICharacterConfigProviders characters, IInventory inventory, AssetCatalog assets, FrameScheduler tasks)
    {
        _ecsContext = ecsContext;
        _container = container;
        _characters = characters;
        _inventory = inventory;
        _assets = assets;
        _tasks = tasks;
    }

    public void Process(long battlerId)
    {
        if (_ecsContext.Context.battler.GetEntityWithId(battlerId) is not { hasCoin: true }) return;
        ProcessDropCoin(battlerId).Forget();
    }

    public void ProcessChest(IReadOnlyList<IChestConfig.IChestInsideElement> chestId, Vector3 payloadPosition) =>
        RollChest(chestId, payloadPosition).Forget();

    private async Task ProcessDropCoin(long battlerId)
    {
        var battler = _ecsContext.Context.battler.GetEntityWithId(battlerId)!;
        var amount = battler.coin.Value;
        var spot = battler.position.Value;
        if (await Spawn<CoinFlyHandler>(CoinKey, spot) is { } coin) coin.Initialize(amount, KillCoinRest);
    }

    private async Task RollChest(IReadOnlyList<IChestConfig.IChestInsideElement> elements, Vector3 position)
    {
        foreach (var element in elements)
        {
            var probability = element.Probability;
            if (EngineRandom.Range(0f, 1f) > probability) continue;
            StartDrop(element, position);
            await _tasks.Delay(ChestElementPause, scaled: false);
        }
    }

    private void StartDrop(IChestConfig.IChestInsideElement element, Vector3 position)
    {
        switch (element.Key)
        {
            case CharacterElement: DropChestCharacter(element.Expression, position).Forget(); break;
            case GoldElement: DropChestCoin(element.Expression, position).Forget(); break;
            case GemElement: DropChestGem(element.Expression, position).Forget(); break;
        }
    }

    private async Task DropChestCharacter(string characterKey, Vector3 position)
    {
        if (_inventory.Items.Any(item => item.Payload is CharacterInventoryPayload owned && owned.CharacterID == characterKey)) return;
        _inventory.Put(new ProjectInventoryItem<CharacterInventoryPayload>("character_" + characterKey, 1, new CharacterInventoryPayload(characterKey, 1)));
        if (_characters.GetConfig(characterKey) is not { } configuration) return;
        if (await Spawn<HeroFlyHandler>(HeroCardKey, position) is { } card) card.Initialize(configuration.mobConfig.TEMP_Sprite, 0f);
    }

    private async Task DropChestCoin(string expression, Vector3 position)
    {
        if (!TryReadAmount(expression, out var amount)) return;
        if (await Spawn<CoinFlyHandler>(CoinKey, position) is { } coin) coin.Initialize(amount, 0f);
    }

    private async Task DropChestGem(string expression, Vector3 position)
    {
        if (!TryReadAmount(expression, out var amount)) return;
        if (await Spawn<GemFlyHandler>(GemKey, position) is { } gem) gem.StartFly(amount, 0f).Forget();
    }

    /// <summary>Amounts are content, written with a decimal point whatever the device's number format.</summary>
    internal static bool TryReadAmount(string expression, out float amount) =>
        float.TryParse(expression, NumberStyles.Float, CultureInfo.InvariantCulture, out amount) && amount > 0f;

    /// <summary>The template's flight component, injected and placed at <paramref name="position"/>; null when it did not load.</summary>
    private async Task<T?> Spawn<T>(string key, Vector3 position) where T : class
    {
        var copy = await _assets.InstantiateAsync(key);
        if (copy is null) return null;
        if (copy.Get<T>() is not { } flyer)
        {
            SceneObject.Destroy(copy);
            return null;
        }
        _container.Inject(flyer);
        copy.Transform.Position = position;
        return flyer;
    }
}
