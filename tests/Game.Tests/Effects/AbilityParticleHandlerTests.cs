/*
 * Covers the delayed removal of an ability's particle effect: after Stop it lives on for its stop
 * duration in game time and is then destroyed. Effect builds the object with or without an
 * emission changer, and the tests move time by running whole frames of the headless game. Play,
 * Pause and Clear must each call off a pending removal, and Play must also restore the emission
 * rate that Stop took away.
 */
using Engine.Hosting;
using Engine.Particles;
using Engine.Scenes;
using Game.App.Effects;
using Game.Tests.Support;

namespace Game.Tests.Effects;

public sealed class AbilityParticleHandlerTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private static AbilityParticleHandler Effect(bool withEmissionChanger)
    {
        // Waking is held back until the block is left, so the components wake with their fields
        // already set.
        using (GameHost.Current!.Scenes.SuspendWaking())
        {
            var obj = new SceneObject("Shield");
            var root = obj.AddComponent<ParticleSystem>();
            root.RateOverTime = 30f;
            var handler = obj.AddComponent<AbilityParticleHandler>();
            handler.root = root;
            // Five frames of 1/60 s stay below it, the sixth goes past.
            handler.stopDuration = 0.09f;
            if (withEmissionChanger)
            {
                var changer = obj.AddComponent<EmissionChangeHandlers>();
                // The null entry makes the changer prove that it passes over an empty slot.
                changer.affectedSystems = [root, null!];
                handler.particlePropertiesChangers = [changer];
            }
            return handler;
        }
    }

    [Fact]
    public void A_stopped_ability_effect_goes_once_its_stop_time_has_passed_in_game_time()
    {
        var effect = Effect(withEmissionChanger: true);
        _game.Frames(1);

        effect.Stop();
        _game.Frames(5);
        Assert.False(effect.IsDestroyed);
        _game.Frames(1);

        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void With_time_stopped_a_stopped_ability_effect_stays()
    {
        var effect = Effect(withEmissionChanger: true);
        // The delay counts scaled time, so 30 frames add nothing to it, though unscaled they would
        // be 0.5 s, well past 0.09 s.
        _game.Host.Time.TimeScale = 0f;

        effect.Stop();
        _game.Frames(30);

        Assert.False(effect.IsDestroyed);
    }

    public enum After
    {
        Play,
        Pause,
        Clear,
    }

    [Theory]
    [InlineData(After.Play)]
    [InlineData(After.Pause)]
    [InlineData(After.Clear)]
    public void Playing_pausing_or_clearing_after_a_stop_cancels_the_removal(After after)
    {
        var effect = Effect(withEmissionChanger: true);
        effect.Stop();
        // Four frames are 0.067 s, short of the limit. With the five after the second Stop they
        // would make 0.15 s, so the effect survives only if the count began again.
        _game.Frames(4);

        switch (after)
        {
            case After.Play: effect.Play(); break;
            case After.Pause: effect.Pause(); break;
            case After.Clear: effect.Clear(); break;
        }
        _game.Frames(1);
        effect.Stop();
        _game.Frames(5);

        Assert.False(effect.IsDestroyed);
    }

    [Fact]
    public void Stopping_ends_the_emission_and_playing_gives_the_first_rate_back_however_often_it_stopped()
    {
        var effect = Effect(withEmissionChanger: true);

        effect.Stop();
        Assert.Equal(0f, effect.root.RateOverTime);
        // Only the emission ends; the system plays on, so particles already in the air can finish.
        Assert.True(effect.root.IsPlaying);
        // The rate is 0 by now, so saving it again here would make Play restore 0 instead of 30.
        effect.Stop();
        effect.Play();

        Assert.Equal(30f, effect.root.RateOverTime);
    }

    [Fact]
    public void Without_changers_a_stopped_ability_effect_keeps_emitting_until_it_goes()
    {
        var effect = Effect(withEmissionChanger: false);
        _game.Frames(1);

        effect.Stop();
        // Three frames are 0.05 s, so the effect is still inside its stop duration when it is
        // inspected.
        _game.Frames(3);

        Assert.True(effect.root.IsPlaying);
        Assert.Equal(30f, effect.root.RateOverTime);
        Assert.True(effect.root.ParticleCount > 0);
    }
}
