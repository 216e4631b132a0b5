using System.Numerics;
using Engine.Diagnostics;
using Korvane;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ecs.Battle.Drops;

/// <summary>Stands in for the drop handler until drops exist: logs each request and drops nothing.</summary>
public sealed class LogOnlyDropSpawnHandler : IDropSpawnHandler
{
    public void Process(long battlerId) => Log.Info($"Drop requested for battler {battlerId}; drops are not made yet.");

    public void ProcessChest(IReadOnlyList<IChestConfig.IChestInsideElement> chestId, Vector3 payloadPosition) =>
        Log.Info($"Chest drop of {chestId.Count} elements requested at {payloadPosition}; drops are not made yet.");
}
