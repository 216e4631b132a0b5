namespace Engine.Audio;

/// <summary>Attack, decay, sustain and release of a synthesised clip; times in seconds, sustain a level 0..1.</summary>
public sealed class SynthEnvelope
{
    public float Attack { get; set; } = 0.005f;

    public float Decay { get; set; }

    public float Sustain { get; set; } = 1f;

    /// <summary>The fade to silence over the last seconds of the clip.</summary>
    public float Release { get; set; } = 0.02f;
}
