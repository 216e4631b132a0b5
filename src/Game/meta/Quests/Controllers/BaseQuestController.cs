/*
 * Holds a quest's progress in reactive properties and leaves the source of the count to
 * subclasses. The order is Init, BeginObserve, GiveReward; a subclass extends BeginObserve by
 * passing a counter to FollowCount, and SetProgress derives readiness from each count. GiveReward
 * pays nothing itself: it signals Complete, then clears.
 */
using R3;
using Services.Currency;

namespace MetaPart.Quests.Controllers;

/// <summary>The progress of one quest, kept between 0 and its target; complete once its reward was asked for.</summary>
public abstract class BaseQuestController : IQuestController
{
    protected QuestModel _model = new();
    protected CompositeDisposable _subscriptions = [];

    private ReactiveProperty<float> _currentValue = new();
    private ReactiveProperty<bool> _readyToComplete = new();
    private ReactiveProperty<bool> _complete = new();

    public string Name => _model.Name;

    public string Description => _model.Description;

    public QuestType Type => _model.Type;

    public CurrencyType RewardType => _model.RewardType;

    public float Reward => _model.Reward;

    public float TargetValue => _model.TargetValue;

    public ReadOnlyReactiveProperty<bool> ReadyToComplete => _readyToComplete;

    public ReadOnlyReactiveProperty<float> CurrentValue => _currentValue;

    public ReadOnlyReactiveProperty<bool> Complete => _complete;

    public virtual void GiveReward()
    {
        if (_complete.Value) return;
        // Set before Clear, so listeners receive true while the property is still alive.
        _complete.Value = true;
        Clear();
    }

    public virtual void Init(float progress)
    {
        _readyToComplete = new ReactiveProperty<bool>(false);
        _complete = new ReactiveProperty<bool>(false);
        _currentValue = new ReactiveProperty<float>(progress);
        _subscriptions = [];
    }

    public virtual void BeginObserve(QuestModel model)
    {
        _model = model;
        // Applies the starting progress against the now known target: 12 with a target of 10
        // becomes 10 and ready.
        SetProgress(_currentValue.Value);
    }

    public virtual void Clear()
    {
        _subscriptions.Clear();
        _currentValue.Dispose();
        _readyToComplete.Dispose();
        _complete.Dispose();
    }

    protected float Progress => _currentValue.Value;

    protected void SetProgress(float value)
    {
        // The inner Max keeps the upper bound at 0 or more, since Math.Clamp throws when the
        // minimum exceeds the maximum.
        _currentValue.Value = Math.Clamp(value, 0f, Math.Max(0f, _model.TargetValue));
        _readyToComplete.Value = _currentValue.Value >= _model.TargetValue;
    }

    /// <summary>Local quests grow by one for each later change of the counter; lifetime ones follow it.</summary>
    protected void FollowCount<T>(Observable<T> counter, Func<T, float> lifetimeValue)
    {
        // A local quest at 3 reaches 5 after two later emissions, whatever their values; a
        // lifetime quest takes an emitted 7 as 7, within the target.
        if (_model.LocalValueHandling)
            counter.Skip(1).Subscribe(_ => SetProgress(Progress + 1f)).AddTo(_subscriptions);
        else
            counter.Subscribe(value => SetProgress(lifetimeValue(value))).AddTo(_subscriptions);
    }
}
