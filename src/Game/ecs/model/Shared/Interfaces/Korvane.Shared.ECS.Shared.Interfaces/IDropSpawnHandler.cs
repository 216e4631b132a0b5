using System.Numerics;
using Korvane;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IDropSpawnHandler
{
    /// <summary>The drop of a killed mob.</summary>
    void Process(long battlerId);

    /// <summary>Rolls and pays out the contents of an opened chest at the position.</summary>
    void ProcessChest(IReadOnlyList<IChestConfig.IChestInsideElement> chestId, Vector3 payloadPosition);
}
