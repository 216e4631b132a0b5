using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using R3;

namespace GameParts.Core.Indicators;

/// <summary>
/// A health bar with a lighter bar behind it that follows a change only after <see cref="lagDelay"/> seconds, closing
/// a share of the gap each frame. It shows only while its owner wants it and the fraction lies strictly between 0
/// and 1, or always when forced.
/// </summary>
public sealed partial class HealthIndicator : Component, IDisposable
{
    private const float PositionEase = 0.1f;
    private const float LagEpsilon = 0.001f;

    public Slider slider = null!;
    public Slider lagSlider = null!;
    public float lagDelay;
    public float lerpLagFactor;

    private readonly ReactiveProperty<bool> _showed = new(true);
    private readonly ReactiveProperty<bool> _forceIndicate = new(false);
    private readonly ReactiveProperty<Vector3> _position = new(Vector3.Zero);
    private readonly ReactiveProperty<float> _factor = new(0f);
    private float _targetLaggyFactor = 1f;
    private readonly CompositeDisposable _disposable = new();
    private readonly LinkedList<Data> _factorHistory = new();
    private bool _placed;
    private bool _trailing;

    public bool Showed
    {
        get => _showed.Value;
        set => _showed.Value = value;
    }

    public bool ForceIndicate
    {
        get => _forceIndicate.Value;
        set => _forceIndicate.Value = value;
    }

    /// <summary>A bar that follows a battler.</summary>
    public void Initialize()
    {
        FollowFactor();
        _position.Subscribe(this, static (target, bar) => bar.EaseTowards(target)).AddTo(_disposable);
        _showed.Subscribe(this, static (_, bar) => bar.UpdateVisibility()).AddTo(_disposable);
        _forceIndicate.Subscribe(this, static (_, bar) => bar.UpdateVisibility()).AddTo(_disposable);
        _trailing = true;
    }

    /// <summary>A bar that stays where its owner placed it.</summary>
    public void Initialize2()
    {
        FollowFactor();
        _forceIndicate.Subscribe(this, static (_, bar) => bar.UpdateVisibility()).AddTo(_disposable);
        _trailing = true;
    }

    public void UpdateView(float factor) => _factor.Value = factor;

    public void UpdateView(Vector3 position) => _position.Value = position;

    public void UpdateVIewByFactor(float x) => slider.Value = x;

    public void Dispose()
    {
        _disposable.Clear();
        _disposable.Dispose();
        _trailing = false;
        if (SceneObject.IsAlive()) SceneObject.Destroy(SceneObject);
    }

    private void FollowFactor()
    {
        _factor.Value = 1f;
        _factor.Subscribe(this, static (x, bar) => bar.OnFactor(x)).AddTo(_disposable);
    }

    private void OnFactor(float x)
    {
        if (Enabled) _factorHistory.AddLast(new Data(SceneObject.Host.Time.Time, x));
        slider.Value = x;
        UpdateVisibility();
    }

    private void EaseTowards(Vector3 target)
    {
        // The first placement puts the bar over its battler, so it does not slide in from the corner of the screen.
        if (!_placed && target != Vector3.Zero)
        {
            _placed = true;
            Transform.Position = target;
            return;
        }
        Transform.Position = Vector3.Lerp(Transform.Position, target, PositionEase);
    }

    private void UpdateVisibility()
    {
        var factor = _factor.Value;
        SceneObject.SetActive(_showed.Value && (_forceIndicate.Value || (factor > 0f && factor < 1f)));
    }

    protected override void Update()
    {
        if (!_trailing || !Enabled) return;
        var now = SceneObject.Host.Time.Time;
        while (_factorHistory.First is { } oldest && oldest.Value.time + lagDelay < now)
        {
            _targetLaggyFactor = oldest.Value.value;
            _factorHistory.RemoveFirst();
        }
        var next = lagSlider.Value + (_targetLaggyFactor - lagSlider.Value) * Math.Clamp(lerpLagFactor, 0f, 1f);
        if (MathF.Abs(next - lagSlider.Value) > LagEpsilon) lagSlider.Value = next;
    }

    protected override void OnDestroy()
    {
        _disposable.Dispose();
        _showed.Dispose();
        _forceIndicate.Dispose();
        _position.Dispose();
        _factor.Dispose();
    }
}
