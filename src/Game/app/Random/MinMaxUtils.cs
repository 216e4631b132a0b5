/*
 * Turns a range into a value, either at a given factor or by a random draw. Draws come in pairs:
 * one overload uses the engine's global random, the other the caller's service, whose seeded
 * stream can be replayed. Nothing is stored here, and bounds are used as the range reports them,
 * without reordering.
 */
using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;

namespace Game.App.Random;

/// <summary>Interpolation and random draws over ranges. Integer draws include the maximum.</summary>
public static class MinMaxUtils
{
    /// <summary>Not clamped: factors outside 0..1 extrapolate.</summary>
    public static float Lerp(IMinMaxValue<float> range, float factor) =>
        range.MinValue + (range.MaxValue - range.MinValue) * factor;

    /// <summary>
    /// Both axes share one factor, so results lie on the straight line through the two bounds; not
    /// clamped.
    /// </summary>
    public static Vector2 Lerp(IMinMaxValue<Vector2> range, float factor) =>
        range.MinValue + (range.MaxValue - range.MinValue) * factor;

    public static Vector3 Lerp(IMinMaxValue<Vector3> range, float factor) =>
        range.MinValue + (range.MaxValue - range.MinValue) * factor;

    /// <summary>Clamped to the two colours.</summary>
    public static Color Lerp(IMinMaxValue<Color> range, float factor)
    {
        // Channel casts to byte, so the factor must be within 0..1 before it gets there.
        var t = Math.Clamp(factor, 0f, 1f);
        var min = range.MinValue;
        var max = range.MaxValue;
        return new Color(Channel(min.R, max.R, t), Channel(min.G, max.G, t), Channel(min.B, max.B, t), Channel(min.A, max.A, t));
    }

    /// <summary>Clamped; the result is normalised.</summary>
    public static Quaternion Lerp(IMinMaxValue<Quaternion> range, float factor) =>
        Quaternion.Lerp(range.MinValue, range.MaxValue, Math.Clamp(factor, 0f, 1f));

    public static float Random(IMinMaxValue<float> range) => EngineRandom.Range(range.MinValue, range.MaxValue);

    public static float Random(IMinMaxValue<float> range, IRandomService randomService) =>
        randomService.Random(range.MinValue, range.MaxValue);

    /// <summary>
    /// The engine's upper bound is exclusive for integers, hence the added 1.
    /// </summary>
    public static int Random(IMinMaxValue<int> range) => EngineRandom.Range(range.MinValue, range.MaxValue + 1);

    /// <summary>
    /// A range of 3..5 asks for (3, 6) and can give 3, 4 or 5.
    /// </summary>
    public static int Random(IMinMaxValue<int> range, IRandomService randomService) =>
        randomService.Random(range.MinValue, range.MaxValue + 1);

    public static Vector2 Random(IMinMaxValue<Vector2> range)
    {
        var x = EngineRandom.Range(range.MinValue.X, range.MaxValue.X);
        var y = EngineRandom.Range(range.MinValue.Y, range.MaxValue.Y);
        return new Vector2(x, y);
    }

    /// <summary>
    /// Each axis takes its own draw, so points fill the rectangle between the bounds. X is drawn
    /// before Y; swapping them changes what a given seed yields.
    /// </summary>
    public static Vector2 Random(IMinMaxValue<Vector2> range, IRandomService randomService)
    {
        var x = randomService.Random(range.MinValue.X, range.MaxValue.X);
        var y = randomService.Random(range.MinValue.Y, range.MaxValue.Y);
        return new Vector2(x, y);
    }

    public static Vector3 Random(IMinMaxValue<Vector3> range)
    {
        var x = EngineRandom.Range(range.MinValue.X, range.MaxValue.X);
        var y = EngineRandom.Range(range.MinValue.Y, range.MaxValue.Y);
        var z = EngineRandom.Range(range.MinValue.Z, range.MaxValue.Z);
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// Uses three draws from the service's stream, in the order X, Y, Z.
    /// </summary>
    public static Vector3 Random(IMinMaxValue<Vector3> range, IRandomService randomService)
    {
        var x = randomService.Random(range.MinValue.X, range.MaxValue.X);
        var y = randomService.Random(range.MinValue.Y, range.MaxValue.Y);
        var z = randomService.Random(range.MinValue.Z, range.MaxValue.Z);
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// The difference is an int, so a falling channel works: 200 to 100 at 0.25 gives 175. Halves
    /// round to even: 10 to 20 at 0.25 is 12.5, giving 12.
    /// </summary>
    private static byte Channel(byte min, byte max, float t) => (byte)MathF.Round(min + (max - min) * t);
}
