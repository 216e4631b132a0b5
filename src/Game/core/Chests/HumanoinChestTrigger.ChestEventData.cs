using System.Numerics;
using Game.App.Buses;
using Newtonsoft.Json.Linq;

namespace Korvane;

public sealed partial class HumanoinChestTrigger
{
    /// <summary>An opened chest: where it stood and its payload.</summary>
    public sealed class ChestEventData(Vector3 position, JToken? payload) : BusData
    {
        public Vector3 Position { get; } = position;

        public JToken? Payload { get; } = payload;
    }
}
