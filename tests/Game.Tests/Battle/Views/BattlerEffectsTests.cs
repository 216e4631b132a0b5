/*
 * Checks the effects of battler views from two sides: the data they ship with, and what plays in a
 * running scene. The constructor registers the view templates and creates the audio manager before
 * Instantiate builds a view. Animator states carry senders whose keys are matched against the
 * particle and sound listeners on the same view, which is the path from an animation to its
 * effect. The running test drives that path through a linked BattlerStateController and steps
 * frames to watch the particles over time.
 */
using Engine.Animation;
using Engine.Scenes;
using Game.App.Audio;
using Game.App.Effects;
using Game.Ecs.Battle.Views;
using Game.Ecs.Battle.Views.Effects;
using Game.Tests.Support;
using Korvane;
using Korvane.Battlers;
using Korvane.Battlers.Sounds;
using Korvane.Shared.ECS.Shared.Enums;

namespace Game.Tests.Battle.Views;

[Collection(SerialCollection.Name)]
public sealed class BattlerEffectsTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly SoundsContainer _sounds;

    public BattlerEffectsTests()
    {
        BattlerViewTemplates.Register(_game.Host.Assets);
        _sounds = SoundAssets.Load(_game.Host.Assets).Sounds;
        AudioManager.Create(_sounds, preInitCount: 4);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// One case per key, so a new view is covered as soon as its key is in either list.
    /// </summary>
    public static TheoryData<string> ViewKeys => [.. BattlerViewKeys.Heroes.Concat(BattlerViewKeys.Mobs)];

    [Theory]
    [MemberData(nameof(ViewKeys))]
    public void Every_key_a_shipped_view_sends_has_an_effect_and_a_sound_and_a_strike_lands_with_the_weapon(string viewKey)
    {
        var view = Instantiate(viewKey);
        var controller = view.Get<Animator>()!.Controller!;
        var particles = view.Get<ParticleAnimationListener>()!;
        var sounds = view.Get<SoundAnimationListener>()!;

        // Pairs each state with each key it sends, so a state with two senders gives two entries.
        var sent = controller.States.SelectMany(s => s.Behaviours.OfType<AnimatorEventSender>().Select(b => (State: s, b.key))).ToList();
        Assert.Contains(sent, s => s.State.Name == "Attack_0" && s.key == BattlerEffects.StrikeKey);
        Assert.Contains(sent, s => s.State.Name == "TakeDamage" && s.key == BattlerEffects.HitKey);
        Assert.Contains(sent, s => s.State.Name == "Dead" && s.key == BattlerEffects.DeathKey);
        // Only the key string ties a sender to its players, so a renamed key has to change on both
        // sides.
        foreach (var (state, key) in sent)
        {
            Assert.Contains(particles.particleByAnimationPlayers, p => p.EventName == key);
            Assert.Contains(sounds.soundPlayers, p => p.EventName == key);
        }
        // Every sound of the view is one the shipped sounds configure.
        Assert.All(sounds.soundPlayers.OfType<SoundByAnimationPlayer>(), p => Assert.NotNull(_sounds.GetConfig(p.audioReference!.AssetGUID)));
        foreach (var (state, key) in sent.Where(s => s.State.Pose == "Attack"))
        {
            // The flash waits for 0.4 of the state's length, so a 0.5 s attack needs a delay of
            // 0.2 s, and changing the length alone breaks this. Single also demands that exactly
            // one such player answers the key.
            var flash = particles.particleByAnimationPlayers.OfType<ParticleByAnimationPlayer>().Single(p => p.EventName == key);
            Assert.Equal(0.4f * state.Length, flash.delay, 1e-5f);
        }
    }

    [Fact]
    public void A_strike_flashes_a_hit_sparks_and_a_death_leaves_a_puff_that_outlives_the_view_and_is_gone_within_a_second()
    {
        var view = Instantiate(BattlerViewKeys.CommonMob);
        var state = new BattlerStateController();
        view.Get<BattlerRefsProvider>()!.BattlerAnimatorController!.Link(state, state);
        var flash = Effect(view, "StrikeFlash");
        var spark = Effect(view, "HitSpark");
        _game.Frames(2);

        state.Attack(AttackId.Default);
        // A frame is a sixtieth of a second: 2 frames are about 0.03 s, before the weapon lands,
        // and 25 more reach 0.45 s, when the flash must be running.
        _game.Frames(2);
        Assert.False(flash.Root.IsPlaying);
        _game.Frames(25);
        Assert.True(flash.Root.IsPlaying, "The strike shows no flash where its weapon lands.");
        _game.Frames(60);
        state.TriggerDamage();
        _game.Frames(2);
        Assert.True(spark.Root.IsPlaying, "The hit shows no spark.");

        state.TriggerDeath();
        _game.Frames(40);
        // The puff is looked for among the scene's roots. It does not hang under the view, which
        // is why destroying the view below leaves it alive.
        var puff = Assert.Single(_game.Host.Scenes.ActiveScene.RootObjects, o => o.Name == "DeathPuff");
        Assert.True(puff.Get<ParticleHandler>()!.Root.ParticleCount > 0);
        SceneObject.Destroy(view);
        _game.Frames(1);
        Assert.True(puff.IsAlive());
        _game.Frames(60);
        Assert.True(puff.IsGone(), "The death puff lingers past a second.");
    }

    private SceneObject Instantiate(string key)
    {
        // The handle is not complete when it is returned, so a frame runs before Result is read.
        var handle = _game.Host.Assets.InstantiateAsync(key);
        _game.Frames(1);
        return handle.Result!;
    }

    /// <summary>
    /// Inactive objects are searched too, so an effect is found whether or not it is active yet.
    /// Single fails on a missing or doubled name.
    /// </summary>
    private static ParticleHandler Effect(SceneObject view, string name) =>
        view.GetAllInChildren<ParticleHandler>(includeInactive: true).Single(h => h.Name == name);
}
