using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tasks;
using Game.App.Analytics;
using Game.App.TouchLock;
using Game.Tutorials.Framework;
using Game.Tutorials.Framework.Events;
using Game.Ui.Cameras;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using MetaPart.Quests;
using R3;

namespace Game.Tutorials.Quest;

/// <summary>
/// Introduces the quest panel: opens its gate, fades a pointer over the panel in while the current quest can be
/// claimed and out while it cannot, and passes itself once the chain reaches its fourth quest.
/// </summary>
public sealed class QuestTutorialHandler : Component, ITutorialHandler
{
    /// <summary>The chain index at which the tutorial is over.</summary>
    public const int LastIndex = 3;

    public string uiTemplate = "";

    private readonly Subject<ITutorialHandler> _finishedTutorial = new();
    private readonly CompositeDisposable _uiSubscriptions = new();
    // Only the current quest's readiness drives the overlay: a claimed quest's later changes must not.
    private readonly SerialDisposable _readiness = new();
    private DiContainer _container = null!;
    private ITutorialPassService _tutorialPassService = null!;
    private IAnalyticsAdapter _analyticsAdapter = null!;
    private IQuestsService _questsService = null!;
    private IVisibleFeatureHandler _visibleFeatureHandler = null!;
    private bool _isTutorialActive;
    private bool _isFinishing;

    public Observable<ITutorialHandler> OnTutorialFinished => _finishedTutorial;

    public QuestUITutorial? UiHandler { get; private set; }

    [Inject]
    public void Construct(
        IUiCameraProvider uiCameraProvider,
        DiContainer container,
        ITutorialPassService tutorialPassService,
        IAnalyticsAdapter analyticsAdapter,
        IQuestsService questsService,
        IVisibleFeatureHandler visibleFeatureHandler)
    {
        _container = container;
        _tutorialPassService = tutorialPassService;
        _analyticsAdapter = analyticsAdapter;
        _questsService = questsService;
        _visibleFeatureHandler = visibleFeatureHandler;
        Flow().Forget();
    }

    public void ForceStop()
    {
        _finishedTutorial.OnNext(this);
        if (UiHandler.IsAlive())
        {
            _ = UiHandler!.Hide(true);
            SceneObject.Destroy(UiHandler.SceneObject);
        }
        _uiSubscriptions.Clear();
        _readiness.Disposable = null;
    }

    protected override void OnDestroy() => ForceStop();

    private async Task Flow()
    {
        _isTutorialActive = true;
        _analyticsAdapter.SendEvent(new QuestEvent_Start());
        using (TouchLocker.Lock(this))
            await LoadOverlay();
        _visibleFeatureHandler.Handler(FeatureType.Quests).MarkAllowed(true);
        _uiSubscriptions.Clear();
        _questsService.Quest.Subscribe(OnQuest).AddTo(_uiSubscriptions);
        var startIndex = _questsService.questIndex;
        _questsService.Quest
            .Where(_ => _questsService.questIndex != startIndex && _isTutorialActive)
            .Subscribe(_ => _analyticsAdapter.SendEvent(new QuestEvent_GetReward()))
            .AddTo(_uiSubscriptions);
    }

    /// <exception cref="InvalidOperationException">The overlay is missing or has no <see cref="QuestUITutorial"/>; the touch lock is released all the same.</exception>
    private async Task LoadOverlay()
    {
        var overlay = await SceneObject.Host.Assets.InstantiateAsync(uiTemplate, Transform)
            ?? throw new InvalidOperationException($"The quest tutorial's overlay '{uiTemplate}' could not be loaded.");
        UiHandler = overlay.Get<QuestUITutorial>()
            ?? throw new InvalidOperationException($"The quest tutorial's overlay '{uiTemplate}' has no {nameof(QuestUITutorial)}.");
        _container.InjectGameObject(overlay);
        await UiHandler.Hide(true);
    }

    private void OnQuest(IQuestUIInfo? quest)
    {
        // A chain shorter than four quests, or over already, ends the tutorial as its last quest would.
        if (quest is not null && _questsService.questIndex < LastIndex)
        {
            _readiness.Disposable = quest.ReadyToComplete.Subscribe(OnReadiness);
            return;
        }
        _readiness.Disposable = null;
        if (_isFinishing) return;
        _isFinishing = true;
        Finish().Forget();
    }

    private void OnReadiness(bool ready)
    {
        if (ready) FadeIn().Forget();
        else _ = UiHandler?.Hide(true);
    }

    private async Task FadeIn()
    {
        try
        {
            await UiHandler!.Show().WaitAsync(DestroyCancellationToken);
        }
        catch (OperationCanceledException)
        {
            ForceStop();
        }
        catch (Exception e)
        {
            Log.Error($"The quest tutorial stopped: {e}");
            ForceStop();
        }
    }

    private async Task Finish()
    {
        var tasks = SceneObject.Host.Tasks;
        await tasks.DelayFrames(2);
        _isTutorialActive = false;
        _tutorialPassService.MarkTutorialPassed(TutorialConstants.QuestTutorial);
        ForceStop();
        await tasks.DelayFrames(2);
        _analyticsAdapter.SendEvent(new QuestEvent_Finish());
    }
}
