namespace Game.App.Audio;

/// <summary>A sound the audio manager was asked to play; disposing it stops the sound.</summary>
public interface IAudioClip : IDisposable
{
    event Action<IAudioClip>? OnDisposed;

    string Category { get; }

    string AudioKey { get; }

    /// <summary>The pooled audio object, once the clip has loaded; null before and after.</summary>
    IAudioClipReference? AudioClip { get; }

    /// <summary>0..1, times the sound's own volume.</summary>
    float CurrentVolume { get; set; }

    IAudioClip SetLoop(bool loop);

    IAudioClip SetMaxVolume(float volume);
}
