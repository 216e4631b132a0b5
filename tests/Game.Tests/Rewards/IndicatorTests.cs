/*
 * Checks the fight interface's damage numbers, health bars and main hero slider against hand-made
 * battlers. The constructor binds the listeners and the squad, then builds the interface and
 * injects it. Tests make entities with Battler, announce them through _created when a bar is
 * wanted or call AddDamage for a number, and step frames until the view has caught up. Bars are
 * looked up by battler id in their controller, while numbers are found by scanning the scene.
 */
using System.Numerics;
using Engine.Scenes;
using Game.App.Installers;
using Game.Ecs.Model;
using GameParts.Core.Indicators;
using Korvane.DataProviders.WaveConfigs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Rewards;

public sealed class IndicatorTests : IDisposable
{
    private readonly RewardsBench _bench = new();
    private readonly BootstrapInstaller.BattlerCreateListener _created = new();
    private readonly DamageIndicatorController _numbers;
    private readonly HealthIndicatorController _bars;
    private readonly FixedSquad _squad = new();

    public IndicatorTests()
    {
        // These three have to be bound before the canvas is injected below, since injection
        // resolves from the container as it stands.
        _bench.Container.Bind<IBattlerCreateListener>().FromInstance(_created);
        _bench.Container.Bind<IDamageApplyListener>().FromInstance(new BootstrapInstaller.DamageApplyListener());
        _bench.Container.Bind<GameParts.Core.HeroesSpawner.IHeroSpawnHandler>().FromInstance(_squad);
        SceneObject canvas;
        using (_bench.Game.Host.Scenes.SuspendWaking())
            canvas = FightInterface.Build().SceneObject;
        _bench.Container.InjectGameObject(canvas);
        _numbers = canvas.GetInChildren<DamageIndicatorController>()!;
        _bars = canvas.GetInChildren<HealthIndicatorController>()!;
    }

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// One counter serves battlers and stats alike, so no two entities share an id: the first
    /// battler gets 101 and its stats 102.
    /// </summary>
    private long _lastId = 100;

    /// <summary>
    /// Makes a battler and a separate stats entity that points back to it by id; health lives on
    /// the first, its maximum on the second. A null mob leaves the kind off, which is how these
    /// tests make a hero. Nothing is announced here, so a test that wants a bar must call
    /// BattlerWasCreated itself.
    /// </summary>
    private BattlerEntity Battler(Vector3 at, float health, float maxHealth, MobType? mob = MobType.Common, bool forced = false)
    {
        var battler = _bench.Context.battler.CreateEntity();
        battler.AddId(++_lastId);
        battler.AddPosition(at);
        battler.AddHealth(health);
        if (mob is { } kind) battler.AddMobType((int)kind);
        battler.isForceIndicateHealth = forced;
        var stats = _bench.Context.stats.CreateEntity();
        stats.AddId(++_lastId);
        stats.AddBattlerReference(battler.id.Value);
        stats.AddMaxHealth(maxHealth);
        return battler;
    }

    private IReadOnlyList<DamageIndicator> Numbers => _bench.Live<DamageIndicator>();

    /// <summary>
    /// The rows fix the rounding: 12.5 gives 13, so halves do not go to the even neighbour; 0.4
    /// still shows a 0; 1234.4 has no thousands separator.
    /// </summary>
    [Theory]
    [InlineData(12.5f, false, "13")]
    [InlineData(0.4f, false, "0")]
    [InlineData(1234.4f, false, "1234")]
    [InlineData(99.5f, true, "100")]
    public void A_hit_shows_its_damage_rounded_and_a_critical_one_uses_the_critical_number(float damage, bool crit, string shown)
    {
        var mob = Battler(new Vector3(0f, 0f, 6f), 50f, 100f);

        _numbers.AddDamage(damage, crit, mob.id.Value);

        var number = Assert.Single(Numbers);
        Assert.Equal(shown, number.damageLabel.Text);
        Assert.Equal(crit ? IndicatorTemplates.CritColor : IndicatorTemplates.NumberColor, number.damageLabel.Color);
    }

    [Fact]
    public void A_number_follows_its_battler_stays_where_it_was_when_the_battler_goes_and_is_destroyed_at_its_end()
    {
        var mob = Battler(new Vector3(0f, 0f, 6f), 50f, 100f);
        _numbers.AddDamage(10f, false, mob.id.Value);
        var number = Assert.Single(Numbers);
        _bench.Frames(2);
        var before = number.Transform.Position;

        mob.ReplacePosition(new Vector3(3f, 0f, 6f));
        _bench.Frames(2);
        var followed = number.Transform.Position;
        Assert.True(followed.X > before.X + 20f, $"{followed} did not follow from {before}");

        mob.Destroy();
        _bench.Frames(2);
        Assert.Equal(followed, number.Transform.Position);

        _bench.Frames(60);
        Assert.Empty(Numbers);
        Assert.Equal(0, _numbers.LiveCount);
    }

    [Fact]
    public void A_mob_shows_its_bar_only_between_full_health_and_none_and_the_trailing_bar_follows_after_its_delay()
    {
        var mob = Battler(new Vector3(0f, 0f, 6f), 100f, 100f);
        _created.BattlerWasCreated(mob.id.Value);
        _bench.Frames(2);
        var bar = _bars.battlers[mob.id.Value];
        Assert.False(bar.SceneObject.ActiveSelf);

        mob.ReplaceHealth(60f);
        _bench.Frames(1);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(0.6f, bar.slider.Value, 3);
        Assert.Equal(1f, bar.lagSlider.Value);
        // One frame has passed since the hit, so stopping three short of the delay keeps this
        // check inside it; 30 more frames then carry the trailing bar most of the way from 1 to
        // 0.6.
        _bench.Frames((int)(IndicatorTemplates.LagDelay * 60f) - 3);
        Assert.Equal(1f, bar.lagSlider.Value);
        _bench.Frames(30);
        Assert.InRange(bar.lagSlider.Value, 0.6f, 0.7f);

        mob.ReplaceHealth(0f);
        _bench.Frames(1);
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_forced_hero_shows_its_bar_at_full_health_and_at_none()
    {
        var hero = Battler(Vector3.Zero, 100f, 100f, mob: null, forced: true);
        _created.BattlerWasCreated(hero.id.Value);
        _bench.Frames(2);
        var bar = _bars.battlers[hero.id.Value];
        Assert.True(bar.SceneObject.ActiveSelf);

        hero.ReplaceHealth(0f);
        _bench.Frames(1);
        Assert.True(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_main_heros_health_shows_on_the_slider_once_the_squad_stands()
    {
        // With no ids the squad answers -1 for its main hero and the slider stays full; once the
        // hero is listed it shows 30 / 120 = 0.25.
        var slider = _bench.Live<GameParts.Core.SimpleHealthIndication>().Single()._slider;
        _bench.Frames(1);
        Assert.Equal(1f, slider.Value);

        var hero = Battler(Vector3.Zero, 30f, 120f, mob: null, forced: true);
        _squad.Ids.Add(hero.id.Value);
        _bench.Frames(1);

        Assert.Equal(0.25f, slider.Value, 3);
    }

    [Fact]
    public void A_boss_gets_no_bar_a_bar_goes_with_its_battler_and_a_battler_gone_before_it_was_announced_gets_none()
    {
        var boss = Battler(Vector3.Zero, 500f, 500f, MobType.Boss);
        var mob = Battler(Vector3.Zero, 10f, 20f);
        var early = Battler(Vector3.Zero, 10f, 20f);
        _created.BattlerWasCreated(boss.id.Value);
        _created.BattlerWasCreated(mob.id.Value);
        // The destroy notice comes first for this one although its entity still exists, so the
        // order of the notices alone must keep it from getting a bar.
        _created.BattlerWasDestroyed(early.id.Value);
        _created.BattlerWasCreated(early.id.Value);
        _bench.Frames(1);
        Assert.Equal([mob.id.Value], _bars.battlers.Keys);
        var bar = _bars.battlers[mob.id.Value];

        _created.BattlerWasDestroyed(mob.id.Value);
        _bench.Frames(1);
        Assert.Empty(_bars.battlers);
        Assert.False(bar.SceneObject.IsAlive());
        Assert.Empty(_bench.Live<HealthIndicator>());
    }

    [Fact]
    public void A_bar_whose_stats_have_no_maximum_yet_is_hidden_until_they_have()
    {
        var mob = Battler(Vector3.Zero, 40f, 100f);
        // At 40 of 100 the bar would show, so only the missing maximum hides it; the bar itself
        // already exists under its id.
        _bench.Context.stats.GetEntityWithBattlerReference(mob.id.Value)!.RemoveMaxHealth();
        _created.BattlerWasCreated(mob.id.Value);
        _bench.Frames(1);
        var bar = _bars.battlers[mob.id.Value];
        Assert.False(bar.Showed);
        Assert.False(bar.SceneObject.ActiveSelf);

        _bench.Context.stats.GetEntityWithBattlerReference(mob.id.Value)!.AddMaxHealth(100f);
        _bench.Frames(1);
        Assert.True(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Over_many_hits_no_number_outlives_its_end_and_no_bar_outlives_its_battler()
    {
        // Thirty mobs stand in six columns, X from -3 to 2, and five rows, Z from 4 to 8.
        var mobs = Enumerable.Range(0, 30).Select(i => Battler(new Vector3(i % 6 - 3f, 0f, 4f + i / 6), 100f, 100f)).ToList();
        foreach (var mob in mobs) _created.BattlerWasCreated(mob.id.Value);
        var most = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            var target = mobs[frame % mobs.Count];
            if (target.IsEnabled) _numbers.AddDamage(frame % 40, frame % 7 == 0, target.id.Value);
            // Frames 19, 39 and so on to 599 each remove the first mob still enabled, thirty in
            // all, so none is left when the loop ends. The notice goes out before Destroy because
            // it needs the entity's id.
            if (frame % 20 == 19 && mobs.FirstOrDefault(m => m.IsEnabled) is { } gone)
            {
                _created.BattlerWasDestroyed(gone.id.Value);
                gone.Destroy();
            }
            _bench.Frames(1);
            most = Math.Max(most, Numbers.Count);
        }
        _bench.Frames(60);

        // At most one number starts per frame, so the peak roughly tells how many frames a number
        // lives.
        Assert.InRange(most, 40, 60);
        Assert.Empty(Numbers);
        Assert.Equal(0, _numbers.LiveCount);
        Assert.Equal(mobs.Count(m => m.IsEnabled), _bench.Live<HealthIndicator>().Count);
        Assert.Equal(mobs.Where(m => m.IsEnabled).Select(m => m.id.Value).Order(), _bars.battlers.Keys.Order());
    }
}
