/*
 * Hands its settings to the base class's delayed play; the sound is read through a callback after
 * the wait, and an unset one plays nothing.
 */
using Game.App.Audio;

namespace Korvane.Battlers.Sounds;

/// <summary>Plays one configured sound after its delay.</summary>
public sealed class SoundByAnimationPlayer : BaseSoundByAnimationPlayer
{
    public AudioReference? audioReference;
    public float delay;
    public bool randomPitch;
    public float minPitch = 1f;
    public float maxPitch = 1f;

    protected override Task Play(CancellationToken token) => PlayAfter(delay, () => audioReference, randomPitch, minPitch, maxPitch, token);
}
