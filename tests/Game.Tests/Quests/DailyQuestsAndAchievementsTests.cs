/*
 * Exercises the daily quest week and the achievement list on a quest world with a hand-moved
 * clock. Every call of Daily or Achievements builds and initializes a new service over the same
 * world, so a second Daily call in a test acts as a restart that reads what the earlier service
 * stored. Kills and arena passes in the world meet the goals, GiveReward claims them, and the
 * outcome is read from the gold and from the stored JSON. xUnit creates a new instance per test
 * case, so the world and the clock start afresh each time.
 */
using Engine.Di;
using Korvane.DataProviders.WaveConfigs;
using MetaPart.Quests;
using MetaPart.Quests.Achievements;
using MetaPart.Quests.Daily;
using Newtonsoft.Json.Linq;
using Services.Currency;
using static Game.Tests.Quests.QuestChainTests;

namespace Game.Tests.Quests;

public sealed class DailyQuestsAndAchievementsTests : IDisposable
{
    /// <summary>
    /// The start is at 09:00, not midnight, so elapsed days and calendar days differ: 6.99 days
    /// later is about 08:45 on the next Monday, which must still count as day 6.
    /// </summary>
    private static readonly DateTimeOffset Monday = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    private readonly QuestWorld _quests = new();
    private readonly FakeClock _clock = new(Monday);

    public void Dispose() => _quests.Dispose();

    /// <summary>Seven days with two one-kill quests each: ids 10*day+1 and 10*day+2.</summary>
    private static DailyQuestConfig Week() => new()
    {
        DailyQuestModels = [.. Enumerable.Range(0, 7).Select(day => new DailyQuestModel
        {
            DailyQuests = [Quest(10 * day + 1, QuestType.KillEnemy), Quest(10 * day + 2, QuestType.ArenaPassed)],
        })],
    };

    private DailyQuestsService Daily(DailyQuestConfig? config = null)
    {
        var service = new DailyQuestsService(config ?? Week(), _quests.Container.Resolve<QuestControllerFactory>(),
            _quests.Container.Resolve<IQuestProgressService>(), _quests.World.Currency, _clock);
        service.Initialize();
        return service;
    }

    [Fact]
    public void A_first_start_stores_now_as_the_start_and_opens_day_zero_only()
    {
        var daily = Daily();

        Assert.True(daily.IsDayOpened(0));
        Assert.False(daily.IsDayOpened(1));
        Assert.Equal(["Quest 1", "Quest 2"], daily.GetDailyQuests(0).Select(q => q.Name));
        Assert.Empty(daily.GetDailyQuests(1));
        Assert.Equal(Monday.UtcDateTime, _quests.World.Data.GetDateTime(DailyQuestsService.StartDateKey, default));
        Assert.NotNull(_quests.OnDisk(DailyQuestsService.StartDateKey));
    }

    /// <summary>
    /// The day is the whole days elapsed, modulo seven: 3.5 gives 3, 6.99 gives 6, and 9 gives 9 -
    /// 7 = 2 in the following round.
    /// </summary>
    [Theory]
    [InlineData(3.5, 3)]
    [InlineData(9, 2)]
    [InlineData(6.99, 6)]
    public void The_days_open_one_by_one_from_the_start_and_the_week_rolls_over(double daysLater, int weekDay)
    {
        // This service is built for the start date it stores; the one built after the clock has
        // moved reads that date back.
        Daily();
        _clock.Days(daysLater);

        var daily = Daily();

        Assert.True(daily.IsDayOpened(weekDay));
        Assert.False(daily.IsDayOpened(weekDay + 1));
        Assert.Equal(2, daily.GetDailyQuests(weekDay).Count);
        Assert.Empty(daily.GetDailyQuests(weekDay + 1));
    }

    [Fact]
    public void A_completed_week_starts_again_only_after_eight_whole_days()
    {
        Daily();
        // Day 6 is open after 6.5 days, so the quests of all seven days can be claimed in one go.
        // Each has a target of 1, so one kill and one arena complete all fourteen.
        _clock.Days(6.5);
        var daily = Daily();
        var gold = _quests.Gold;
        _quests.World.Kill(MobType.Common);
        _quests.World.PassArena();
        for (var day = 0; day < 7; day++)
        {
            foreach (var quest in daily.GetDailyQuests(day))
                quest.GiveReward();
        }
        // Rewards are ten times the id, so day d pays 10 * (20d + 3) and the week 4410.
        Assert.Equal(Week().DailyQuestModels.Sum(d => d.DailyQuests.Sum(q => q.Reward)), _quests.Gold - gold);
        Assert.Equal(14, ((JArray)JObject.Parse(_quests.OnDisk(DailyQuestsService.ModelKey)!)["CompletedQuests"]!).Count);

        // At 7.5 days the week is over but eight whole days have not passed, so the claimed quests
        // stay away. One more day makes 8.5, and the renewed week is back at day 0 with no claims.
        _clock.Days(1);
        Assert.Empty(Daily().GetDailyQuests(0));

        _clock.Days(1);
        var renewed = Daily();
        Assert.Equal(2, renewed.GetDailyQuests(0).Count);
        Assert.False(renewed.IsDayOpened(1));
        Assert.Empty((JArray)JObject.Parse(_quests.OnDisk(DailyQuestsService.ModelKey)!)["CompletedQuests"]!);
    }

    [Fact]
    public void The_tick_tries_the_reset_every_count_of_ticks_starting_the_count_again_after_each_try()
    {
        var daily = Daily();
        _quests.World.Kill(MobType.Common);
        _quests.World.PassArena();
        foreach (var quest in daily.GetDailyQuests(0))
            quest.GiveReward();
        // A one-day week holds just the two quests claimed above, so the stored claims already
        // cover all of it. The service is built before the clock moves, which leaves the reset to
        // Tick and not to Initialize.
        var config = new DailyQuestConfig { DailyQuestModels = [.. Week().DailyQuestModels.Take(1)] };
        daily = Daily(config);
        _clock.Days(8);

        // Stops one tick short of the count, so the single Tick after the first check is the one
        // that tries the reset.
        for (var i = 0; i < DailyQuestsService.ResetCheckTicks - 1; i++)
            daily.Tick();
        Assert.Empty(daily.GetDailyQuests(0));
        daily.Tick();
        Assert.Equal(2, daily.GetDailyQuests(0).Count);
    }

    private AchievementService Achievements(int count)
    {
        // Each target equals its id, so three kills bring achievement 3 exactly to its goal. It
        // alone handles its value locally, which is why its progress is looked for in the record.
        var config = new AchievementsConfig { QuestModels = [.. Enumerable.Range(1, count).Select(id => Quest(id, QuestType.KillEnemy, target: id, local: id == 3))] };
        var service = new AchievementService(config, _quests.Container.Resolve<QuestControllerFactory>(), _quests.Container.Resolve<IQuestProgressService>(), _quests.World.Currency);
        service.Initialize();
        return service;
    }

    [Fact]
    public void Ten_achievements_are_active_and_an_unlock_brings_the_next_and_drops_its_progress()
    {
        var achievements = Achievements(12);
        Assert.Equal(Enumerable.Range(1, 10), achievements.Achievements.Keys.Order());

        Repeat(3);
        var gold = _quests.Gold;
        Assert.Equal(3f, (float)JObject.Parse(_quests.InMemory(AchievementService.ModelKey)!)["QuestsProgress"]!["3"]!);
        achievements.Achievements[3].GiveReward();

        Assert.Equal(30f, _quests.Gold - gold);
        // Id 11 takes the place freed by 3, while 12 still waits because ten are already active.
        Assert.Equal([1, 2, 4, 5, 6, 7, 8, 9, 10, 11], achievements.Achievements.Keys.Order());
        var stored = JObject.Parse(_quests.OnDisk(AchievementService.ModelKey)!);
        Assert.Equal([3], stored["CompletedQuests"]!.Select(t => (int)t));
        Assert.Null(stored["QuestsProgress"]!["3"]);
    }

    private void Repeat(int kills)
    {
        for (var i = 0; i < kills; i++)
            _quests.World.Kill(MobType.Common);
    }
}
