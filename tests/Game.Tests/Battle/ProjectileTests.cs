/*
 * Follows projectiles through a running battle world: creation with a view, flight towards a
 * target, arrival, curved height, and the failures of creation. Create runs the creation on the
 * main thread and steps frames until it is done, then returns the bullet with its view. Shoot
 * gives the bullet its target, and ticks of 0.02 move it, so a speed of 10 covers 0.2 a tick.
 * Views go in the frames after a tick, which is why tests step both.
 */
using System.Numerics;
using ECS.Shared.ECS.Shared.Interfaces.DataProviders;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tweens;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.ECS.Services.BulletTrajectory;
using Korvane.ECS.Services.Projectiles;

namespace Game.Tests.Battle;

[Collection(SerialCollection.Name)]
public sealed class ProjectileTests : IDisposable
{
    private readonly BattleWorld _battle = new(deltaTime: 0.02f);

    /// <summary>
    /// The view templates have to be registered before a test creates a projectile, as the view is
    /// found by key.
    /// </summary>
    public ProjectileTests() => ProjectileViewTemplates.Register(_battle.Assets);

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_projectile_view_data_provider_built_without_a_key_names_the_default_view()
    {
        Assert.Equal("DefaultProjectile", new ProjectileViewDataProvider().Data);
        Assert.Equal("Arrow", new ProjectileViewDataProvider("Arrow").Data);
    }

    [Fact]
    public void A_created_projectile_stands_at_its_spawn_point_with_its_view_which_goes_with_the_bullet()
    {
        var (bullet, view) = Create(new DefaultProjectileEntityDataProvider(5f, new Vector3(1f, 2f, 3f), null));

        Assert.Equal(5f, bullet.bulletSpeed.Value);
        Assert.Equal(Quaternion.Identity, bullet.rotation.Value);
        Assert.False(bullet.isCustomTrajectoryY);
        Assert.Equal(new Vector3(1f, 2f, 3f), view.Transform.Position);
        Assert.Same(view, bullet.positionProvider.Value);
        // Without a shot the bullet has no target, so these ticks must leave it where it was
        // spawned.
        _battle.Tick(3);
        Assert.Equal(new Vector3(1f, 2f, 3f), bullet.position.Value);

        bullet.isDestroy = true;
        _battle.Tick();
        // The tick removes the bullet; the view's scene object is checked after a further frame.
        _battle.FramesBetweenTicks(1);
        Assert.True(view.SceneObject.IsGone());
    }

    [Fact]
    public void At_speed_ten_and_a_fiftieth_a_tick_the_bullet_is_a_quarter_away_after_nine_ticks_and_gone_on_the_tenth()
    {
        // Nine ticks of 0.2 reach 1.8, which leaves 0.25 to go; the tenth tick ends the flight.
        var target = _battle.Spawn(2, 100f, new Vector3(0f, 0f, 2.05f));
        var (bullet, view) = Create(new DefaultProjectileEntityDataProvider(10f, Vector3.Zero, null));
        // Read while the bullet still exists, since it is looked up by this id after it has gone.
        var id = bullet.ID();
        _battle.Shooter.Shoot(_battle.Host, id, target.ID());

        for (var tick = 1; tick <= 9; tick++)
        {
            _battle.Tick();
            AssertNear(new Vector3(0f, 0f, 0.2f * tick), bullet.position.Value);
        }
        Assert.Equal(0.25f, Vector3.Distance(bullet.position.Value, target.position.Value), 1e-4f);
        Assert.False(bullet.isDestroy);
        _battle.Tick();

        Assert.Null(_battle.World.bullet.GetEntityWithId(id));
        _battle.FramesBetweenTicks(1);
        Assert.True(view.SceneObject.IsGone());
    }

    [Fact]
    public void A_target_that_steps_aside_is_flown_past_along_the_line_from_the_start_to_where_it_stands()
    {
        var target = _battle.Spawn(2, 100f, new Vector3(0f, 0f, 2f));
        var (bullet, _) = Create(new DefaultProjectileEntityDataProvider(10f, Vector3.Zero, null));
        _battle.Shooter.Shoot(_battle.Host, bullet.ID(), target.ID());
        _battle.Tick(5);
        // The battler is drawn after its agent, so both move.
        target.ReplacePosition(new Vector3(1f, 0f, 2f));
        // Five ticks have brought the bullet to (0, 0, 1). The step expected below points along
        // (1, 0, 2), from the start to the target's new place, not along (1, 0, 1) from the
        // bullet.
        target.linkedAgent.Value.ReplacePosition(new Vector3(1f, 0f, 2f));

        var before = bullet.position.Value;
        _battle.Tick();
        AssertNear(Vector3.Normalize(new Vector3(1f, 0f, 2f)) * 0.2f, bullet.position.Value - before);
        // Thirty more ticks cover 6 units, well past the target about 2.24 from the start, and the
        // bullet must still be flying.
        _battle.Tick(30);

        Assert.True(bullet.IsEnabled);
        Assert.False(bullet.isDestroy);
    }

    [Fact]
    public void A_curve_of_one_in_the_middle_raises_the_view_twice_its_arc_height_halfway()
    {
        var target = _battle.Spawn(2, 100f, new Vector3(0f, 0f, 4f));
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        // The height is the curve's value times the 2 given here, so the curve's peak of 1 lifts
        // the view by 2.
        var (bullet, view) = Create(new DefaultProjectileEntityDataProvider(10f, Vector3.Zero, new CustomTrajectoryParameters(new TrajectoryCalculator(curve), 2f)));
        _battle.Shooter.Shoot(_battle.Host, bullet.ID(), target.ID());

        // Tick 10 brings it halfway; tick 11 works out the share flown and the height from there; tick 12 shows it.
        _battle.Tick(11);
        Assert.Equal(0.5f, bullet.distanceLerp.Value, 1e-4f);
        Assert.Equal(2f, bullet.trajectoryYOffset.Value, 1e-3f);
        _battle.Tick();

        // The view trails the bullet by a tick: z is 2.2, the distance after eleven ticks, with
        // the height worked out in the eleventh.
        AssertNear(new Vector3(0f, 2f, 2.2f), view.Transform.Position);
    }

    /// <summary>
    /// Speed 0 is already set when the bullet is created, so the first case strips nothing; the
    /// second removes the component altogether.
    /// </summary>
    public static TheoryData<string, Action<BulletEntity>> Motionless => new()
    {
        { "a speed of 0", _ => { } },
        { "no speed at all", bullet => bullet.RemoveBulletSpeed() },
    };

    [Theory]
    [MemberData(nameof(Motionless))]
    public void A_bullet_without_speed_never_moves(string what, Action<BulletEntity> strip)
    {
        var target = _battle.Spawn(2, 100f, new Vector3(0f, 0f, 2f));
        // Starts 3 units short of the target, so it cannot count as having arrived.
        var (bullet, _) = Create(new DefaultProjectileEntityDataProvider(0f, new Vector3(0f, 0f, -1f), null));
        strip(bullet);
        _battle.Shooter.Shoot(_battle.Host, bullet.ID(), target.ID());

        _battle.Tick(20);

        // A plain comparison inside Assert.True lets the failure message name the case.
        Assert.True(new Vector3(0f, 0f, -1f) == bullet.position.Value, what);
    }

    [Fact]
    public void A_bullet_whose_target_is_gone_neither_moves_nor_goes()
    {
        var target = _battle.Spawn(2, 100f, new Vector3(0f, 0f, 2f));
        var (bullet, _) = Create(new DefaultProjectileEntityDataProvider(10f, Vector3.Zero, null));
        _battle.Shooter.Shoot(_battle.Host, bullet.ID(), target.ID());
        _battle.Tick(2);
        target.isDestroy = true;
        _battle.Tick();
        // Taken after the tick in which the target goes, so the comparison covers the twenty ticks
        // that follow.
        var frozen = bullet.position.Value;

        _battle.Tick(20);

        Assert.Equal(frozen, bullet.position.Value);
        Assert.True(bullet.IsEnabled);
    }

    [Fact]
    public void An_applied_bullet_applies_the_damage_appliers_it_names_that_exist_and_goes()
    {
        var named = _battle.World.damageApplier.CreateEntity();
        var other = _battle.World.damageApplier.CreateEntity();
        var (bullet, _) = Create(new DefaultProjectileEntityDataProvider(10f, Vector3.Zero, null));
        var id = bullet.ID();
        // The second id belongs to no applier created here; it must be passed over without
        // stopping the named one.
        bullet.AddDamageApplierIds([named.ID(), 987654L]);
        var namedId = named.ID();

        // Set by hand, without a shot or a target, to test what applying does apart from the
        // flight.
        bullet.isApply = true;
        _battle.Tick();

        // The damage systems later in the same tick apply it and dispose of it.
        Assert.Null(_battle.World.damageApplier.GetEntityWithId(namedId));
        Assert.False(other.isApply);
        Assert.Null(_battle.World.bullet.GetEntityWithId(id));
    }

    [Fact]
    public void A_projectile_without_launch_data_fails_and_leaves_neither_view_nor_bullet()
    {
        var creating = _battle.OnMainThread(() => _battle.Projectiles.CreateProjectile(null!, new ProjectileViewDataProvider()));
        // Creation moves on with the frames, so they are run before the task is waited on. Waiting
        // wraps the failure in an AggregateException, hence the inner exception.
        _battle.FramesBetweenTicks(2);

        var error = Assert.Throws<AggregateException>(() => creating.Wait()).InnerException;
        Assert.IsType<InvalidOperationException>(error);
        Assert.Empty(Views());
        _battle.Tick();
        Assert.Equal(0, _battle.World.bullet.Count);
    }

    [Fact]
    public void A_view_key_that_names_no_projectile_view_fails_the_creation_naming_the_key()
    {
        var creating = _battle.OnMainThread(() => _battle.Projectiles.CreateProjectile(new DefaultProjectileEntityDataProvider(1f, Vector3.Zero, null), new ProjectileViewDataProvider("NoSuchView")));
        _battle.FramesBetweenTicks(2);

        var error = Assert.Throws<AggregateException>(() => creating.Wait()).InnerException!;
        Assert.Contains("'NoSuchView'", error.Message);
    }

    private (BulletEntity Bullet, ProjectileView View) Create(IProjectileEntityDataProvider data)
    {
        // Two frames let the creation finish; if it has not, its exception becomes the assertion's
        // message. The task yields the bullet's id, and the view is reached through the bullet's
        // position provider.
        var creating = _battle.OnMainThread(() => _battle.Projectiles.CreateProjectile(data, new ProjectileViewDataProvider()));
        _battle.FramesBetweenTicks(2);
        Assert.True(creating.IsCompletedSuccessfully, creating.Exception?.ToString());
        var bullet = _battle.World.bullet.GetEntityWithId(creating.Result);
        return (bullet, Assert.IsType<ProjectileView>(bullet.positionProvider.Value));
    }

    /// <summary>
    /// Matches root objects of the active scene by the default view's key, so it finds a view left
    /// behind without a bullet to lead to it.
    /// </summary>
    private static List<SceneObject> Views() => [.. GameHost.Current!.Scenes.ActiveScene.RootObjects.Where(o => o.Name == "DefaultProjectile")];

    /// <summary>
    /// Repeated steps of 0.2 add up rounding errors in floats, so positions are compared within a
    /// small distance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
