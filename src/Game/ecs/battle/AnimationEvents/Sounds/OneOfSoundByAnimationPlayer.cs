/*
 * Supplies the base class's delayed play with a random pick from its list, made only once the
 * delay has run out.
 */
using Engine.Randomness;
using Game.App.Audio;

namespace Korvane.Battlers.Sounds;

/// <summary>Plays one of several sounds, drawn afresh on every play, after its delay.</summary>
public sealed class OneOfSoundByAnimationPlayer : BaseSoundByAnimationPlayer
{
    public List<AudioReference?> audioReferences = [];
    public float delay;
    public bool randomPitch;
    public float minPitch = 1f;
    public float maxPitch = 1f;

    /// <summary>
    /// Drops null entries so a draw cannot land on one and play nothing; this filter runs only at
    /// wake.
    /// </summary>
    protected override void Awake() => audioReferences = [.. audioReferences.Where(reference => reference is not null)];

    protected override Task Play(CancellationToken token) => PlayAfter(delay, Choose, randomPitch, minPitch, maxPitch, token);

    private AudioReference? Choose() =>
        audioReferences is { Count: > 0 } references ? references[EngineRandom.Range(0, references.Count)] : null;
}
