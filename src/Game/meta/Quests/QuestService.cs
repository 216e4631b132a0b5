/*
 * Plays the configured quests one after another. Initialize loads the record, RestorePlace derives
 * the index from it, and StartCurrentQuest creates, wires and publishes the controller. When that
 * controller completes, its subscription pays, records the claim and runs the last two steps
 * again, so the chain advances without outside help. The record in _model is shared by all these
 * steps and saved after each change.
 */
using Engine.Di;
using Engine.Diagnostics;
using R3;
using Services.Currency;

namespace MetaPart.Quests;

/// <summary>
/// The quest chain: the place is the count of claimed quests; the current quest's controller counts, and a claim
/// pays, stores the id and starts the next quest within the claiming call.
/// </summary>
public sealed class QuestService : IQuestsService, IInitializable
{
    public const string ModelKey = "QuestService";

    private readonly QuestConfig _config;
    private readonly QuestControllerFactory _factory;
    private readonly IQuestProgressService _progressService;
    private readonly ICurrencyServiceWritable _currency;
    private readonly ReactiveProperty<IQuestController?> _currentController = new();
    private readonly ReactiveProperty<IQuestUIInfo?> _uiInfo = new();

    private QuestProgressModel _model = new();
    /// <summary>
    /// Index into the configured chain; -1 means there is nothing to start.
    /// </summary>
    private int _currentQuestIndex = -1;

    public QuestService(QuestConfig config, QuestControllerFactory factory, IQuestProgressService progressService, ICurrencyServiceWritable currency)
    {
        _config = config;
        _factory = factory;
        _progressService = progressService;
        _currency = currency;
    }

    public ReadOnlyReactiveProperty<IQuestUIInfo?> Quest => _uiInfo;

    /// <summary>
    /// Stays at the last started quest when the chain ends, whereas _currentQuestIndex falls back
    /// to -1.
    /// </summary>
    public int questIndex { get; private set; }

    public void Initialize()
    {
        _model = _progressService.GetModel(ModelKey, new QuestProgressModel());
        RestorePlace();
        StartCurrentQuest();
    }

    private void RestorePlace()
    {
        // With five quests and three claims the index is 3, the fourth quest; with five claims the
        // chain is over. Only the count matters, not the ids, so reordering the configuration
        // changes which quest a player resumes.
        if (_model.CompletedQuests.Count >= _config.QuestModels.Count)
        {
            _currentQuestIndex = -1;
            _uiInfo.Value = null;
            return;
        }
        _currentQuestIndex = _model.CompletedQuests.Count;
    }

    private void StartCurrentQuest()
    {
        if (_currentQuestIndex < 0) return;
        var quest = _config.QuestModels[_currentQuestIndex];
        var controller = _factory.Create(quest.Type);
        if (controller is null)
        {
            // Such a quest could never be claimed; show none rather than stop the boot.
            Log.Error($"Quest {quest.Id} at place {_currentQuestIndex} of the chain has type {quest.Type}, which nothing counts; no quest is shown");
            _uiInfo.Value = null;
            return;
        }
        // Init comes before Subscribe, so the restored progress is the replayed value that Skip(1)
        // drops. Subscribe comes before BeginObserve, so progress counted while observing starts
        // is stored too.
        controller.Init(quest.LocalValueHandling ? _model.QuestsProgress.GetValueOrDefault(quest.Id) : 0f);
        Subscribe(controller, quest);
        questIndex = _currentQuestIndex;
        _currentController.Value = controller;
        controller.BeginObserve(quest);
        // Published last: the controller is handed its model only in BeginObserve, and the view
        // reads the name, target and reward as soon as this value changes.
        _uiInfo.Value = controller;
    }

    private void Subscribe(IQuestController controller, QuestModel quest)
    {
        // Take(1) limits each controller to one payout. The order inside matters: CompleteQuest
        // raises the claimed count, RestorePlace reads it, and StartCurrentQuest uses the new
        // index.
        controller.Complete.Where(complete => complete).Take(1).Subscribe(_ =>
        {
            CompleteQuest(quest.Id);
            RestorePlace();
            StartCurrentQuest();
        });
        if (!quest.LocalValueHandling) return;
        // Only local quests store their progress, and without forcing a save; the claim below does
        // force one.
        controller.CurrentValue.Skip(1).Subscribe(value =>
        {
            _model.QuestsProgress[quest.Id] = value;
            _progressService.SaveModel(ModelKey, _model, isSaveImmediately: false);
        });
    }

    private void CompleteQuest(int id)
    {
        var quest = _config.QuestModels.FirstOrDefault(q => q.Id == id);
        if (quest is null) return;
        _currency.AddValue(quest.RewardType, quest.Reward);
        _model.CompletedQuests.Add(id);
        _progressService.SaveModel(ModelKey, _model, isSaveImmediately: true);
    }
}
