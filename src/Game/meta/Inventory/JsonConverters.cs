/*
 * Keeps one settings object and adds converters to it in place, so holders of Settings see later
 * additions.
 */
using Newtonsoft.Json;

namespace MetaPart.Inventory;

public sealed class JsonConverters : IJsonConvertersProvider
{
    public JsonSerializerSettings Settings { get; } = new() { Converters = [] };

    public void PutConverter(JsonConverter converter) => Settings.Converters.Add(converter);
}
