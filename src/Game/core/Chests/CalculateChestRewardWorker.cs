using Engine.Diagnostics;
using Newtonsoft.Json.Linq;

namespace Korvane.Chests.ChestOpenLogic;

/// <summary>
/// Turns a chest payload into its elements: a string "id" names a configured chest, whose elements apply with their
/// probabilities; otherwise every string member of every object under "elements" is one element that always wins.
/// </summary>
public sealed partial class CalculateChestRewardWorker
{
    private readonly IChestConfigsProvider _configs;
    private readonly IReadOnlyList<IChestConfig.IChestInsideElement> _empty = [];

    public CalculateChestRewardWorker(IChestConfigsProvider configs) => _configs = configs;

    public IReadOnlyList<IChestConfig.IChestInsideElement> CalculateContent(JToken? payload)
    {
        if (payload is not JObject chest) return _empty;
        var elements = new List<IChestConfig.IChestInsideElement>();
        if (chest["id"] is JValue { Type: JTokenType.String } id)
        {
            if (_configs.GetChest((string)id!) is not { } config)
            {
                Log.Error("Wrong chest ID");
                return _empty;
            }
            elements.AddRange(config.Elements.Select(e => new LocalDTO(e.Key, e.Expression, e.Probability)));
            return elements;
        }
        if (chest["elements"] is JArray items)
        {
            foreach (var item in items.OfType<JObject>())
            {
                foreach (var member in item.Properties())
                {
                    if (member.Value is JValue { Type: JTokenType.String } expression)
                        elements.Add(new LocalDTO(member.Name, (string)expression!, 1f));
                }
            }
        }
        return elements;
    }
}
