/*
 * Runs the daily quests against a stored start date. Initialize loads the record and either
 * restarts a finished week or creates controllers for the open days; Tick retries the restart now
 * and then. Each controller lives in _quests from its creation until its completion, which pays
 * the reward and moves the id into the stored record. GetDailyQuests therefore lists only quests
 * that are open and not yet completed.
 */
using Engine.Di;
using Engine.Diagnostics;
using R3;
using Services.Currency;

namespace MetaPart.Quests.Daily;

/// <summary>
/// A week of daily quests from a stored start date: day n opens n whole days after it; once all are completed and
/// eight whole days have passed, the week starts again from now.
/// </summary>
public sealed class DailyQuestsService : IDailyQuestUIController, IInitializable, ITickable
{
    public const string ModelKey = "DailyQuests";
    public const string StartDateKey = "StartDate";

    /// <summary>Ticks between two tries of the week reset.</summary>
    public const int ResetCheckTicks = 18000;

    private const int DaysInWeek = 7;
    private const int DaysBeforeReset = 8;

    private readonly DailyQuestConfig _config;
    private readonly QuestControllerFactory _factory;
    private readonly IQuestProgressService _progressService;
    private readonly ICurrencyServiceWritable _currency;
    private readonly TimeProvider _clock;
    /// <summary>
    /// Running controllers by quest id. An id is in here or in the record's completed list, and
    /// CollectQuests skips it in both cases, so collecting again never makes a second controller
    /// for a running quest.
    /// </summary>
    private readonly Dictionary<int, IQuestController> _quests = [];
    private QuestProgressModel _model = new();
    private int _ticks;

    public DailyQuestsService(DailyQuestConfig config, QuestControllerFactory factory, IQuestProgressService progressService, ICurrencyServiceWritable currency, TimeProvider clock)
    {
        _config = config;
        _factory = factory;
        _progressService = progressService;
        _currency = currency;
        _clock = clock;
    }

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    public void Initialize()
    {
        _model = _progressService.GetModel(ModelKey, new QuestProgressModel());
        // A successful reset has already collected the quests of the new week, so collecting is
        // needed only when it returns false.
        if (!TryResetWeek()) CollectQuests(CalculateCurrentWeekDay());
    }

    public void Tick()
    {
        // Calls 1 to 17999 return here; call 18000 tries the reset.
        if (++_ticks < ResetCheckTicks) return;
        // Each try starts a fresh count, whether or not the week was reset.
        _ticks = 0;
        TryResetWeek();
    }

    public bool IsDayOpened(int weekDay) => CalculateCurrentWeekDay() >= weekDay;

    public List<IQuestController> GetDailyQuests(int day)
    {
        // The range check comes before the list is indexed, so a negative day or one past the
        // configured list gives an empty result.
        if (CalculateCurrentWeekDay() < day || day < 0 || day >= _config.DailyQuestModels.Count) return [];
        var active = new List<IQuestController>();
        foreach (var quest in _config.DailyQuestModels[day].DailyQuests)
        {
            if (_quests.TryGetValue(quest.Id, out var controller)) active.Add(controller);
        }
        return active;
    }

    /// <summary>
    /// Whole days since the start, wrapped at seven: 3.5 days give 3, and 9 days give 2.
    /// </summary>
    private int CalculateCurrentWeekDay()
    {
        var now = Now;
        var start = _progressService.GetStartDate(StartDateKey, now);
        // The clock value read above doubles as the default, so equality means that no start date
        // is stored yet, and this moment becomes day 0.
        if (start == now) _progressService.SetStartDate(StartDateKey, now, isSaveImmediately: true);
        return (int)(now - start).TotalDays % DaysInWeek;
    }

    private bool TryResetWeek()
    {
        var now = Now;
        var start = _progressService.GetStartDate(StartDateKey, now);
        var total = _config.DailyQuestModels.Sum(day => day.DailyQuests.Count);
        // Compares counts, not ids, so it relies on each quest being recorded once.
        if (_model.CompletedQuests.Count != total) return false;
        if ((now - start).TotalDays < DaysBeforeReset) return false;
        _model.CompletedQuests.Clear();
        _progressService.SetStartDate(StartDateKey, now, isSaveImmediately: true);
        _progressService.SaveModel(ModelKey, _model, isSaveImmediately: true);
        CollectQuests(CalculateCurrentWeekDay());
        return true;
    }

    private void CollectQuests(int weekDay)
    {
        // Goes from the latest open day back to day 0. With five configured days, weekday 6 starts
        // at index 4; an empty configuration starts at -1 and the loop does not run.
        for (var day = Math.Min(weekDay, _config.DailyQuestModels.Count - 1); day >= 0; day--)
        {
            foreach (var quest in _config.DailyQuestModels[day].DailyQuests)
            {
                if (_model.CompletedQuests.Contains(quest.Id) || _quests.ContainsKey(quest.Id)) continue;
                var controller = _factory.Create(quest.Type);
                if (controller is null)
                {
                    Log.Error($"Daily quest {quest.Id} has type {quest.Type}, which nothing counts; it is left out");
                    continue;
                }
                controller.Init(quest.LocalValueHandling ? _model.QuestsProgress.GetValueOrDefault(quest.Id) : 0f);
                Subscribe(controller, quest);
                // Added before observing starts, so that a completion raised inside BeginObserve
                // finds the entry to remove.
                _quests.Add(quest.Id, controller);
                controller.BeginObserve(quest);
            }
        }
    }

    private void Subscribe(IQuestController controller, QuestModel quest)
    {
        controller.Complete.Where(complete => complete).Take(1).Subscribe(_ => CompleteQuest(quest.Id));
        if (!quest.LocalValueHandling) return;
        // Skip(1) drops the value replayed on subscribing, which came from the record. Later
        // changes are stored without forcing a save, unlike a completion.
        controller.CurrentValue.Skip(1).Subscribe(value =>
        {
            _model.QuestsProgress[quest.Id] = value;
            _progressService.SaveModel(ModelKey, _model, isSaveImmediately: false);
        });
    }

    private void CompleteQuest(int id)
    {
        var quest = _config.DailyQuestModels.SelectMany(day => day.DailyQuests).FirstOrDefault(q => q.Id == id);
        if (quest is null) return;
        _currency.AddValue(quest.RewardType, quest.Reward);
        _quests.Remove(id);
        _model.CompletedQuests.Add(id);
        _progressService.SaveModel(ModelKey, _model, isSaveImmediately: true);
    }
}
