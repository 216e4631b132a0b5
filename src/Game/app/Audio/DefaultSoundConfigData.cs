/*
 * Overrides neither volume nor play settings, so its MaxVolume of 1 and null CustomConfig are
 * neutral answers; made without arguments, it has blank keys and a cap of 2.
 */
namespace Game.App.Audio;

public sealed class DefaultSoundConfigData : BaseSoundConfigData
{
    public DefaultSoundConfigData() : this("", MaxInstanceSoundCount, "")
    {
    }

    public DefaultSoundConfigData(int maxCount) : this("", maxCount, "")
    {
    }

    public DefaultSoundConfigData(string key, int maxCount, string mixerKey) : base(key, mixerKey, maxCount)
    {
    }

    public override bool OverrideVolume => false;

    public override bool OverrideConfig => false;

    public override float MaxVolume => 1f;

    public override SoundPlayConfig? CustomConfig => null;
}
