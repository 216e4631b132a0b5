using System.Numerics;
using Engine.Di;
using Engine.Randomness;
using Engine.Scenes;
using Game.Ecs.Model;
using Game.Ui.Cameras;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace GameParts.Core.Indicators;

/// <summary>
/// A floating number for every applied hit, normal or critical, that follows the hit battler on the screen until its
/// animation ends it; then it is destroyed, so numbers never pile up. A number whose battler is gone stays put.
/// </summary>
public sealed partial class DamageIndicatorController : Component
{
    private const float Jitter = 0.01f;

    private IECSContext _ecsContext = null!;
    private IUiCameraProvider _uiCamera = null!;
    private ICameraProvider _gameCamera = null!;
    private IDamageApplyListener _damageApplyListener = null!;

    /// <summary>The templates of a normal and of a critical number.</summary>
    public Template damageIndicator = null!;
    public Template critIndicator = null!;

    private readonly List<Data> _indicators = [];
    private readonly List<Data> _removeData = [];

    public int LiveCount => _indicators.Count;

    [Inject]
    public void Construct(IECSContext ecsContext, IUiCameraProvider uiCamera, ICameraProvider gameCamera, IDamageApplyListener damageApplyListener)
    {
        _ecsContext = ecsContext;
        _uiCamera = uiCamera;
        _gameCamera = gameCamera;
        _damageApplyListener = damageApplyListener;
        _damageApplyListener.OnDamageApplied
            .Subscribe(this, static (hit, controller) => controller.AddDamage(hit.Model.Damage, hit.Model.IsCritDamage, hit.Model.AttackDestinationBattlerId))
            .AddTo(this);
    }

    public void AddDamage(float damage, bool isCrit, long source)
    {
        var battler = _ecsContext.Context.battler.GetEntityWithId(source);
        var indicator = (isCrit ? critIndicator : damageIndicator).Instantiate(Transform).Get<DamageIndicator>()!;
        var handle = indicator.Initialize(damage);
        var offset = new Vector3(EngineRandom.Range(-Jitter, Jitter), 0f, EngineRandom.Range(-Jitter, Jitter));
        var data = new Data(indicator, offset, handle, source);
        _indicators.Add(data);
        IDisposable? ended = null;
        ended = handle.IsDisposed.Where(static disposed => disposed).Subscribe(_ =>
        {
            ended?.Dispose();
            _removeData.Add(data);
        });
        if (battler is not null) indicator.UpdateView(Place(battler, Vector3.Zero));
    }

    protected override void LateUpdate()
    {
        foreach (var ended in _removeData)
        {
            _indicators.Remove(ended);
            if (ended.indicator.SceneObject.IsAlive()) SceneObject.Destroy(ended.indicator.SceneObject);
        }
        _removeData.Clear();
        var battlers = _ecsContext.Context.battler;
        foreach (var data in _indicators)
        {
            if (battlers.GetEntityWithId(data.source) is { } battler) data.indicator.UpdateView(Place(battler, data.offset));
        }
    }

    /// <summary>The canvas point over the battler's anchor, moved by <paramref name="offset"/> in viewport space.</summary>
    private Vector3 Place(BattlerEntity battler, Vector3 offset) =>
        _uiCamera.Camera.ViewportToCanvas(_gameCamera.Camera.WorldToViewportPoint(BattlerAnchor.Of(battler)) + offset);
}
