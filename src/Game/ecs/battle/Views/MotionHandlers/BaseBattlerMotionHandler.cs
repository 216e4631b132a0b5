using System.Numerics;
using Engine.Scenes;
using Engine.Space;
using Korvane.Shared.Interfaces;
using R3;

namespace Korvane.Battlers.MotionHandlers;

/// <summary>
/// Collects how far a battler's view is to move and turn between two ticks; the tick clears it. It never
/// moves the view itself.
/// </summary>
public abstract class BaseBattlerMotionHandler : Component, IMovementDataProvider
{
    private readonly ReactiveProperty<Vector3> _deltaMove = new(Vector3.Zero);
    // Identity from the start: a zero rotation would swallow every turn added before the first clear.
    private readonly ReactiveProperty<Quaternion> _deltaRotation = new(Quaternion.Identity);

    public virtual ReadOnlyReactiveProperty<Vector3> DeltaMove => _deltaMove;

    public virtual ReadOnlyReactiveProperty<Quaternion> DeltaRotation => _deltaRotation;

    public virtual void ClearBuffer()
    {
        _deltaMove.Value = Vector3.Zero;
        _deltaRotation.Value = Quaternion.Identity;
    }

    protected void OnMoved(Vector3 delta) => _deltaMove.Value += delta;

    protected void OnRotated(Quaternion delta) => _deltaRotation.Value *= delta;

    /// <summary>Degrees from the controller's forward to its view direction about up; 0 for a zero view direction.</summary>
    protected static float SignedViewAngle(BattlerController controller) =>
        SpaceMath.SignedAngle(controller.Forward, controller.ViewDirection.CurrentValue, Vector3.UnitY);
}
