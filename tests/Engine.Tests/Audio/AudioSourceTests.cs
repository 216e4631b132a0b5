/*
 * Checks an audio source's playback state, time and volume as frames pass. A test starts a source
 * on the shared short clip, steps the host a known number of frames and reads IsPlaying and Time,
 * so expected times are multiples of 1/60 s. Further tests cover what activation, destruction and
 * copying of the scene object do to playback, and how mixer groups scale the volume.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestHost _host = new();

    // 0.1 s: six frames of 1/60 s.
    private readonly AudioClip _clip = ClipSynthesizer.Synthesize(new SynthClipDescription { Key = "blip", Duration = 0.1f });

    public void Dispose() => _host.Dispose();

    private AudioSource MakeSource(string name = "speaker")
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Clip = _clip;
        return source;
    }

    [Fact]
    public void Without_a_device_a_clip_plays_for_its_length_in_unscaled_time_then_stops()
    {
        var source = MakeSource();
        _host.Frames(1);
        // Scaled time now stands still, so any progress of the source must come from unscaled
        // time.
        _host.Host.Time.TimeScale = 0f;

        source.Play();
        _host.Frames(5);
        Assert.True(source.IsPlaying);
        Assert.Equal(5f / 60f, source.Time, 4);

        // Seven frames make 0.117 s, one frame more than the clip needs, so rounding at the exact
        // end cannot decide the result. Time goes back to 0 on stopping.
        _host.Frames(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_its_time_wraps()
    {
        var source = MakeSource();
        source.Loop = true;
        source.Play();

        // Twenty frames are 0.333 s, more than three lengths of the clip, so Time stays in range
        // only if it wraps.
        _host.Frames(20);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, _clip.Length);
    }

    [Fact]
    public void Pitch_speeds_up_playback_and_a_paused_source_holds_its_time()
    {
        var source = MakeSource();
        source.Pitch = 2f;
        source.Play();
        _host.Frames(2);
        Assert.True(source.IsPlaying);
        // At pitch 2 each frame advances the clip by 2/60 s, so two frames give 4/60 s.
        Assert.Equal(4f / 60f, source.Time, 4);

        source.Pause();
        _host.Frames(10);
        // A paused source still counts as playing; only its time stands still.
        Assert.True(source.IsPlaying);
        Assert.Equal(4f / 60f, source.Time, 4);

        source.UnPause();
        // From 4/60 s two more frames at double speed would reach 8/60 s, past the clip's 6/60 s,
        // so it ends.
        _host.Frames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Several_sources_play_one_clip_each_on_its_own_time()
    {
        var first = MakeSource("a");
        var second = MakeSource("b");
        first.Play();
        _host.Frames(3);
        second.Play();
        // The first source has now run 3 + 4 = 7 frames and is over; the second has run 4 of its
        // 6.
        _host.Frames(4);

        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_object_stops_the_source()
    {
        var source = MakeSource();
        // Looping rules out the clip's own end as the reason for the stop.
        source.Loop = true;
        source.Play();
        _host.Frames(2);

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);

        // Deactivation stops the source rather than pausing it, so becoming active again does not
        // resume playback.
        source.SceneObject.SetActive(true);
        _host.Frames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Destroying_the_object_stops_the_source_at_the_end_of_the_frame()
    {
        var source = MakeSource();
        source.Loop = true;
        source.Play();

        SceneObject.Destroy(source.SceneObject);
        _host.Frames(1);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_each_time_the_object_becomes_active()
    {
        var obj = new SceneObject("speaker");
        // The object is inactive while the source is set up, so Clip and PlayOnAwake are in place
        // before activation acts on them.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = _clip;
        source.PlayOnAwake = true;

        obj.SetActive(true);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Playing_on_an_inactive_object_is_refused_with_a_warning()
    {
        var source = MakeSource();
        source.SceneObject.SetActive(false);
        using var log = Log.Capture();

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.True(log.Contains(LogLevel.Warning, "inactive"));
    }

    [Fact]
    public void The_effective_volume_is_the_source_volume_through_its_groups()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        mixer.SetFloat(AudioMixer.MasterVolume, -6f);
        music.Volume = -6f;
        var source = MakeSource();
        source.Volume = 0.5f;

        // No output group is set yet, so the mixer's -6 dB settings have no effect.
        Assert.Equal(0.5f, source.EffectiveVolume);

        source.OutputGroup = music;
        // The source's 0.5 times 0.5012 for Music and 0.5012 for Master gives 0.1256.
        Assert.Equal(0.1256f, source.EffectiveVolume, 4);

        mixer.SetFloat(AudioMixer.MasterVolume, -80f);
        Assert.Equal(0f, source.EffectiveVolume);
    }

    [Fact]
    public void A_copied_source_keeps_its_settings_but_not_the_playback()
    {
        var source = MakeSource();
        source.Loop = true;
        source.Volume = 0.3f;
        source.Play();
        _host.Frames(2);

        var copy = SceneObject.Instantiate(source.SceneObject).Get<AudioSource>()!;

        // The copy refers to the same clip object, while its playback state starts afresh.
        Assert.Same(_clip, copy.Clip);
        Assert.Equal(0.3f, copy.Volume);
        Assert.False(copy.IsPlaying);
        Assert.True(source.IsPlaying);
    }
}
