/*
 * Overrides the volume alone and carries no play settings, so CustomConfig is null; the shorter
 * constructors pass a cap of 2 or a blank category key on to the longest.
 */
namespace Game.App.Audio;

public sealed class CustomVolumeSoundConfigData : BaseSoundConfigData
{
    private readonly float _maxVolume;

    public CustomVolumeSoundConfigData(string key, float maxVolume) : this(key, MaxInstanceSoundCount, "", maxVolume)
    {
    }

    public CustomVolumeSoundConfigData(string key, int maxCount, float maxVolume) : this(key, maxCount, "", maxVolume)
    {
    }

    /// <summary>
    /// The volume is kept as given, with no range check here.
    /// </summary>
    public CustomVolumeSoundConfigData(string key, int maxCount, string mixerKey, float maxVolume) : base(key, mixerKey, maxCount) =>
        _maxVolume = maxVolume;

    public override bool OverrideVolume => true;

    public override bool OverrideConfig => false;

    public override float MaxVolume => _maxVolume;

    public override SoundPlayConfig? CustomConfig => null;
}
