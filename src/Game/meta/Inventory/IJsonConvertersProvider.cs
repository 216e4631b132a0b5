using Newtonsoft.Json;

namespace MetaPart.Inventory;

/// <summary>The serialiser settings the inventory's record is read with.</summary>
public interface IJsonConvertersProvider
{
    JsonSerializerSettings Settings { get; }

    void PutConverter(JsonConverter converter);
}
