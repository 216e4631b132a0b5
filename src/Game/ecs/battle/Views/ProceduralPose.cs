using System.Numerics;
using Engine.Space;

namespace Game.Ecs.Battle.Views;

/// <summary>
/// The motion of each pose kind at a phase of its state (0..1). Every pose is at rest at phase 0, and the
/// one-shot ones (attack, hit) are at rest again at phase 1, so parts never drift.
/// </summary>
internal static class ProceduralPose
{
    public static PoseSample Sample(PoseKind kind, float amplitude, float phase)
    {
        var a = amplitude;
        var wave = MathF.Sin(phase * MathF.Tau);
        var arc = phase is > 0f and < 1f ? MathF.Sin(phase * MathF.PI) : 0f;
        var eased = phase * phase * (3f - 2f * phase);
        return kind switch
        {
            PoseKind.Idle => new PoseSample(
                new Vector3(0f, 0.02f * a * (1f - MathF.Cos(phase * MathF.Tau)) * 0.5f, 0f),
                Quaternion.Identity,
                Turn(2f * a * wave, 0f),
                Quaternion.Identity),
            PoseKind.Walk => Stride(a, wave, bob: 0.05f, sway: 4f, lean: 0f, swing: 15f),
            PoseKind.Run => Stride(a, wave, bob: 0.09f, sway: 6f, lean: 10f * MathF.Abs(wave), swing: 30f),
            PoseKind.Attack => new PoseSample(
                new Vector3(0f, 0f, 0.25f * a * arc),
                Turn(15f * a * arc, 0f),
                Quaternion.Identity,
                Turn(100f * a * arc, 0f)),
            PoseKind.Hit => new PoseSample(
                new Vector3(0f, 0f, -0.12f * a * arc),
                Turn(-12f * a * arc, 0f),
                Turn(-10f * a * arc, 0f),
                Quaternion.Identity),
            PoseKind.Death => new PoseSample(
                new Vector3(0f, -0.2f * a * eased, -0.1f * a * eased),
                Turn(-90f * a * eased, 0f),
                Quaternion.Identity,
                Turn(-30f * a * eased, 0f)),
            PoseKind.Spawn => new PoseSample(
                new Vector3(0f, -0.6f * a * (1f - eased), 0f),
                Quaternion.Identity,
                Quaternion.Identity,
                Quaternion.Identity),
            _ => PoseSample.Rest,
        };
    }

    /// <summary>Walk and run: two bobs per cycle, a side sway and a weapon swing in step with it.</summary>
    private static PoseSample Stride(float a, float wave, float bob, float sway, float lean, float swing) => new(
        new Vector3(0f, bob * a * MathF.Abs(wave), 0f),
        Turn(lean * a, sway * a * wave),
        Turn(0f, -0.5f * sway * a * wave),
        Turn(swing * a * wave, 0f));

    /// <summary>A turn about the local right axis (pitch) and then the forward axis (roll), in degrees.</summary>
    private static Quaternion Turn(float pitch, float roll) =>
        pitch == 0f && roll == 0f ? Quaternion.Identity : SpaceMath.Euler(pitch, 0f, roll);
}
