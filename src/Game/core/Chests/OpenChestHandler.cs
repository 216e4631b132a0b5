using Engine.Di;
using Game.App.Buses;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Korvane.Chests.ChestOpenLogic;

/// <summary>Hands every chest opened on the bus "chest" to the drops, with the content its payload names.</summary>
public sealed class OpenChestHandler : IInitializable
{
    public const string ChestBus = "chest";
    public const string OpenKey = "open";

    private readonly IEventBusesProvider _buses;
    private readonly CalculateChestRewardWorker _worker;
    private readonly IDropSpawnHandler _drops;

    // Bound for an immediate payout; no road of the game pays a chest that way.
    private readonly ITEMP_GiveRewardHandler _giveRewardHandler;

    public OpenChestHandler(IEventBusesProvider buses, CalculateChestRewardWorker worker, IDropSpawnHandler drops, ITEMP_GiveRewardHandler giveRewardHandler)
    {
        _buses = buses;
        _worker = worker;
        _drops = drops;
        _giveRewardHandler = giveRewardHandler;
    }

    public void Initialize() => _buses.Get(ChestBus).OnTriggeredKey<HumanoinChestTrigger.ChestEventData>(OpenKey).Subscribe(Open);

    public void Open(HumanoinChestTrigger.ChestEventData payload) =>
        _drops.ProcessChest(_worker.CalculateContent(payload.Payload), payload.Position);
}
