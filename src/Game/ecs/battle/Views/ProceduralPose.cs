using System.Numerics;
using Engine.Space;

namespace Game.Ecs.Battle.Views;

/// <summary>
/// The motion of each pose kind at a phase of its state (0..1). Every pose but the rises is at rest at phase 0, and
/// the one-shot ones (attack, hit) are at rest again at phase 1, so parts never drift; death holds its fall, and the
/// rises end at rest: revive from where death holds, spawn from below the ground.
/// </summary>
internal static class ProceduralPose
{
    /// <summary>The phase of a strike at which the weapon lands: its state is timed so that the hit falls here.</summary>
    public const float StrikePhase = 0.4f;

    private const float WindUpEnd = 0.28f;

    public static PoseSample Sample(PoseKind kind, float amplitude, float phase)
    {
        var a = amplitude;
        var wave = MathF.Sin(phase * MathF.Tau);
        var arc = phase is > 0f and < 1f ? MathF.Sin(phase * MathF.PI) : 0f;
        return kind switch
        {
            PoseKind.Idle => new PoseSample(
                new Vector3(0f, 0.02f * a * (1f - MathF.Cos(phase * MathF.Tau)) * 0.5f, 0f),
                Quaternion.Identity,
                Turn(2f * a * wave, 0f),
                Quaternion.Identity),
            PoseKind.Walk => Stride(a, wave, bob: 0.05f, sway: 4f, lean: 0f, swing: 15f),
            PoseKind.Run => Stride(a, wave, bob: 0.09f, sway: 6f, lean: 10f * MathF.Abs(wave), swing: 30f),
            PoseKind.Attack => Strike(a, phase),
            PoseKind.Hit => Flinch(a, phase),
            PoseKind.Death => Fall(a, Smooth(Math.Min(phase / 0.6f, 1f)), Smooth(Math.Clamp((phase - 0.6f) / 0.4f, 0f, 1f))),
            PoseKind.Revive => Fall(a, 1f - Smooth(Math.Clamp((phase - 0.3f) / 0.7f, 0f, 1f)), 1f - Smooth(Math.Min(phase / 0.3f, 1f))),
            PoseKind.Spawn => new PoseSample(
                new Vector3(0f, -0.6f * a * (1f - Smooth(phase)), 0f),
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

    /// <summary>A wind-up back, a quick snap of the weapon with a lunge at <see cref="StrikePhase"/>, then a slow return.</summary>
    private static PoseSample Strike(float a, float phase)
    {
        float weapon, lean, lunge;
        if (phase <= WindUpEnd)
        {
            var t = Smooth(phase / WindUpEnd);
            weapon = -55f * t;
            lean = -6f * t;
            lunge = -0.05f * t;
        }
        else if (phase <= StrikePhase)
        {
            var t = Smooth((phase - WindUpEnd) / (StrikePhase - WindUpEnd));
            weapon = SpaceMath.Lerp(-55f, 110f, t);
            lean = SpaceMath.Lerp(-6f, 18f, t);
            lunge = SpaceMath.Lerp(-0.05f, 0.3f, t);
        }
        else
        {
            var back = 1f - Smooth((phase - StrikePhase) / (1f - StrikePhase));
            weapon = 110f * back;
            lean = 18f * back;
            lunge = 0.3f * back;
        }
        // The weapon also sweeps across the body, so the blow reads from behind as well as from the front.
        return new PoseSample(new Vector3(0f, 0f, lunge * a), Turn(lean * a, 0f), Quaternion.Identity, Turn(weapon * a, -0.3f * weapon * a));
    }

    /// <summary>Knocked back at once with a jolt to the side, then a slower recovery.</summary>
    private static PoseSample Flinch(float a, float phase)
    {
        const float peak = 0.15f;
        var k = phase <= peak ? Smooth(phase / peak) : 1f - Smooth((phase - peak) / (1f - peak));
        return new PoseSample(
            new Vector3(0f, 0f, -0.28f * a * k),
            Turn(-8f * a * k, 9f * a * k),
            Turn(-10f * a * k, -8f * a * k),
            Turn(-25f * a * k, 0f));
    }

    /// <summary>
    /// Tipped over sideways about the feet, which reads from any camera, with the weapon dropped; lifted so that the
    /// body lands on the ground, then sunk into it. A death tips, then sinks; a revive comes up out of the ground, then
    /// stands up.
    /// </summary>
    private static PoseSample Fall(float a, float tip, float sink) => new(
        new Vector3(0f, (0.2f * tip - 0.3f * sink) * a, -0.1f * a * tip),
        Turn(-15f * a * tip, 72f * a * tip),
        Turn(-15f * a * tip, 0f),
        Turn(-40f * a * tip, 0f));

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>A turn about the local right axis (pitch) and then the forward axis (roll), in degrees.</summary>
    private static Quaternion Turn(float pitch, float roll) =>
        pitch == 0f && roll == 0f ? Quaternion.Identity : SpaceMath.Euler(pitch, 0f, roll);
}
