/*
 * Runs a window of active achievements over the configured list. Initialize loads the stored
 * record and fills the window; CollectAchievements creates the controllers and Subscribe wires
 * their events. When a controller completes, Unlock pays and records it, and one more is
 * collected. _model holds completed ids and local progress, while _achievements is what the
 * outside observes. Initialize has to run first, as it replaces the empty _model.
 */
using Engine.Di;
using Engine.Diagnostics;
using Engine.Reactive;
using R3;
using Services.Currency;

namespace MetaPart.Quests.Achievements;

/// <summary>Up to ten active achievements; each unlock pays and brings the next uncompleted one in configured order.</summary>
public sealed class AchievementService : IAchievementsService, IInitializable
{
    public const string ModelKey = "AchievementsModel";
    public const int AchievementsLimit = 10;

    private readonly AchievementsConfig _config;
    private readonly QuestControllerFactory _factory;
    private readonly IQuestProgressService _progressService;
    private readonly ICurrencyServiceWritable _currency;
    private readonly ReactiveDictionary<int, IQuestUIInfo> _achievements = new();
    private QuestProgressModel _model = new();

    public AchievementService(AchievementsConfig config, QuestControllerFactory factory, IQuestProgressService progressService, ICurrencyServiceWritable currency)
    {
        _config = config;
        _factory = factory;
        _progressService = progressService;
        _currency = currency;
    }

    public IReadOnlyReactiveDictionary<int, IQuestUIInfo> Achievements => _achievements;

    public void Initialize()
    {
        _model = _progressService.GetModel(ModelKey, new QuestProgressModel());
        CollectAchievements(AchievementsLimit);
    }

    private void CollectAchievements(int limit)
    {
        // Counts only the controllers started by this call: up to 10 at first, then 1 per unlock,
        // which keeps the active number within the limit.
        var started = 0;
        foreach (var achievement in _config.QuestModels)
        {
            if (started >= limit) return;
            if (_model.CompletedQuests.Contains(achievement.Id) || _achievements.ContainsKey(achievement.Id)) continue;
            var controller = _factory.Create(achievement.Type);
            if (controller is null)
            {
                Log.Error($"Achievement {achievement.Id} has type {achievement.Type}, which nothing counts; it is left out");
                continue;
            }
            started++;
            // Local progress resumes from the stored value, or 0 if none; lifetime progress starts
            // at 0 until BeginObserve connects its counter.
            controller.Init(achievement.LocalValueHandling ? _model.QuestsProgress.GetValueOrDefault(achievement.Id) : 0f);
            // Has to follow Init, which replaces the properties subscribed to here, and precede
            // BeginObserve, so that no progress it publishes is missed.
            Subscribe(controller, achievement);
            _achievements.Add(achievement.Id, controller);
            controller.BeginObserve(achievement);
        }
    }

    private void Subscribe(IQuestController controller, QuestModel achievement)
    {
        controller.Complete.Where(complete => complete).Take(1).Subscribe(_ =>
        {
            Unlock(achievement.Id);
            CollectAchievements(1);
        });
        if (!achievement.LocalValueHandling) return;
        // Skips the value replayed on subscription, which is the starting progress and needs no
        // saving.
        controller.CurrentValue.Skip(1).Subscribe(value =>
        {
            _model.QuestsProgress[achievement.Id] = value;
            _progressService.SaveModel(ModelKey, _model, isSaveImmediately: false);
        });
    }

    private void Unlock(int id)
    {
        var achievement = _config.QuestModels.FirstOrDefault(a => a.Id == id);
        if (achievement is null) return;
        _currency.AddValue(achievement.RewardType, achievement.Reward);
        _model.QuestsProgress.Remove(id);
        // Recording the id before the next collection keeps this achievement from being started
        // again.
        _model.CompletedQuests.Add(id);
        _achievements.Remove(id);
        _progressService.SaveModel(ModelKey, _model, isSaveImmediately: true);
    }
}
