/*
 * Pins down the mixer's arithmetic and how it is built. Decibels become linear gain, gains
 * multiply along the chain up to Master, and exposed names route parameter writes to a group.
 * Mixers are built in code or from a description, in one test read as JSON through a host's
 * catalog.
 */
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    /// <summary>
    /// Gain is 10^(dB / 20), so -6 gives 10^-0.3, about 0.501, and -20 gives 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6f, 1.995f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_turn_into_gain_with_minus_80_as_silence(float decibels, float gain) =>
        Assert.Equal(gain, Decibels.ToGain(decibels), 3);

    [Fact]
    public void A_group_gain_is_its_own_times_that_of_every_group_above()
    {
        var mixer = new AudioMixer();
        var sfx = mixer.AddGroup("Sfx");
        var hits = mixer.AddGroup("Hits", sfx);
        mixer.Expose("SfxVolume", sfx);

        Assert.True(mixer.SetFloat(AudioMixer.MasterVolume, -6f));
        Assert.True(mixer.SetFloat("SfxVolume", -6f));
        hits.Volume = -20f;

        // The factors are 0.5012 for Master, 0.5012 for Sfx and 0.1 for Hits, whose product is
        // 0.02512, the same as -32 dB.
        Assert.Equal(0.02512f, hits.EffectiveGain, 4);
        Assert.True(mixer.GetFloat("SfxVolume", out var db));
        Assert.Equal(-6f, db);

        mixer.SetFloat(AudioMixer.MasterVolume, -80f);
        // This is an exact zero: -80 dB counts as silence, not as 0.0001, and a zero factor
        // silences every group below it.
        Assert.Equal(0f, hits.EffectiveGain);
    }

    [Fact]
    public void An_unknown_parameter_is_ignored_and_reported_as_not_set()
    {
        var mixer = new AudioMixer();

        Assert.False(mixer.SetFloat("MusicVolume", -80f));
        Assert.False(mixer.GetFloat("MusicVolume", out _));
        Assert.Equal(1f, mixer.Master.EffectiveGain);
    }

    [Fact]
    public void A_mixer_is_built_from_a_data_file()
    {
        var content = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(content);
        File.WriteAllText(Path.Combine(content, "mixer.json"), """
            {
              "Name": "Sounds",
              "Groups": [
                { "Name": "Sfx", "Volume": -6 },
                { "Name": "Ui", "Parent": "Sfx", "Volume": -20 }
              ],
              "Exposed": { "UiVolume": "Ui" }
            }
            """);
        using var host = new TestHost(content);

        var mixer = AudioMixer.FromDescription(host.Host.Assets.LoadData<AudioMixerDescription>("mixer"));

        // Master is not in the file; the mixer supplies it and lists it first.
        Assert.Equal(["Master", "Sfx", "Ui"], mixer.Groups.Select(g => g.Name));
        Assert.Equal(0.0501f, mixer.FindGroup("Ui")!.EffectiveGain, 4);
        Assert.True(mixer.SetFloat("UiVolume", 0f));
        // With Ui at 0 dB its factor is 1, which leaves the 0.501 of its parent Sfx.
        Assert.Equal(0.501f, mixer.FindGroup("Ui")!.EffectiveGain, 3);
    }

    [Fact]
    public void A_group_feeding_one_not_yet_listed_is_refused()
    {
        var description = new AudioMixerDescription { Groups = [new AudioMixerGroupDescription { Name = "Ui", Parent = "Sfx" }] };

        var error = Assert.Throws<ArgumentException>(() => AudioMixer.FromDescription(description));
        // The parent is looked up among the groups already added, and the message must name the
        // one not found.
        Assert.Contains("'Sfx'", error.Message);
    }
}
