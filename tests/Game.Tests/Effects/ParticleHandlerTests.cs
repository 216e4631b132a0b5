/*
 * Pins the life and drawing order of a general particle effect. A handler watches its root system
 * and removes the object once it has been seen stopped on two frames in a row, if it is told to
 * destroy on stop. The tests also cover playing and pausing a whole hierarchy, ranking the
 * renderers above a given order, and placing an effect between a battler and its damager. Effect
 * builds the hierarchy, and frames are run by hand on the headless game.
 */
using Engine.Hosting;
using System.Numerics;
using Engine.Particles;
using Engine.Scenes;
using Game.App.Effects;
using Game.Tests.Support;

namespace Game.Tests.Effects;

public sealed class ParticleHandlerTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>An effect whose root draws at the first of <paramref name="orders"/> and each child at one of the rest.</summary>
    private static ParticleHandler Effect(bool destroyOnStop = true, params int[] orders)
    {
        // The handler must not wake before its root and flag are set, so waking waits until the
        // method returns.
        using (GameHost.Current!.Scenes.SuspendWaking())
        {
            var obj = new SceneObject("Hit") { Layer = 5 };
            var root = obj.AddComponent<ParticleSystem>();
            // With no orders given this is 0 and the loop below adds no child.
            root.SortingOrder = orders.FirstOrDefault();
            foreach (var order in orders.Skip(1))
            {
                var child = new SceneObject("Sparks");
                child.Transform.SetParent(obj.Transform);
                child.AddComponent<ParticleSystem>().SortingOrder = order;
            }
            var handler = obj.AddComponent<ParticleHandler>();
            handler.root = root;
            handler.destroyOnStop = destroyOnStop;
            return handler;
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_stopped_effect_goes_on_its_second_stopped_frame_and_only_when_told_to(bool destroyOnStop, bool destroyed)
    {
        var effect = Effect(destroyOnStop);
        _game.Frames(1);

        effect.Stop();
        // The first stopped frame only counts; the removal falls on the second.
        _game.Frames(1);
        Assert.False(effect.IsDestroyed);
        _game.Frames(1);

        Assert.Equal(destroyed, effect.IsDestroyed);
    }

    [Fact]
    public void A_play_between_stopped_frames_starts_the_count_again()
    {
        var effect = Effect();
        _game.Frames(1);

        effect.Stop();
        _game.Frames(1);
        // Two stopped frames are seen in all, but the Play between them resets the count, so the
        // last one is again a first.
        effect.Play();
        _game.Frames(1);
        effect.Stop();
        _game.Frames(1);

        Assert.False(effect.IsDestroyed);
    }

    [Fact]
    public void An_effect_that_ends_by_itself_is_removed_a_frame_after_it_is_first_seen_stopped()
    {
        var effect = Effect();
        effect.root.Looping = false;
        effect.root.Duration = 0.05f;
        var frames = 0;
        // Runs at most 60 frames. If the system never stopped, the loop would end anyway and the
        // last assertion would fail.
        while (!effect.root.IsStopped && frames++ < 60)
            _game.Frames(1);

        Assert.False(effect.IsDestroyed);
        _game.Frames(2);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void Play_switches_an_inactive_effect_on_and_plays_its_children()
    {
        var effect = Effect(true, 0, 0);
        effect.SceneObject.SetActive(false);

        effect.Play();

        Assert.True(effect.SceneObject.ActiveSelf);
        // The list holds the root's own system and the child's, so this covers both.
        Assert.All(effect.GetAllInChildren<ParticleSystem>(), s => Assert.True(s.IsPlaying));
        effect.Pause();
        Assert.All(effect.GetAllInChildren<ParticleSystem>(), s => Assert.True(s.IsPaused));
    }

    /// <summary>
    /// Orders 3, 1, 1 have the ranks 1, 0, 0, which added to 100 give 101, 100, 100. Equal orders
    /// share a rank and gaps close up: 5, 5, 9, 20 become 0, 0, 1, 2.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 3, 1, 1 }, new[] { 101, 100, 100 })]
    [InlineData(0, new[] { 5, 5, 9, 20 }, new[] { 0, 0, 1, 2 })]
    [InlineData(-2, new[] { 4 }, new[] { -2 })]
    public void Order_ranks_the_renderers_densely_and_puts_them_above_the_given_order(int order, int[] orders, int[] expected)
    {
        var effect = Effect(true, orders);
        // The root comes first in the list, so skipping one leaves it on layer 5 and moves only
        // the children. Setting the order must bring them back to the root's layer.
        foreach (var child in effect.GetAllInChildren<ParticleSystem>().Skip(1))
            child.SceneObject.Layer = 0;

        effect.Order = order;

        var systems = effect.GetAllInChildren<ParticleSystem>();
        Assert.Equal(expected, systems.Select(s => s.SortingOrder));
        Assert.All(systems, s => Assert.Equal(5, s.SceneObject.Layer));
    }

    [Fact]
    public void Setting_order_twice_keeps_the_relative_order()
    {
        var effect = Effect(true, 3, 1, 1);

        effect.Order = 100;
        // The second order replaces the first and isn't added to it: ranks 1, 0, 0 above 7 give 8,
        // 7, 7.
        effect.Order = 7;

        Assert.Equal([8, 7, 7], effect.GetAllInChildren<ParticleSystem>().Select(s => s.SortingOrder));
    }

    [Fact]
    public void A_position_provider_with_both_positions_takes_the_damagers_and_faces_away_from_the_battler()
    {
        var provider = new SceneObject("Blood").AddComponent<TempPositionProvider>();
        provider.affectByBattlerPosition = true;
        provider.affectByDamagerPosition = true;
        provider.rotate = true;

        // The battler's position comes first and the damager's second. From one to the other is
        // (0, 0, 3), so the effect must face along positive Z.
        provider.Affect(new Vector3(1f, 0f, 1f), new Vector3(1f, 0f, 4f));

        Assert.Equal(new Vector3(1f, 0f, 4f), provider.Transform.Position);
        // Compared by distance because the rotation brings rounding errors.
        Assert.True(Vector3.Distance(Vector3.UnitZ, provider.Transform.Forward) < 1e-5f);
    }
}
