namespace Engine.Audio;

/// <summary>Mixer levels: decibels to linear gain, with -80 dB and below as silence.</summary>
public static class Decibels
{
    public const float Silence = -80f;

    public static float ToGain(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);
}
