using Newtonsoft.Json;

namespace MetaPart.Quests;

/// <summary>A stored quest record: the claimed ids in claiming order and the own progress of local quests by id.</summary>
public sealed class QuestProgressModel
{
    public List<int> CompletedQuests = [];

    [JsonConverter(typeof(QuestProgressMapConverter))]
    public Dictionary<int, float> QuestsProgress = [];
}
