/*
 * Tests how keys sent by animation states reach particle, timeline and sound players, and when
 * those players act. Most tests add players to the stage's view while it is inactive, wake it,
 * send a key and step frames, then compare the start times that the stage noted. The later tests
 * build their own view with an animator whose state behaviour sends the key, and use recording
 * players in place of real effects. Players must be listed before the view wakes, because the
 * listener does not hear later ones.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Particles;
using Engine.Scenes;
using Game.App.Effects;
using Korvane;
using Korvane.Battlers.Sounds;

namespace Game.Tests.Battle.AnimationEvents;

[Collection(SerialCollection.Name)]
public sealed class ParticleAnimationEventTests : IDisposable
{
    /// <summary>
    /// One host frame, matching the 60 frames a second by which the stage turns seconds into
    /// frames.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees the clock, view or
    /// effects of another.
    /// </summary>
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Two_players_of_one_key_play_at_their_own_delays_and_a_second_event_restarts_both_waits()
    {
        var first = _stage.Effect("first");
        var second = _stage.Effect("second");
        _stage.InPlace("Strike", 0f, first);
        _stage.InPlace("Strike", 0.5f, second);
        _stage.Wake();
        var sent = _stage.Now;

        _stage.Listener.OnTrigger("Strike");
        _stage.Run(0.3f);
        _stage.Listener.OnTrigger("Strike");
        var again = _stage.Now;
        _stage.Run(1f);

        // Even without a delay, a start is first seen at the end of the next frame, so one frame
        // is taken off before comparing.
        EffectStage.AssertTimes([sent, again], _stage.PlaysOf(first).Select(t => t - Frame));
        // The first wait would have ended 0.5 after the first event, which is 0.2 after the second
        // and well inside the run. A single time at again + 0.5 therefore shows that the second
        // event cancelled it.
        EffectStage.AssertTimes([again + 0.5f], _stage.PlaysOf(second));
    }

    [Fact]
    public void A_key_nobody_answers_does_nothing_and_players_of_other_keys_are_not_restarted()
    {
        var strike = _stage.Effect("strike");
        var hit = _stage.Effect("hit");
        _stage.InPlace("Strike", 0.2f, strike);
        _stage.InPlace("Hit", 0.2f, hit);
        _stage.Wake();
        var sent = _stage.Now;

        _stage.Listener.OnTrigger("Strike");
        _stage.Run(0.1f);
        _stage.Listener.OnTrigger("Nobody");
        _stage.Listener.OnTrigger("Hit");
        _stage.Run(0.5f);

        // "Hit" is sent 0.1 after "Strike". Had it restarted the waits of other keys, this start
        // would come at sent + 0.3.
        EffectStage.AssertTimes([sent + 0.2f], _stage.PlaysOf(strike));
        Assert.Single(_stage.PlaysOf(hit));
    }

    [Fact]
    public void Players_added_after_the_listener_woke_are_not_heard()
    {
        _stage.Wake();
        var late = _stage.Effect("late");
        _stage.InPlace("Strike", 0f, late);

        _stage.Listener.OnTrigger("Strike");
        _stage.Run(0.2f);

        Assert.Empty(_stage.PlaysOf(late));
    }

    [Fact]
    public void At_time_scale_a_tenth_a_half_second_delay_takes_five_seconds_of_real_time()
    {
        var effect = _stage.Effect("slow");
        _stage.InPlace("Strike", 0.5f, effect);
        _stage.Wake();
        _stage.Game.Host.Time.TimeScale = 0.1f;
        var sentReal = _stage.Game.Host.Time.UnscaledTime;

        _stage.Listener.OnTrigger("Strike");
        // 4.9 real seconds are 294 frames, or 0.49 of game time at this scale, just short of the
        // delay. The 12 frames that follow carry it past 0.5.
        _stage.Run(4.9f);
        Assert.Empty(_stage.PlaysOf(effect));
        _stage.Run(0.2f);

        var played = Assert.Single(_stage.PlaysOf(effect));
        // The noted time is absolute game time, so this also relies on the clock standing at about
        // zero when the key was sent.
        Assert.Equal(0.5f, played, 1e-3f);
        Assert.InRange(_stage.Game.Host.Time.UnscaledTime - sentReal, 5f, 5.2f);
    }

    [Fact]
    public void A_view_destroyed_during_the_delay_plays_nothing_and_says_nothing()
    {
        var effect = _stage.Effect("orphan");
        _stage.InPlace("Strike", 0.3f, effect);
        var free = _stage.Effect("free", destroyOnStop: true).SceneObject;
        // The stage hands effects back active. Switching this one off keeps the template still, so
        // that only a copy made from it could play.
        free.SetActive(false);
        var freeing = free.AddComponent<ParticleByAnimationInstantiateHandler>();
        freeing.eventName = "Strike";
        freeing.delay = 0.3f;
        _stage.Listener.particleByAnimationPlayers.Add(freeing);
        _stage.Wake();
        // Capture starts after the setup, so the check covers only what is logged from the event
        // onwards.
        using var log = Log.Capture();

        _stage.Listener.OnTrigger("Strike");
        _stage.Run(0.1f);
        SceneObject.Destroy(_stage.View);
        // Runs to 0.6 after the event, past the 0.3 delay, so a wait that outlived the view would
        // have shown itself.
        _stage.Run(0.5f);

        Assert.Empty(_stage.PlaysOf(effect));
        Assert.DoesNotContain(_stage.Game.Host.Scenes.ActiveScene.RootObjects, o => o.Name == "free");
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_freed_effect_starts_where_its_object_stands_outlives_the_view_and_goes_once_it_has_stopped()
    {
        _stage.View.Transform.Position = new System.Numerics.Vector3(3f, 0f, 4f);
        var puff = _stage.Effect("Puff", destroyOnStop: true).SceneObject;
        puff.Transform.LocalPosition = new System.Numerics.Vector3(0f, 1f, 0f);
        puff.SetActive(false);
        var freeing = puff.AddComponent<ParticleByAnimationInstantiateHandler>();
        freeing.eventName = "Death";
        freeing.delay = 0.2f;
        _stage.Listener.particleByAnimationPlayers.Add(freeing);
        _stage.Wake();

        _stage.Listener.OnTrigger("Death");
        _stage.Run(0.2f);
        // The copy is found among the scene's root objects under the template's own name, so it
        // does not hang below the view and can outlive it.
        var copy = Assert.Single(_stage.Game.Host.Scenes.ActiveScene.RootObjects, o => o.Name == "Puff");
        SceneObject.Destroy(_stage.View);
        _stage.Frame();

        Assert.True(copy.IsAlive());
        Assert.True(copy.ActiveSelf);
        // The view stands at (3, 0, 4) and the effect at (0, 1, 0) within it, which adds up to (3,
        // 1, 4): the copy keeps the world position, not the local one.
        Assert.Equal(new System.Numerics.Vector3(3f, 1f, 4f), copy.Transform.Position);
        Assert.True(copy.Get<ParticleHandler>()!.Root.IsPlaying);
        // Twelve frames are far longer than the burst's 0.001 duration and 0.05 particle lifetime,
        // so the effect has stopped and destroyOnStop has removed the copy.
        _stage.Run(0.2f);
        Assert.True(copy.IsGone());
    }

    [Fact]
    public void A_freed_effect_without_a_particle_handler_fails_its_own_play_only_and_leaves_no_copy()
    {
        var bare = new SceneObject("Bare");
        bare.Transform.SetParent(_stage.View.Transform, worldPositionStays: false);
        var broken = bare.AddComponent<ParticleByAnimationInstantiateHandler>();
        broken.eventName = "Death";
        // Listed ahead of the working player on purpose: if its failure stopped the round, the
        // effect after it would not start.
        _stage.Listener.particleByAnimationPlayers.Add(broken);
        var effect = _stage.Effect("after");
        _stage.InPlace("Death", 0f, effect);
        _stage.Wake();
        using var log = Log.Capture();

        _stage.Listener.OnTrigger("Death");
        _stage.Run(0.1f);

        Assert.Single(_stage.PlaysOf(effect));
        Assert.Contains(log.Entries, e => e.Level >= LogLevel.Error && e.Message.Contains("'Bare' has no particle handler", StringComparison.Ordinal));
        Assert.DoesNotContain(_stage.Game.Host.Scenes.ActiveScene.RootObjects, o => o.Name == "Bare");
    }

    [Fact]
    public void A_timeline_player_plays_its_timeline_on_the_director_after_its_delay()
    {
        var director = _stage.View.AddComponent<PlayableDirector>();
        var timeline = new TimelineAsset { Duration = 2f };
        var player = _stage.View.AddComponent<TimelineByAnimationPlayer>();
        player.eventName = "Strike";
        player.delay = 0.25f;
        player.timelineDirector = director;
        player.timelineAsset = timeline;
        _stage.Listener.particleByAnimationPlayers.Add(player);
        _stage.Wake();

        _stage.Listener.OnTrigger("Strike");
        // The delay of 0.25 is 15 frames. This stops at frame 12, and the next run goes on to
        // frame 18.
        _stage.Run(0.2f);
        Assert.Equal(DirectorState.Stopped, director.PlayState);
        _stage.Run(0.1f);

        Assert.Same(timeline, director.Asset);
        Assert.Equal(DirectorState.Playing, director.PlayState);
    }

    [Fact]
    public void A_state_sends_its_key_when_entered_to_the_particle_listener_before_the_sound_listener()
    {
        var heard = new List<string>();
        var view = new SceneObject("Sender");
        view.SetActive(false);
        var particles = view.AddComponent<ParticleAnimationListener>();
        var sounds = view.AddComponent<SoundAnimationListener>();
        particles.particleByAnimationPlayers.Add(Recording(view, "Strike", () => heard.Add("particles")));
        sounds.soundPlayers.Add(SoundRecording(view, "Strike", () => heard.Add("sounds")));
        view.AddComponent<Animator>().Controller = EffectStage.OneState("Attack_0", 1f, loop: false, new AnimatorEventSender { key = "Strike" });
        view.SetActive(true);

        // Half a second stays within the one-second state, so the key is sent for a single entry
        // and each listener is heard once.
        _stage.Run(0.5f);

        Assert.Equal(["particles", "sounds"], heard);
    }

    [Fact]
    public void A_loop_sender_of_frequency_two_sends_on_the_first_update_at_or_past_every_half_cycle()
    {
        var at = LoopEvents(speed: 1f, count: 4);

        // Frequency 2 puts the events at 0.5, 1.0, 1.5 and 2.0. An update moves the time on by one
        // frame, so each may come up to a frame late but not early.
        for (var i = 0; i < at.Count; i++)
            Assert.InRange(at[i], (i + 1) * 0.5f - 1e-4f, (i + 1) * 0.5f + Frame + 1e-4f);
    }

    [Fact]
    public void A_loop_sender_that_falls_behind_catches_up_one_event_per_update()
    {
        // Two thirds of a cycle an update: the second and later updates each pass more than one half cycle.
        var at = LoopEvents(speed: 40f, count: 4);

        // Three updates send the events due at 0.5, 1.0 and 1.5. The fourth, at 2.67, has both 2.0
        // and 2.5 behind it but sends one. A sender that sent everything due would record a time
        // twice and break the count.
        EffectStage.AssertTimes([40f / 60f, 80f / 60f, 120f / 60f, 160f / 60f], at);
    }

    /// <summary>The normalised times at which a looping state of one second with a sender of frequency 2 sent its first events.</summary>
    private List<float> LoopEvents(float speed, int count)
    {
        var at = new List<float>();
        var view = new SceneObject("Looper");
        view.SetActive(false);
        var animator = view.AddComponent<Animator>();
        var particles = view.AddComponent<ParticleAnimationListener>();
        // The time is read inside the callback, so it is the animator's position at the moment of
        // sending, not at the end of the frame.
        particles.particleByAnimationPlayers.Add(Recording(view, "Step", () => at.Add(animator.CurrentStateInfo.NormalizedTime)));
        animator.Controller = EffectStage.OneState("Walk", 1f, loop: true, new LoopAnimatorEventSender { key = "Step", frequency = 2f });
        animator.Speed = speed;
        view.SetActive(true);
        // The limit of 300 frames turns a sender that stays silent into a failed count instead of
        // an endless loop. At speed 1 the fourth event is due near frame 120.
        for (var frames = 0; at.Count < count && frames < 300; frames++) _stage.Frame();
        Assert.Equal(count, at.Count);
        return at;
    }

    [Fact]
    public void A_loop_sender_counts_afresh_each_time_its_state_is_entered()
    {
        var sent = 0;
        var view = new SceneObject("Looper");
        view.SetActive(false);
        var animator = view.AddComponent<Animator>();
        var particles = view.AddComponent<ParticleAnimationListener>();
        particles.particleByAnimationPlayers.Add(Recording(view, "Step", () => sent++));
        animator.Controller = EffectStage.OneState("Walk", 1f, loop: true, new LoopAnimatorEventSender { key = "Step", frequency = 1f });
        view.SetActive(true);

        _stage.Run(2.1f);
        animator.Play("Walk");
        _stage.Run(0.9f);
        // The events so far came at 1.0 and 2.0. Without the restart, the 0.9 since then would
        // have brought the state to 3.0 and a third event.
        Assert.Equal(2, sent);
        _stage.Run(0.2f);

        // The restarted state is now at about 1.1, past its first full cycle. A count carried over
        // from before would still be waiting for 3.0.
        Assert.Equal(3, sent);
    }

    /// <summary>
    /// Only adds the component to the view; the caller must also put it in the listener's list, and
    /// do so before the view wakes.
    /// </summary>
    private static RecordingTrigger Recording(SceneObject view, string key, Action played)
    {
        var player = view.AddComponent<RecordingTrigger>();
        player.eventName = key;
        player.Played = played;
        return player;
    }

    private static RecordingSound SoundRecording(SceneObject view, string key, Action played)
    {
        var player = view.AddComponent<RecordingSound>();
        player.eventName = key;
        player.Played = played;
        return player;
    }

    /// <summary>
    /// Overrides only the play step, so matching the key and waiting out the delay remain the work
    /// of the base class under test.
    /// </summary>
    private sealed class RecordingTrigger : ParticlePlayTrigger
    {
        public Action Played = () => { };

        protected override Task Play(CancellationToken token)
        {
            Played();
            return Task.CompletedTask;
        }
    }

    private sealed class RecordingSound : BaseSoundByAnimationPlayer
    {
        public Action Played = () => { };

        protected override Task Play(CancellationToken token)
        {
            Played();
            return Task.CompletedTask;
        }
    }
}
