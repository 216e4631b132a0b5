/*
 * Checks what the battler motion handlers collect in DeltaMove and DeltaRotation, without a battle
 * or a window. A test builds a view with a BattlerController, adds a handler, sets directions on
 * the controller, and runs headless frames of a chosen length through MeasuredFrame. The handler's
 * buffers are then compared with the move or turn worked out by hand. Nothing here applies the
 * buffers to the view, so its own transform stays as the test set it. One test skips the frames
 * and feeds the base class directly through ProbeMotionHandler.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Space;
using Game.Tests.Support;
using Korvane.Battlers;
using Korvane.Battlers.MotionHandlers;

namespace Game.Tests.Battle.Views;

public sealed class MotionHandlerTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The handler is left to each test to add and to point at this controller; the controller is
    /// where the directions and the dead flag are set.
    /// </summary>
    private static (SceneObject View, BattlerController Controller) MakeController()
    {
        var view = new SceneObject("battler view");
        return (view, view.AddComponent<BattlerController>());
    }

    /// <summary>One frame of <paramref name="delta"/> scaled seconds, after a first frame that wakes the view and a clear.</summary>
    private void MeasuredFrame(BaseBattlerMotionHandler handler, float delta)
    {
        // With time stopped, the waking frame adds no scaled seconds; whatever it still leaves in
        // the buffer is cleared before the measured frame.
        _game.Host.Time.TimeScale = 0f;
        _game.Frames(1);
        handler.ClearBuffer();
        // A headless frame lasts FrameSeconds, so this scale makes it last exactly delta scaled
        // seconds. The scale stays set afterwards, so later frames in the same test have that
        // length too.
        _game.Host.Time.TimeScale = delta / HeadlessBackend.FrameSeconds;
        _game.Frames(1);
    }

    /// <summary>The turn about up that a rotation gives the forward axis, in degrees.</summary>
    private static float Yaw(Quaternion rotation)
    {
        // Forward is +Z, so Atan2 takes X first: +Z gives 0, +X gives 90 and (-0.5, 0, 0.866)
        // gives about -30.
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * SpaceMath.Rad2Deg;
    }

    /// <summary>
    /// At 90 degrees a second a frame of 0.02 seconds allows 1.8 degrees. So -30 is cut to -1.8,
    /// 1.5 is turned in full, and 0.9 and -1 fall within the one degree that is left alone.
    /// </summary>
    [Theory]
    [InlineData(-30f, -1.8f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0.9f, 0f)]
    [InlineData(-1f, 0f)]
    public void The_root_motion_handler_turns_towards_the_view_direction_at_its_speed_and_not_within_a_degree(float viewDegrees, float turned)
    {
        var (view, controller) = MakeController();
        var handler = view.AddComponent<BattlerAnimatorRootMotionHandler>();
        handler.battlerController = controller;
        handler.emulateRotation = true;
        handler.rotateSpeed = 90f;
        controller.SetViewDirection(Vector3.Transform(Vector3.UnitZ, SpaceMath.AngleAxis(viewDegrees, Vector3.UnitY)));

        MeasuredFrame(handler, 0.02f);

        Assert.Equal(turned, Yaw(handler.DeltaRotation.CurrentValue), 3);
        Assert.Equal(Vector3.Zero, handler.DeltaMove.CurrentValue);
    }

    [Fact]
    public void A_zero_view_direction_never_turns_the_view()
    {
        var (view, controller) = MakeController();
        var rootMotion = view.AddComponent<BattlerAnimatorRootMotionHandler>();
        rootMotion.battlerController = controller;
        rootMotion.emulateRotation = true;
        rootMotion.rotateSpeed = 90f;
        var constant = view.AddComponent<ConstantVelocityMotionHandler>();
        constant.battlerController = controller;
        constant.emulateRotation = true;
        // The view faces 120 degrees away from forward, so a handler that took the zero vector for
        // a real direction, such as +Z, would show a turn.
        view.Transform.Rotation = SpaceMath.AngleAxis(120f, Vector3.UnitY);

        // The frames drive both handlers, but only the first is cleared in between; the second
        // must have collected no turn over both frames.
        MeasuredFrame(rootMotion, 0.02f);

        Assert.Equal(Quaternion.Identity, rootMotion.DeltaRotation.CurrentValue);
        Assert.Equal(Quaternion.Identity, constant.DeltaRotation.CurrentValue);
    }

    [Fact]
    public void The_root_motion_handler_collects_what_the_animator_moved_each_frame()
    {
        // Declared outside the block because the parts wake only when the block ends, and the
        // frames must run after that.
        BattlerAnimatorRootMotionHandler handler;
        // Built as a template is: the fields are set before the parts wake.
        using (_game.Host.Scenes.SuspendWaking())
        {
            var (view, controller) = MakeController();
            var animator = view.AddComponent<Animator>();
            var walk = new AnimatorController { Name = "walker" };
            walk.AddState("Walk", loop: true).RootMotionSpeed = 2f;
            animator.Controller = walk;
            handler = view.AddComponent<BattlerAnimatorRootMotionHandler>();
            handler.battlerController = controller;
            handler.animatorSource = animator;
        }

        MeasuredFrame(handler, 0.25f);
        // A second frame of the same 0.25 seconds without a clear: two units a second over 0.5
        // seconds give the 1 expected along Z, which shows that frames add up.
        _game.Frames(1);

        Assert.Equal(0f, handler.DeltaMove.CurrentValue.X, 5);
        Assert.Equal(1f, handler.DeltaMove.CurrentValue.Z, 4);
        Assert.Equal(Quaternion.Identity, handler.DeltaRotation.CurrentValue);
    }

    [Fact]
    public void The_constant_velocity_handler_moves_one_unit_a_second_along_the_move_direction_whatever_its_length()
    {
        var (view, controller) = MakeController();
        var handler = view.AddComponent<ConstantVelocityMotionHandler>();
        handler.battlerController = controller;
        controller.SetMoveDirection(new Vector3(0f, 0f, 5f));

        MeasuredFrame(handler, 0.1f);
        // Two more frames of 0.1 seconds make 0.3 in all. At one unit a second that is 0.3 units;
        // if the length of 5 counted, it would be 1.5.
        _game.Frames(2);

        Assert.Equal(new Vector3(0f, 0f, 0.3f), handler.DeltaMove.CurrentValue, new VectorTolerance(1e-5f));
    }

    [Fact]
    public void The_constant_velocity_handler_of_a_dead_view_adds_nothing_even_with_a_move_and_a_view_direction()
    {
        var (view, controller) = MakeController();
        var handler = view.AddComponent<ConstantVelocityMotionHandler>();
        handler.battlerController = controller;
        handler.emulateRotation = true;
        controller.SetMoveDirection(new Vector3(0f, 0f, 5f));
        controller.SetViewDirection(Vector3.UnitX);
        // Both directions are set and would move and turn a living view, so only the dead flag can
        // keep the buffers empty.
        controller.MarkDead(true);

        MeasuredFrame(handler, 0.1f);

        Assert.Equal(Vector3.Zero, handler.DeltaMove.CurrentValue);
        Assert.Equal(Quaternion.Identity, handler.DeltaRotation.CurrentValue);
    }

    [Fact]
    public void The_constant_velocity_handler_turns_the_whole_way_to_the_view_direction_in_one_frame()
    {
        var (view, controller) = MakeController();
        var handler = view.AddComponent<ConstantVelocityMotionHandler>();
        handler.battlerController = controller;
        handler.emulateRotation = true;
        controller.SetViewDirection(new Vector3(-0.5f, 0f, 0.866f));

        // The frame is as short as in the root motion test, where the turn stops at 1.8 degrees;
        // here the full 30 are expected at once.
        MeasuredFrame(handler, 0.02f);

        Assert.Equal(-30f, Yaw(handler.DeltaRotation.CurrentValue), 2);
        Assert.Equal(Vector3.Zero, handler.DeltaMove.CurrentValue);
    }

    [Fact]
    public void Moves_add_up_turns_multiply_from_the_start_and_a_clear_empties_both()
    {
        var handler = new SceneObject("view").AddComponent<ProbeMotionHandler>();
        var quarter = SpaceMath.AngleAxis(90f, Vector3.UnitY);

        handler.Turn(quarter);
        Assert.Equal(quarter, handler.DeltaRotation.CurrentValue);
        handler.Turn(SpaceMath.AngleAxis(-30f, Vector3.UnitY));
        // 90 and then -30 degrees about the same axis leave 60. As the axis is shared, this does
        // not depend on the order of multiplication.
        Assert.Equal(60f, Yaw(handler.DeltaRotation.CurrentValue), 3);
        handler.Move(new Vector3(1f, 0f, 0f));
        handler.Move(new Vector3(0f, 0f, 2f));
        Assert.Equal(new Vector3(1f, 0f, 2f), handler.DeltaMove.CurrentValue);

        handler.ClearBuffer();

        Assert.Equal(Vector3.Zero, handler.DeltaMove.CurrentValue);
        Assert.Equal(Quaternion.Identity, handler.DeltaRotation.CurrentValue);
    }

    /// <summary>
    /// Hands moves and turns straight to the base class, so its buffers can be tested without a
    /// controller or frames.
    /// </summary>
    private sealed class ProbeMotionHandler : BaseBattlerMotionHandler
    {
        public void Move(Vector3 delta) => OnMoved(delta);

        public void Turn(Quaternion delta) => OnRotated(delta);
    }

    /// <summary>
    /// Treats vectors as equal when they lie within the tolerance of each other, since a sum of
    /// float steps need not hit 0.3 exactly.
    /// </summary>
    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
