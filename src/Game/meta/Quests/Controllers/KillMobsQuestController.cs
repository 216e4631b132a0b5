/*
 * Hands the total kill counter to BaseQuestController, where a local quest adds one per later
 * emission and a lifetime quest takes the total itself, both capped at the target.
 */
using Engine.Di;
using MetaPart.Counters;
using R3;

namespace MetaPart.Quests.Controllers;

/// <summary>Counts kills of every mob type.</summary>
public sealed class KillMobsQuestController(IGlobalCountersService globalCounterService) : BaseQuestController
{
    private readonly IGlobalCountersService _globalCounterService = globalCounterService;

    public override void BeginObserve(QuestModel model)
    {
        base.BeginObserve(model);
        FollowCount(_globalCounterService.GetTotalEnemiesKilled(), total => total);
    }

    public sealed class Factory : PlaceholderFactory<IGlobalCountersService, KillMobsQuestController>;
}
