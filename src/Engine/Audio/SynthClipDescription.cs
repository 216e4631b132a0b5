namespace Engine.Audio;

/// <summary>A small data description of a sound, turned into PCM by <see cref="ClipSynthesizer"/>.</summary>
public sealed class SynthClipDescription
{
    /// <summary>The asset key the clip is registered under.</summary>
    public string Key { get; set; } = "";

    public string? Guid { get; set; }

    public Waveform Waveform { get; set; } = Waveform.Sine;

    /// <summary>Hertz at the start of the clip; the pitch sweeps linearly to <see cref="EndFrequency"/>.</summary>
    public float StartFrequency { get; set; } = 440f;

    public float EndFrequency { get; set; } = 440f;

    /// <summary>Share of white noise mixed into the tone, 0..1.</summary>
    public float NoiseMix { get; set; }

    public float Duration { get; set; } = 0.1f;

    public SynthEnvelope Envelope { get; set; } = new();

    public float Volume { get; set; } = 0.8f;

    /// <summary>Semitone offsets played one after another in equal parts of the clip; empty: one note.</summary>
    public List<float> Arpeggio { get; set; } = [];

    /// <summary>A second sound mixed on top, from the start of the clip.</summary>
    public SynthClipDescription? Layer { get; set; }

    /// <summary>Seed of the noise, so a clip comes out the same on every run.</summary>
    public int Seed { get; set; } = 1;
}
