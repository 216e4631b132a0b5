using Engine.Rendering;

namespace Engine.Tests.Rendering;

internal static class PixelAssert
{
    public static void Near(Color expected, Color actual, int tolerance, string where)
    {
        var off = Math.Max(Math.Abs(expected.R - actual.R), Math.Max(Math.Abs(expected.G - actual.G), Math.Abs(expected.B - actual.B)));
        Assert.True(off <= tolerance, $"{where}: expected about {expected}, found {actual}");
    }

    /// <summary>The colour the lit shader gives a face: albedo times (ambient + light colour x intensity x cos).</summary>
    public static Color Lit(Color albedo, float ambient, float intensity, float cosine)
    {
        var f = ambient + intensity * MathF.Max(cosine, 0f);
        return Color.FromFloats(albedo.R / 255f * f, albedo.G / 255f * f, albedo.B / 255f * f);
    }
}
