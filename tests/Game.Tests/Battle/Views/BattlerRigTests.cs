/*
 * Checks that BattlerRig poses a battler's body from the animator's current state and gives back
 * the body's rest placement and material when the pose or flash ends. MakeBattler builds a small
 * figure by hand, with a controller whose states cover known poses, no pose and an unknown one.
 * Tests start a state with Play, step frames of a sixtieth of a second, and compare the body with
 * the rest values or the renderer's material with Coat and Flash.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Game.Ecs.Battle.Views;
using Game.Tests.Support;

namespace Game.Tests.Battle.Views;

public sealed class BattlerRigTests : IDisposable
{
    /// <summary>
    /// Neither rest value is zero, so a rig that reset the body to the origin instead of its own
    /// placement would be caught.
    /// </summary>
    private static readonly Vector3 BodyRest = new(0f, 0.5f, 0.1f);
    private static readonly Quaternion BodyRestTurn = SpaceMath.Euler(0f, 30f, 0f);

    /// <summary>
    /// Two instances of the same shader, which the tests tell apart by reference.
    /// </summary>
    private static readonly Material Coat = new(Shader.Lit);
    private static readonly Material Flash = new(Shader.Lit);

    private readonly HeadlessGame _host = new();

    public void Dispose() => _host.Dispose();

    private static AnimatorController Battler()
    {
        var c = new AnimatorController { Name = "battler", DefaultState = "Idle" };
        c.AddParameter("Speed", AnimatorParameterType.Float);
        c.AddState("Idle", 1f, loop: true, nameof(PoseKind.Idle));
        c.AddState("Walk", 0.5f, loop: true, nameof(PoseKind.Walk));
        c.AddState("Attack", 0.5f, loop: false, nameof(PoseKind.Attack));
        c.AddState("Hit", 0.5f, loop: false, nameof(PoseKind.Hit));
        c.AddState("Still", 1f, loop: true);
        c.AddState("Flying", 1f, loop: true, "Fly");
        // Speed above 0.1 walks and below 0.1 idles, so a test that wants Walk to last must set
        // Speed as well as play the state.
        c.AddTransition("Idle", "Walk").When("Speed", AnimatorConditionMode.Greater, 0.1f);
        c.AddTransition("Walk", "Idle").When("Speed", AnimatorConditionMode.Less, 0.1f);
        // Attack leaves for Idle after one full play, 0.5 s or 30 frames. Hit has no transition
        // out and stays until another state is played.
        c.AddTransition("Attack", "Idle").AfterExitTime(1f);
        return c;
    }

    /// <summary>A battler with a body at a rest placement of its own and a head on the body.</summary>
    private static (Animator Animator, BattlerRig Rig) MakeBattler()
    {
        var root = new SceneObject("battler");
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform);
        body.Transform.SetLocalPositionAndRotation(BodyRest, BodyRestTurn);
        new SceneObject("Head").Transform.SetParent(body.Transform);
        var shape = body.AddComponent<MeshRenderer>();
        shape.SharedMaterial = Coat;
        var animator = root.AddComponent<Animator>();
        // The rig is not handed its body here; it finds the body among the root's children.
        var rig = root.AddComponent<BattlerRig>();
        rig.FlashMaterial = Flash;
        animator.Controller = Battler();
        return (animator, rig);
    }

    [Fact]
    public void The_pose_moves_the_body_and_brings_it_back_to_its_rest_placement()
    {
        var (animator, rig) = MakeBattler();
        var body = rig.Body!;
        animator.Play("Attack");

        // 15 frames are half of the attack, where the body is well away from rest. The 20 after
        // them pass its end at frame 30, so Idle is current.
        _host.Frames(15);
        Assert.True(Vector3.Distance(body.LocalPosition, BodyRest) > 0.1f);

        _host.Frames(20);
        Assert.Equal("Idle", animator.CurrentStateInfo.Name);
        animator.SetFloat("Speed", 1f);
        // More than three seconds of walking, over six loops of 0.5 s, would expose drift: the
        // position must afterwards match exactly and the turn within 0.01.
        _host.Frames(200);
        animator.Play("Still");
        _host.Frames(1);

        Assert.Equal(BodyRest, body.LocalPosition);
        Assert.True(SpaceMath.Angle(BodyRestTurn, body.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_disabled_animator_leaves_its_parts_at_rest()
    {
        var (animator, rig) = MakeBattler();
        // With Speed left at 0, Walk would fall back to Idle.
        animator.SetFloat("Speed", 1f);
        animator.Play("Walk", 0.25f);
        _host.Frames(1);
        Assert.NotEqual(BodyRest, rig.Body!.LocalPosition);

        // No frame follows, so disabling has to restore the body by itself.
        animator.Enabled = false;

        Assert.Equal(BodyRest, rig.Body.LocalPosition);
        Assert.True(SpaceMath.Angle(BodyRestTurn, rig.Body.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_copied_animator_rests_where_the_original_rests_even_when_copied_mid_pose()
    {
        var (animator, rig) = MakeBattler();
        animator.Play("Attack", 0.5f);
        _host.Frames(1);

        // The body is displaced when it is copied, so the copy's current placement is not its
        // rest. A rig that took it for the rest would leave the copy stuck in mid-strike under
        // Still.
        var copy = SceneObject.Instantiate(animator.SceneObject);
        var copiedAnimator = copy.Get<Animator>()!;
        var copiedRig = copy.Get<BattlerRig>()!;
        copiedAnimator.Play("Still");
        _host.Frames(1);

        Assert.Equal("Still", copiedAnimator.CurrentStateInfo.Name);
        Assert.Equal("Attack", animator.CurrentStateInfo.Name);
        Assert.Equal(BodyRest, copiedRig.Body!.LocalPosition);
        Assert.NotSame(rig.Body, copiedRig.Body);
    }

    [Fact]
    public void A_pose_the_rig_does_not_know_leaves_the_parts_at_rest_and_is_warned_about()
    {
        var (animator, rig) = MakeBattler();
        // The attack moves the body first, so finding it at rest later means that the unknown pose
        // put it back.
        animator.Play("Attack", 0.5f);
        _host.Frames(1);
        using var log = Log.Capture();

        animator.Play("Flying");
        // Three frames run in the unknown pose, yet one warning is expected, not one per frame.
        _host.Frames(3);

        Assert.Equal(BodyRest, rig.Body!.LocalPosition);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("'Fly'"));
    }

    [Fact]
    public void A_hit_flashes_the_figure_for_its_first_moments_then_gives_back_its_own_material()
    {
        var (animator, rig) = MakeBattler();
        var shape = rig.Body!.SceneObject.Get<MeshRenderer>()!;
        _host.Frames(1);

        animator.Play("Hit");
        _host.Frames(1);
        Assert.Same(Flash, shape.SharedMaterial);

        // Eleven frames in, about 0.18 s of the 0.5 s hit, the flash is over although the state
        // still plays.
        _host.Frames(10);
        Assert.Same(Coat, shape.SharedMaterial);

        animator.Play("Hit");
        _host.Frames(1);
        // Disabled one frame into the flash, the rig has to return the coat at once, or the figure
        // would keep the flash material.
        animator.Enabled = false;
        Assert.Same(Coat, shape.SharedMaterial);
    }
}
