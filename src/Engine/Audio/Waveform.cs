namespace Engine.Audio;

/// <summary>The tone a synthesised clip is made of.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
