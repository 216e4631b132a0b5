namespace MetaPart.Quests;

/// <summary>The quest chain, played in this order.</summary>
public sealed class QuestConfig
{
    public List<QuestModel> QuestModels = [];
}
