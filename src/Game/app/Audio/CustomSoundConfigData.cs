/*
 * Answers with a full set of play settings as its only override; the shorter constructors chain to
 * the longest one, filling in a cap of 2 and a blank category key.
 */
namespace Game.App.Audio;

public sealed class CustomSoundConfigData : BaseSoundConfigData
{
    /// <summary>
    /// Holds the caller's own object, so later changes to it show through CustomConfig.
    /// </summary>
    private readonly SoundPlayConfig _soundPlayConfig;

    public CustomSoundConfigData(string key, SoundPlayConfig config) : this(key, MaxInstanceSoundCount, "", config)
    {
    }

    public CustomSoundConfigData(string key, int maxCount, SoundPlayConfig config) : this(key, maxCount, "", config)
    {
    }

    public CustomSoundConfigData(string key, int maxCount, string mixerKey, SoundPlayConfig config) : base(key, mixerKey, maxCount) =>
        _soundPlayConfig = config;

    public override bool OverrideVolume => false;

    public override bool OverrideConfig => true;

    public override float MaxVolume => 1f;

    public override SoundPlayConfig? CustomConfig => _soundPlayConfig;
}
