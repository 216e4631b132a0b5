/*
 * Forwards playback calls to one Raylib sound alias until that alias is unloaded, after which they
 * do nothing. Dispose goes through the device, which drops the voice from its list and calls
 * Unload; the device's own shutdown calls Unload directly.
 */
using Raylib_cs;

namespace Engine.Audio;

/// <summary>One source's handle on the device: an alias of its clip's sound, so it plays independently of others.</summary>
internal sealed class AudioVoice(AudioDevice device, Sound sound) : IDisposable
{
    private bool _loaded = true;
    /// <summary>
    /// NaN differs from every number, so the first Apply sends both settings.
    /// </summary>
    private float _volume = float.NaN;
    private float _pitch = float.NaN;

    public void Play()
    {
        if (_loaded) Raylib.PlaySound(sound);
    }

    public void Stop()
    {
        if (_loaded) Raylib.StopSound(sound);
    }

    public void Pause()
    {
        if (_loaded) Raylib.PauseSound(sound);
    }

    public void Resume()
    {
        if (_loaded) Raylib.ResumeSound(sound);
    }

    public void Apply(float volume, float pitch)
    {
        if (!_loaded) return;
        if (volume != _volume) Raylib.SetSoundVolume(sound, _volume = volume);
        if (pitch != _pitch) Raylib.SetSoundPitch(sound, _pitch = pitch);
    }

    public void Dispose() => device.Release(this);

    internal void Unload()
    {
        if (!_loaded) return;
        _loaded = false;
        Raylib.UnloadSoundAlias(sound);
    }
}
