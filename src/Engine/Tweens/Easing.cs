/*
 * Turns linear progress into eased progress, with no state kept between calls. Evaluate clamps its
 * input, then picks one formula by ease, leaving the elastic and bounce shapes to their own
 * methods. ValueTween uses the result as its lerp weight, so a result outside 0..1 asks for a
 * value beyond its start or end.
 */
namespace Engine.Tweens;

public static class Easing
{
    // Overshoot of the back eases: about ten percent past the end.
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    /// <summary>Eased progress for <paramref name="t"/>, which is clamped to 0..1; every ease maps 0 to 0 and 1 to 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Shapes with a formula for each half switch at 0.5, where both give 0.5, so the value
        // does not jump. InOutBack dips below 0 first: at 0.25 it is about -0.1.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f),
            Ease.InOutBack => t < 0.5f
                ? Square(2f * t) * ((BackOvershootInOut + 1f) * 2f * t - BackOvershootInOut) / 2f
                : (Square(2f * t - 2f) * ((BackOvershootInOut + 1f) * (t * 2f - 2f) + BackOvershootInOut) + 2f) / 2f,
            Ease.OutElastic => OutElastic(t),
            Ease.OutBounce => OutBounce(t),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    private static float OutElastic(float t)
    {
        // The formula only approaches its ends; pin them so a finished tween sits exactly on its target.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // The sine swings around 1 once per 0.3 of progress while the power of two shrinks it; at
        // 0.15 the result is about 1.35.
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
    }

    private static float OutBounce(float t)
    {
        // Since n is d squared, neighbouring arcs meet at 1: at t = 1/d the first gives 1 and the
        // second 0.25 + 0.75. Changing one constant alone breaks the joins.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) return n * Square(t - 1.5f / d) + 0.75f;
        if (t < 2.5f / d) return n * Square(t - 2.25f / d) + 0.9375f;
        return n * Square(t - 2.625f / d) + 0.984375f;
    }
}
