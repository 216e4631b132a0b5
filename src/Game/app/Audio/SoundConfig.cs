using Newtonsoft.Json;

namespace Game.App.Audio;

/// <summary>One sound of the sounds container: its clip, category, cap and play settings.</summary>
public sealed class SoundConfig : ISoundConfig, ISoundGuiProvider
{
    /// <summary>The configuration's own name; sounds can be played by it as well as by their clip's GUID.</summary>
    public string name = "";
    public string mixerKey = "";
    public int maxInstancesCount = 5;
    public AudioReference? reference;
    public OverrideSoundConfigType overrideSoundConfigType = OverrideSoundConfigType.Default;
    public float volume = 1f;
    public SoundPlayConfig soundPlayConfig = new();

    [JsonIgnore] public string CategoryKey => mixerKey;

    [JsonIgnore] public bool OverrideVolume => overrideSoundConfigType == OverrideSoundConfigType.CustomVolume;

    [JsonIgnore] public bool OverrideConfig => overrideSoundConfigType == OverrideSoundConfigType.FullCustom;

    [JsonIgnore] public int MaxInstances => maxInstancesCount;

    [JsonIgnore] public float MaxVolume => volume;

    [JsonIgnore] public SoundPlayConfig? CustomConfig => soundPlayConfig;

    [JsonIgnore] public string AudioGuid => reference?.AssetGUID ?? "";
}
