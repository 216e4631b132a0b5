/*
 * Tests the sound side of animation events: a key sent to the listener starts the sounds of the
 * matching players after their delays, through the audio manager of the rig. The constructor adds
 * a sound with a known pitch and puts the listener on an inactive view. Each test then adds its
 * players, activates the view, sends keys and steps frames. Results are read from the sounds the
 * rig reports as playing and from the captured log.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Game.App.Audio;
using Game.Tests.Audio;
using Korvane.Battlers.Sounds;

namespace Game.Tests.Battle.AnimationEvents;

[Collection(SerialCollection.Name)]
public sealed class SoundAnimationEventTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const string PitchedGuid = "pitched-guid";

    private readonly AudioRig _rig = new();
    private readonly SceneObject _view = new("View");
    private readonly SoundAnimationListener _listener;

    public SoundAnimationEventTests()
    {
        // Played at half pitch unless a player changes it.
        var pitched = AudioRig.Sound("Pitched", PitchedGuid, "sounds", 5);
        // Makes the sound use its own play settings, so the pitch of 0.5 reaches the source and a
        // pitch set by a player can be told from the configured one.
        pitched.overrideSoundConfigType = OverrideSoundConfigType.FullCustom;
        pitched.soundPlayConfig.pitch = 0.5f;
        _rig.Sounds.soundConfigs.Add(pitched);
        // The clip is registered under the same guid as the sound, which is how the two are
        // matched. Its five seconds keep it playing until the tests count it.
        new Engine.Audio.AudioClipLibrary(_rig.Game.Host.Assets).Add(new Engine.Audio.SynthClipDescription { Key = "test/pitched", Guid = PitchedGuid, Duration = 5f });
        _view.SetActive(false);
        _listener = _view.AddComponent<SoundAnimationListener>();
    }

    public void Dispose() => _rig.Dispose();

    private float Now => _rig.Game.Host.Time.Time;

    [Fact]
    public void A_second_key_a_tenth_after_the_first_with_a_delay_of_three_tenths_gives_one_sound_three_tenths_after_the_second()
    {
        Player("Strike", AudioRig.LongGuid, delay: 0.3f);
        _view.SetActive(true);

        _listener.OnTrigger("Strike");
        Run(0.1f);
        _listener.OnTrigger("Strike");
        var second = Now;
        var started = new List<float>();
        var wasPlaying = 0;
        // Sixty frames cover a second, well past the expected start. Had the first key's wait
        // survived, a sound would have started 0.2 after the second key and added an earlier time.
        for (var i = 0; i < 60; i++)
        {
            _rig.Game.Frames(1);
            var playing = _rig.Playing().Count;
            if (playing > wasPlaying) started.Add(Now);
            wasPlaying = playing;
        }

        // The clip loads, and the sound starts, on the frame after it was asked for.
        EffectStage.AssertTimes([second + 0.3f + Frame], started);
        // The loop notes a rise in the count, so two sounds starting in one frame would give one
        // time. This check rules that out.
        Assert.Single(_rig.Playing());
    }

    [Fact]
    public void Two_players_of_one_key_each_sound_at_their_own_delay()
    {
        Player("Hit", AudioRig.LongGuid, delay: 0f);
        Player("Hit", PitchedGuid, delay: 0.5f);
        _view.SetActive(true);

        _listener.OnTrigger("Hit");
        Run(0.1f);
        Assert.Single(_rig.Playing());
        // Brings the total to 33 frames. The second sound is due after 30 and needs one more for
        // its clip to load.
        Run(0.45f);

        Assert.Equal(2, _rig.Playing().Count);
    }

    [Fact]
    public void A_sound_the_audio_manager_cannot_play_is_reported_by_its_clip_key()
    {
        // This clip is known to the library but has no sound configured, so the error can name its
        // key. The other guid has no clip either, and the error falls back to the guid itself.
        new Engine.Audio.AudioClipLibrary(_rig.Game.Host.Assets).Add(new Engine.Audio.SynthClipDescription { Key = "sfx/unconfigured", Guid = "unconfigured-guid", Duration = 0.1f });
        Player("Strike", "unconfigured-guid", delay: 0f);
        Player("Strike", "unknown-guid", delay: 0f);
        _view.SetActive(true);
        using var log = Log.Capture();

        _listener.OnTrigger("Strike");
        Run(0.1f);

        Assert.Equal(["No sound for file `sfx/unconfigured`", "No sound for file `unknown-guid`"], log.Messages(LogLevel.Error));
        Assert.Empty(_rig.Playing());
    }

    public static TheoryData<bool, float, float, float> Pitches => new()
    {
        // Between equal bounds the pitch is exactly the bound, over the half pitch the sound is configured with.
        { true, 1f, 1f, 1f },
        { true, 1.25f, 1.25f, 1.25f },
        // Without random pitch the audio manager's pitch stays.
        { false, 1f, 1f, 0.5f },
        { false, 2f, 3f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Pitches))]
    public void A_random_pitch_goes_on_the_sound_once_it_has_its_source(bool randomPitch, float min, float max, float expected)
    {
        var player = Player("Strike", PitchedGuid, delay: 0f);
        player.randomPitch = randomPitch;
        player.minPitch = min;
        player.maxPitch = max;
        _view.SetActive(true);

        _listener.OnTrigger("Strike");
        Run(0.1f);

        // A random pitch replaces the configured one and is not multiplied with it: bounds of 1.25
        // give 1.25, not 0.625. With the switch off, bounds of 2 and 3 leave 0.5.
        Assert.Equal(expected, Assert.Single(_rig.Playing()).AudioSource.Pitch);
    }

    [Fact]
    public void A_random_pitch_falls_between_its_bounds_both_included()
    {
        var player = Player("Strike", PitchedGuid, delay: 0f);
        player.randomPitch = true;
        player.minPitch = 0.8f;
        player.maxPitch = 1.2f;
        _view.SetActive(true);

        // Each round lasts three frames, and the long clip is still sounding at the end, so all
        // five sounds can be examined together.
        for (var i = 0; i < 5; i++)
        {
            _listener.OnTrigger("Strike");
            Run(0.05f);
        }

        Assert.Equal(5, _rig.Playing().Count);
        Assert.All(_rig.Playing(), r => Assert.InRange(r.AudioSource.Pitch, 0.8f, 1.2f));
        // Five equal draws from a range are as good as impossible, so a single distinct value
        // would mean that the pitch is not drawn anew for each play.
        Assert.NotEqual(1, _rig.Playing().Select(r => r.AudioSource.Pitch).Distinct().Count());
    }

    [Fact]
    public void One_of_several_sounds_plays_one_and_a_list_of_only_empty_entries_plays_nothing_and_says_nothing()
    {
        var several = _view.AddComponent<OneOfSoundByAnimationPlayer>();
        several.eventName = "Strike";
        several.audioReferences = [null, new AudioReference(AudioRig.LongGuid), null];
        var empty = _view.AddComponent<OneOfSoundByAnimationPlayer>();
        empty.eventName = "Hit";
        empty.audioReferences = [null, null];
        _listener.soundPlayers.AddRange([several, empty]);
        _view.SetActive(true);
        using var log = Log.Capture();

        _listener.OnTrigger("Strike");
        _listener.OnTrigger("Hit");
        Run(0.1f);

        // Playing has also removed the empty entries from the player's own list, leaving the one
        // real reference.
        Assert.Equal([AudioRig.LongGuid], several.audioReferences.Select(r => r!.AssetGUID));
        Assert.Empty(empty.audioReferences);
        Assert.Single(_rig.Playing());
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_view_destroyed_during_the_delay_sounds_nothing_and_says_nothing()
    {
        Player("Death", AudioRig.LongGuid, delay: 0.3f);
        _view.SetActive(true);
        using var log = Log.Capture();

        _listener.OnTrigger("Death");
        Run(0.1f);
        SceneObject.Destroy(_view);
        // Goes on to 0.6 after the key, beyond the 0.3 delay, so a sound that had survived its
        // view would be playing by now.
        Run(0.5f);

        Assert.Empty(_rig.Playing());
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Adds a player to the view and lists it with the listener. The tests call this before they
    /// activate the view.
    /// </summary>
    private SoundByAnimationPlayer Player(string key, string clip, float delay)
    {
        var player = _view.AddComponent<SoundByAnimationPlayer>();
        player.eventName = key;
        player.delay = delay;
        player.audioReference = new AudioReference(clip);
        _listener.soundPlayers.Add(player);
        return player;
    }

    private void Run(float seconds) => _rig.Game.Frames((int)MathF.Round(seconds * 60f));
}
