namespace MetaPart.Quests;

/// <summary>What a quest counts. Stored in the quest files by number: never renumber the members.</summary>
public enum QuestType
{
    KillEnemy = 0,
    KillEnemyOfType = 1,
    ReachLevel = 2,
    UpgradeStat = 3,
    UpgradeAnyStat = 4,
    SpendCurrency = 5,
    ArenaPassed = 6,
    UnlockHero = 7,
}
