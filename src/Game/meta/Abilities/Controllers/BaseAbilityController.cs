using Engine.Di;
using Engine.Tasks;
using EventBus.Constants;
using Game.App.Buses;
using R3;

namespace Game.Meta.Abilities;

/// <summary>
/// The cast-and-cooldown cycle of one ability: a tap announces the cast and starts the effect, the cast and then
/// the cooldown count down in 0.1 s steps of scaled game time, and the ability is ready again, while the allow
/// switch is on, when the cooldown ends. The effect is undone when the cast's countdown ends.
/// </summary>
public abstract class BaseAbilityController<TAbilityModel> : IAbilityController where TAbilityModel : BaseAbilityModel
{
    private const float Step = 0.1f;

    [Inject] private IAbilityLevelProvider _updateController = null!;
    [Inject] private IEventBusesProvider _eventBusesProvider = null!;
    [Inject] private IAbilityCooldownMultiplierProvider _cooldownMultiplierProvider = null!;
    [Inject] private IAbilityAllowToUseService _abilityAllowToUseService = null!;
    [Inject] private FrameScheduler _tasks = null!;

    private readonly ReactiveProperty<float> _cast = new(0f);
    private readonly ReactiveProperty<float> _cooldown = new(1f);
    private readonly ReactiveProperty<bool> _isReadyToUseByCast = new(true);
    private readonly ReactiveProperty<bool> _isReadyToUse = new(false);
    private CancellationTokenSource? _castAbilityCls;
    private readonly IReadOnlyList<BaseAbilityModel> _abilityModels;
    private IDisposable? _modelUpdateSubscription;
    private readonly string _abilityName;
    private IBusWritable _bus = null!;
    private readonly CompositeDisposable _disposable = new();
    private readonly Subject<Unit> _wasUsed = new();
    private TAbilityModel _model = null!;
    private bool _disposed;

    protected BaseAbilityController(string abilityName, IReadOnlyList<BaseAbilityModel> abilityModels)
    {
        _abilityName = abilityName;
        _abilityModels = abilityModels;
    }

    public Observable<Unit> OnUsed => _wasUsed;

    public ReadOnlyReactiveProperty<bool> IsReadyToUse => _isReadyToUse;

    public ReadOnlyReactiveProperty<float> CastDuration => _cast;

    public ReadOnlyReactiveProperty<float> Cooldown => _cooldown;

    /// <summary>The model of the current level.</summary>
    protected TAbilityModel Model => _model;

    protected FrameScheduler Tasks => _tasks;

    [Inject]
    public void Construct()
    {
        _disposable.Clear();
        SubscribeAbilityUpdate();
        _bus = _eventBusesProvider.GetWritable(AbilityEventsBus.Contexts.AbilityContext);
        _abilityAllowToUseService.IsAllowedToUseAbilities.Subscribe(_ => CheckAbilityUsageAvailable()).AddTo(_disposable);
        _isReadyToUseByCast.Subscribe(_ => CheckAbilityUsageAvailable()).AddTo(_disposable);
    }

    public virtual void Cast()
    {
        _castAbilityCls = new CancellationTokenSource();
        var token = _castAbilityCls.Token;
        _isReadyToUseByCast.Value = false;
        StartCountdown();
        CastPermanentEffect(token).Forget();
        CastPeriodicEffect(token).Forget();
        _wasUsed.OnNext(Unit.Default);
    }

    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _isReadyToUse.Value = false;
        if (_castAbilityCls is { } source)
        {
            source.Cancel();
            source.Dispose();
        }
        _modelUpdateSubscription?.Dispose();
        _isReadyToUse.Dispose();
        _cast.Dispose();
        _cooldown.Dispose();
        _disposable.Dispose();
    }

    protected abstract Task PermanentEffect(TAbilityModel model, CancellationToken token);

    protected abstract void DisposePermanentEffect();

    protected virtual Task PeriodicEffect(TAbilityModel model, CancellationToken token) => _tasks.NextFrame(cancellationToken: token);

    protected virtual void DisposePeriodicEffect()
    {
    }

    private void SubscribeAbilityUpdate()
    {
        _modelUpdateSubscription = _updateController.GetReactiveLevelProperty(_abilityName)?.Subscribe(level =>
        {
            var index = Math.Min(level - 1, _abilityModels.Count - 1);
            _model = (TAbilityModel)_abilityModels[Math.Max(index, 0)];
        });
    }

    private void CheckAbilityUsageAvailable()
    {
        if (_disposed) return;
        _isReadyToUse.Value = _abilityAllowToUseService.IsAllowedToUseAbilities.CurrentValue && _isReadyToUseByCast.Value;
    }

    private float CalculateCooldown() => _model.Cooldown * _cooldownMultiplierProvider.Multiplier.CurrentValue;

    /// <summary>
    /// The remaining time, one value per tick: the first tick comes on the next frame, then one every 0.1 s of scaled
    /// time. The value is emitted before the tests, so the last one is negative or whatever a cancellation left.
    /// </summary>
    private Observable<float> CreateCountdouwnObservable(float countdown, CancellationToken token) =>
        Observable.Create<float>(observer =>
        {
            var remaining = countdown;
            return NextFrame().Concat(Observable.Interval(TimeSpan.FromSeconds(Step))).Subscribe(_ =>
            {
                remaining -= Step;
                observer.OnNext(remaining);
                if (token.IsCancellationRequested || remaining < 0f) observer.OnCompleted();
            });
        });

    // The frame scheduler counts frames, so a countdown started inside a frame's timers still waits for the next one.
    private Observable<Unit> NextFrame() =>
        Observable.Create<Unit>(observer =>
        {
            var wait = new CancellationTokenSource();
            _tasks.NextFrame(cancellationToken: wait.Token).ContinueWith(
                task =>
                {
                    if (task.IsCanceled) return;
                    observer.OnNext(Unit.Default);
                    observer.OnCompleted();
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
            return Disposable.Create(() =>
            {
                wait.Cancel();
                wait.Dispose();
            });
        });

    private void StartCountdown()
    {
        var token = _castAbilityCls!.Token;
        CreateCountdouwnObservable(_model.Cast, token).Subscribe(
            remaining => Publish(_cast, 1f - remaining / _model.Cast),
            _ =>
            {
                DisposePermanentEffect();
                CreateCountdouwnObservable(CalculateCooldown(), token).Subscribe(
                    remaining => Publish(_cooldown, 1f - remaining / _model.Cooldown),
                    _ => EndCooldown());
            });
    }

    private void EndCooldown()
    {
        if (_castAbilityCls is { IsCancellationRequested: false } source) source.Cancel();
        Reset();
    }

    private void Reset()
    {
        if (!_disposed && _castAbilityCls is { IsCancellationRequested: false } source) source.Cancel();
        _isReadyToUseByCast.Value = true;
    }

    // A controller disposed during a cast still counts to the end of the cast to undo its effect; its published values are gone by then.
    private void Publish(ReactiveProperty<float> target, float value)
    {
        if (!_disposed) target.Value = value;
    }

    private async Task CastPermanentEffect(CancellationToken token)
    {
        var copy = (TAbilityModel)_model.GetCopy();
        _bus.Send(AbilityEventsBus.Events.AbilityCast, new AbilityCastBusData { Ability = _abilityName });
        await PermanentEffect(copy, token);
    }

    private async Task CastPeriodicEffect(CancellationToken token)
    {
        var intervals = _model.Periods == 0f ? 0 : (int)MathF.Truncate(_model.Cast / _model.Periods);
        var copy = (TAbilityModel)_model.GetCopy();
        for (var i = 0; i < intervals && !token.IsCancellationRequested; i++)
        {
            await PeriodicEffect(copy, token);
            DisposePeriodicEffect();
        }
    }
}
