using System.Numerics;
using Engine.Animation;
using Engine.Space;

namespace Korvane.Battlers.MotionHandlers;

/// <summary>Collects the root motion of the view's animations and, if asked, a turn towards the view direction at a limited speed.</summary>
public sealed class BattlerAnimatorRootMotionHandler : BaseBattlerMotionHandler
{
    public Animator? animatorSource;
    public BattlerController battlerController = null!;
    public bool emulateRotation;
    /// <summary>Degrees per second of the emulated turn.</summary>
    public float rotateSpeed;

    protected override void OnEnable()
    {
        if (animatorSource is not null) animatorSource.Moved += OnAnimatorMoved;
    }

    protected override void OnDisable()
    {
        if (animatorSource is not null) animatorSource.Moved -= OnAnimatorMoved;
    }

    protected override void Update()
    {
        if (!emulateRotation) return;
        var angle = SignedViewAngle(battlerController);
        if (MathF.Abs(angle) <= 1f) return;
        var step = rotateSpeed * SceneObject.Host.Time.DeltaTime;
        var turn = MathF.Min(MathF.Abs(angle), step) * (angle >= 0f ? 1f : -1f);
        OnRotated(SpaceMath.AngleAxis(turn, Vector3.UnitY));
    }

    private void OnAnimatorMoved(Animator animator)
    {
        OnMoved(animator.DeltaPosition);
        OnRotated(animator.DeltaRotation);
    }
}
