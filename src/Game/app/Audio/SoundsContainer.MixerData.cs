using Engine.Audio;
using Newtonsoft.Json;

namespace Game.App.Audio;

public sealed partial class SoundsContainer
{
    /// <summary>A category; in data files its mixer group is written as "Mixer" (the master group) or "Mixer/Group".</summary>
    public sealed class MixerData : ICategoryConfig
    {
        public string category = "";
        public string audioMixerGroup = "";

        /// <summary>A cap of 1 or less lets one sound of the category play at a time.</summary>
        public int maxInstances;

        /// <summary>The group <see cref="audioMixerGroup"/> names, found when the sound files are loaded.</summary>
        [JsonIgnore] public AudioMixerGroup? MixerGroup { get; set; }

        string ICategoryConfig.Category => category;

        AudioMixerGroup? ICategoryConfig.AudioMixerGroup => MixerGroup;

        int ICategoryConfig.MaxInstances => maxInstances;
    }
}
