/*
 * Picks the kill counter of the mob type named in the quest's payload and hands it to the base
 * class, which clamps the count and derives readiness.
 */
using Engine.Di;
using Korvane.DataProviders.WaveConfigs;
using MetaPart.Counters;
using R3;

namespace MetaPart.Quests.Controllers;

/// <summary>Counts kills of the mob type its payload names.</summary>
public sealed class KillMobOfTypeQuestController(IGlobalCountersService globalCounterService) : BaseQuestController
{
    private readonly IGlobalCountersService _globalCounterService = globalCounterService;

    public override void BeginObserve(QuestModel model)
    {
        base.BeginObserve(model);
        // An unreadable payload yields None, whose counter is then followed.
        var type = QuestPayload.Read<MobType>(model, "MobType");
        FollowCount(_globalCounterService.GetEnemiesKilledType(type), kills => kills);
    }

    public sealed class Factory : PlaceholderFactory<IGlobalCountersService, KillMobOfTypeQuestController>;
}
