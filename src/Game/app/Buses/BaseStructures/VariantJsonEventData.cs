using Game.App.Buses;
using Newtonsoft.Json.Linq;

namespace EventBus.BaseStructures;

/// <summary>A record carrying a free-form JSON value.</summary>
public sealed class VariantJsonEventData(JToken variant) : BusData
{
    public JToken Variant { get; } = variant;
}
