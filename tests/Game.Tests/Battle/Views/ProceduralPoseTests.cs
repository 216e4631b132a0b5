/*
 * Samples the procedural poses at chosen phases from 0 to 1 and checks the returned offsets and
 * turns as plain values, with no scene or animator. Rest means no offset and no turn, within the
 * small tolerances of IsRest, and the theories use it to judge where poses start and end. The
 * remaining tests check how a death joins a revive and how a strike swings.
 */
using System.Numerics;
using Engine.Space;
using Game.Ecs.Battle.Views;

namespace Game.Tests.Battle.Views;

public sealed class ProceduralPoseTests
{
    /// <summary>
    /// Revive is left out because it starts from the fallen pose and not from rest.
    /// </summary>
    public static TheoryData<PoseKind> MovingPoses => [PoseKind.Idle, PoseKind.Walk, PoseKind.Run, PoseKind.Attack, PoseKind.Hit, PoseKind.Death];

    /// <summary>
    /// Death is left out because it ends fallen and holds there.
    /// </summary>
    public static TheoryData<PoseKind> OneShots => [PoseKind.Attack, PoseKind.Hit, PoseKind.Revive, PoseKind.Spawn];

    [Theory]
    [MemberData(nameof(MovingPoses))]
    public void A_pose_starts_at_rest_and_moves_the_parts_on_the_way(PoseKind kind)
    {
        AssertAtRest(ProceduralPose.Sample(kind, 1f, 0f), $"{kind} at its start");
        // Looks at phases 0.1 to 0.9; one sample away from rest is enough.
        var moved = Enumerable.Range(1, 9).Select(i => ProceduralPose.Sample(kind, 1f, i / 10f)).Any(s => !IsRest(s));
        Assert.True(moved, $"{kind} never leaves rest.");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_pose_ends_at_rest(PoseKind kind) => AssertAtRest(ProceduralPose.Sample(kind, 1f, 1f), $"{kind} at its end");

    [Fact]
    public void A_revive_starts_where_a_death_holds_and_rises_from_it()
    {
        var fallen = ProceduralPose.Sample(PoseKind.Death, 1f, 1f);

        // The two poses must be equal, or the body would jump when a revive takes over from a
        // death.
        Assert.Equal(fallen, ProceduralPose.Sample(PoseKind.Revive, 1f, 0f));
        Assert.True(SpaceMath.Angle(fallen.BodyTurn, Quaternion.Identity) > 60f);
        Assert.True(fallen.BodyOffset.Y < 0f, "A death ends sunk into the ground.");
        // Still tilted, but less than the 60 degrees that count as fallen.
        var halfway = ProceduralPose.Sample(PoseKind.Revive, 1f, 0.65f);
        Assert.InRange(SpaceMath.Angle(halfway.BodyTurn, Quaternion.Identity), 10f, 60f);
    }

    [Fact]
    public void A_strike_winds_up_then_lands_its_blow_forward_at_the_strike_phase()
    {
        var windUp = ProceduralPose.Sample(PoseKind.Attack, 1f, 0.25f);
        var blow = ProceduralPose.Sample(PoseKind.Attack, 1f, ProceduralPose.StrikePhase);

        Assert.True(windUp.BodyOffset.Z < 0f, "The wind-up leans back.");
        Assert.True(blow.BodyOffset.Z > 0.25f, "The blow lunges forward.");
        Assert.True(SpaceMath.Angle(blow.WeaponTurn, Quaternion.Identity) > 90f, "The weapon snaps through.");
    }

    private static bool IsRest(PoseSample s) =>
        s.BodyOffset.Length() < 1e-4f
        && SpaceMath.Angle(s.BodyTurn, Quaternion.Identity) < 0.01f
        && SpaceMath.Angle(s.HeadTurn, Quaternion.Identity) < 0.01f
        && SpaceMath.Angle(s.WeaponTurn, Quaternion.Identity) < 0.01f;

    private static void AssertAtRest(PoseSample s, string what) => Assert.True(IsRest(s), $"{what} is not at rest: {s}.");
}
