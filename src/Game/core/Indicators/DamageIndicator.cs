using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using R3;

namespace GameParts.Core.Indicators;

/// <summary>One floating damage number: shows the hit rounded to a whole number and stands where it is told.</summary>
public sealed partial class DamageIndicator : Component
{
    public Label damageLabel = null!;

    private DestroyHandler _disposable = null!;
    private readonly ReactiveProperty<Vector3> _position = new(Vector3.Zero);

    public DestroyHandler Initialize(float damage)
    {
        _disposable = new DestroyHandler();
        damageLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0:0}", damage);
        _position.Subscribe(this, static (position, number) => number.Transform.Position = position).AddTo(this);
        return _disposable;
    }

    /// <summary>Called by the number's animation when it has finished.</summary>
    public void DestroyComponent() => _disposable.Dispose();

    public void UpdateView(Vector3 position) => _position.Value = position;

    protected override void OnDestroy() => _position.Dispose();
}
