/*
 * Renders a sound description to mono samples. Synthesize first validates the description and its
 * nested layers, then sizes the buffer from the outermost duration. Render adds each layer into
 * that shared buffer, multiplying an oscillator or noise value by an envelope and a volume.
 * Clamping comes last, once the layers are summed.
 */
namespace Engine.Audio;

/// <summary>Turns a <see cref="SynthClipDescription"/> into PCM; the same description always gives the same samples.</summary>
public static class ClipSynthesizer
{
    public const int SampleRate = 44100;

    public static AudioClip Synthesize(SynthClipDescription description)
    {
        Validate(description, description.Key);
        var samples = new float[SampleCount(description)];
        Render(description, samples);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(description.Key, samples, SampleRate);
    }

    /// <summary>
    /// A duration of 0.1 s gives 4410 samples.
    /// </summary>
    private static int SampleCount(SynthClipDescription d) => (int)MathF.Round(d.Duration * SampleRate);

    private static void Validate(SynthClipDescription d, string key)
    {
        // The checks are written as negated comparisons because a NaN fails every comparison and
        // is thereby rejected too.
        if (!(d.Duration > 0f) || float.IsInfinity(d.Duration)) throw new ArgumentException($"Sound '{key}': the duration must be positive, not {d.Duration}.");
        if (!(d.StartFrequency >= 0f) || !(d.EndFrequency >= 0f)) throw new ArgumentException($"Sound '{key}': frequencies must be zero or positive.");
        if (!(d.NoiseMix is >= 0f and <= 1f)) throw new ArgumentException($"Sound '{key}': the noise mix must be 0..1, not {d.NoiseMix}.");
        var e = d.Envelope;
        if (!(e.Attack >= 0f) || !(e.Decay >= 0f) || !(e.Release >= 0f) || !(e.Sustain is >= 0f and <= 1f))
            throw new ArgumentException($"Sound '{key}': envelope times must be zero or positive and the sustain 0..1.");
        if (d.Layer is { } layer) Validate(layer, key + " (layer)");
    }

    /// <summary>Adds the description's sound (and its layers) into <paramref name="output"/>, as far as both reach.</summary>
    private static void Render(SynthClipDescription d, float[] output)
    {
        // A layer longer than the outermost sound is cut at the buffer's end; a shorter one leaves
        // the rest untouched.
        var count = Math.Min(SampleCount(d), output.Length);
        var noise = new NoiseSource(d.Seed);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var progress = t / d.Duration;
            // A sweep from 440 to 880 Hz is at 660 Hz halfway through, before the note ratio is
            // applied.
            var frequency = (d.StartFrequency + (d.EndFrequency - d.StartFrequency) * progress) * NoteRatio(d.Arpeggio, progress);
            // Noise is drawn here because Tone throws for that waveform. With a noise mix above 0
            // as well, each sample draws twice from the same sequence.
            var tone = d.Waveform == Waveform.Noise ? noise.Next() : Tone(d.Waveform, (float)phase);
            var mixed = d.NoiseMix > 0f ? tone * (1f - d.NoiseMix) + noise.Next() * d.NoiseMix : tone;
            output[i] += mixed * Envelope(d.Envelope, t, d.Duration) * d.Volume;
            // Phase is accumulated in cycles rather than computed from t, so the wave continues
            // without a jump when the frequency changes. Dropping whole cycles keeps it in the
            // 0..1 range Tone expects.
            phase += frequency / SampleRate;
            phase -= Math.Floor(phase);
        }
        if (d.Layer is { } layer) Render(layer, output);
    }

    private static float NoteRatio(List<float> arpeggio, float progress)
    {
        if (arpeggio.Count == 0) return 1f;
        // With three notes, progress 0.5 gives index 1. The cap keeps the index valid if rounding
        // reaches the count.
        var note = Math.Min((int)(progress * arpeggio.Count), arpeggio.Count - 1);
        return MathF.Pow(2f, arpeggio[note] / 12f);
    }

    private static float Tone(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Saw => 2f * phase - 1f,
        _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, null),
    };

    /// <summary>The level at <paramref name="t"/>: attack from 0, decay to the sustain level, release to 0 at the end.</summary>
    internal static float Envelope(SynthEnvelope e, float t, float duration)
    {
        float level;
        // A zero attack or decay makes its test false, so neither division sees a zero.
        if (t < e.Attack) level = t / e.Attack;
        else if (t < e.Attack + e.Decay) level = 1f - (1f - e.Sustain) * ((t - e.Attack) / e.Decay);
        else level = e.Sustain;
        var remaining = duration - t;
        // Release scales the level reached so far: at sustain 0.5 and release 0.02 s, 0.01 s
        // before the end gives 0.25.
        return remaining < e.Release ? level * Math.Max(0f, remaining / e.Release) : level;
    }

    /// <summary>A small xorshift generator: noise must not depend on the global random or the platform.</summary>
    private struct NoiseSource(int seed)
    {
        /// <summary>
        /// A zero state would stay zero through every shift and xor, so seed 0 gets a fixed nonzero
        /// one.
        /// </summary>
        private uint _state = seed == 0 ? 0x9E3779B9u : (uint)seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
