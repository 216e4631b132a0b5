/*
 * Feeds the passed-arenas counter to BaseQuestController, which clamps it and derives readiness.
 * The base BeginObserve comes first, because FollowCount reads the model it sets.
 */
using Engine.Di;
using MetaPart.Counters;
using R3;

namespace MetaPart.Quests.Controllers;

/// <summary>Counts passed arenas.</summary>
public sealed class ArenaPassedQuestController(IGlobalCountersService globalCounterService) : BaseQuestController
{
    private readonly IGlobalCountersService _globalCounterService = globalCounterService;

    public override void BeginObserve(QuestModel model)
    {
        base.BeginObserve(model);
        FollowCount(_globalCounterService.GetArenasPassed(), arenas => arenas);
    }

    public sealed class Factory : PlaceholderFactory<IGlobalCountersService, ArenaPassedQuestController>;
}
