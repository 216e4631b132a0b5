/*
 * Holds one sound's samples and rate: the device turns them into playable sound, and a source
 * compares its playback time with Length.
 */
namespace Engine.Audio;

/// <summary>Mono PCM in floats -1..1.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        // The array is kept, not copied, so later writes to it change the clip.
        _samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => _samples;

    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => _samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
