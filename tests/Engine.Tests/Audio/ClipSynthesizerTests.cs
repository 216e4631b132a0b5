/*
 * Verifies clip synthesis by looking at the samples themselves: repeatability, length, effect of
 * the seed, envelope, frequency sweep and refusal of bad descriptions. Noisy returns a new
 * description on each call, so a test can alter one without touching another, and Crossings counts
 * sign changes as a measure of pitch.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class ClipSynthesizerTests
{
    private static SynthClipDescription Noisy() => new()
    {
        Key = "hit",
        Waveform = Waveform.Saw,
        StartFrequency = 300f,
        EndFrequency = 80f,
        NoiseMix = 0.4f,
        Duration = 0.25f,
        Arpeggio = [0f, 7f],
        Layer = new SynthClipDescription { Waveform = Waveform.Noise, Duration = 0.05f, Volume = 0.3f, Seed = 9 },
    };

    [Fact]
    public void The_same_description_gives_the_same_samples_and_the_described_length()
    {
        var a = ClipSynthesizer.Synthesize(Noisy());
        var b = ClipSynthesizer.Synthesize(Noisy());

        Assert.True(a.Samples.SequenceEqual(b.Samples));
        Assert.Equal(44100, a.SampleRate);
        // 0.25 s at 44100 samples per second is 11025 samples.
        Assert.Equal(11025, a.Samples.Length);
        Assert.Equal(0.25f, a.Length, 4);
        // Two silent clips would also be equal, so this makes sure there is something to hear.
        Assert.Contains(a.Samples.ToArray(), s => MathF.Abs(s) > 0.2f);
    }

    [Fact]
    public void A_different_noise_seed_gives_different_samples()
    {
        var other = Noisy();
        // Only the outer seed changes; the layer keeps seed 9, so the difference comes from the
        // outer noise.
        other.Seed = 2;

        Assert.False(ClipSynthesizer.Synthesize(Noisy()).Samples.SequenceEqual(ClipSynthesizer.Synthesize(other).Samples));
    }

    [Fact]
    public void The_envelope_ramps_up_from_silence_decays_to_the_sustain_and_releases_to_silence()
    {
        // A square wave is ±1 at every sample, so each sample's size is the envelope times the volume.
        var clip = ClipSynthesizer.Synthesize(new SynthClipDescription
        {
            Waveform = Waveform.Square,
            StartFrequency = 100f,
            EndFrequency = 100f,
            Duration = 1f,
            Volume = 0.5f,
            Envelope = new SynthEnvelope { Attack = 0.1f, Decay = 0.1f, Sustain = 0.6f, Release = 0.2f },
        });
        // The cast truncates to a sample index: 0.025 s is 1102.5 and reads sample 1102.
        float At(float seconds) => MathF.Abs(clip.Samples[(int)(seconds * 44100)]);

        Assert.Equal(0f, clip.Samples[0]);
        // A quarter of the way through the 0.1 s attack the envelope is 0.25, and times the volume
        // of 0.5 that is 0.125.
        Assert.Equal(0.125f, At(0.025f), 3);
        Assert.Equal(0.25f, At(0.05f), 3);
        Assert.Equal(0.5f, At(0.1f), 2);
        // Halfway through the decay from 1 to 0.6 the envelope is 0.8, which gives 0.4; the
        // sustain then gives 0.6 × 0.5 = 0.3.
        Assert.Equal(0.4f, At(0.15f), 2);
        Assert.Equal(0.3f, At(0.5f), 3);
        // The release covers 0.8 s to 1 s, so at 0.9 s half of the sustained 0.3 is left.
        Assert.Equal(0.15f, At(0.9f), 2);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.001f);
    }

    [Fact]
    public void A_rising_sweep_crosses_zero_more_often_at_the_end()
    {
        var clip = ClipSynthesizer.Synthesize(new SynthClipDescription { StartFrequency = 200f, EndFrequency = 2000f, Duration = 0.5f });
        var tenth = clip.Samples.Length / 10;

        // The frequency rises tenfold, but each slice averages over part of the sweep, so the
        // ratio falls below ten; five leaves a margin.
        Assert.True(Crossings(clip.Samples[^tenth..]) > 5 * Crossings(clip.Samples[..tenth]));
    }

    private static int Crossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // The comparisons bind tighter than !=, so this asks whether the two signs differ.
            // Zero counts as not negative: -0.1, 0, 0.1 is one crossing.
            if (samples[i - 1] < 0f != samples[i] < 0f) count++;
        }
        return count;
    }

    /// <summary>
    /// The first two rows fail on the duration alone; the third has a valid duration and fails on
    /// its noise mix.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.1f, 1.5f)]
    public void A_description_with_no_length_or_a_wrong_noise_mix_is_refused(float duration, float noiseMix)
    {
        var d = new SynthClipDescription { Key = "bad", Duration = duration, NoiseMix = noiseMix };

        Assert.Throws<ArgumentException>(() => ClipSynthesizer.Synthesize(d));
    }
}
