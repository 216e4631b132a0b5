using Engine.Audio;
using Engine.Scenes;

namespace Game.App.Audio;

/// <summary>A pooled object with an audio source, lent to one playing sound.</summary>
public interface IAudioClipReference : IDisposable
{
    event Action<IAudioClipReference>? OnDisposed;

    AudioSource AudioSource { get; }

    SceneObject SceneObject { get; }
}
