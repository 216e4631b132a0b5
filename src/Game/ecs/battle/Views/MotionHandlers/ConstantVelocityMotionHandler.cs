using System.Numerics;
using Engine.Space;

namespace Korvane.Battlers.MotionHandlers;

/// <summary>
/// Moves the view one world unit per second along the controller's move direction, whatever its length, and
/// if asked turns it towards the view direction at once; a dead view stays put.
/// </summary>
public sealed class ConstantVelocityMotionHandler : BaseBattlerMotionHandler
{
    public BattlerController battlerController = null!;
    public bool emulateRotation;

    protected override void Update()
    {
        if (battlerController.Dead) return;
        if (emulateRotation)
        {
            var angle = SignedViewAngle(battlerController);
            if (MathF.Abs(angle) > 1f) OnRotated(SpaceMath.AngleAxis(angle, Vector3.UnitY));
        }
        if (!battlerController.HasMoveDirection) return;
        var direction = battlerController.MoveDirection.CurrentValue;
        var length = direction.Length();
        var unit = length > 1e-5f ? direction / length : Vector3.Zero;
        OnMoved(unit * SceneObject.Host.Time.DeltaTime);
    }
}
