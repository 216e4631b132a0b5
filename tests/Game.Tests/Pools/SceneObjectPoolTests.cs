/*
 * Exercises the scene object pool from filling and growing through taking and returning to
 * destruction. Pools are built from one coin template whose listener writes into a shared log, so
 * a test can count the copies made and read the order of events. Pop takes from a key's queue and
 * makes a batch when it is empty, and DestroyOrReturnToPool gives the object back or destroys it.
 * Destruction and asset loading are checked after a frame has been run on the headless game.
 */
using Engine.Hosting;
using System.Numerics;
using Engine.Assets;
using Engine.Scenes;
using Game.App.Pools;
using Game.Tests.Support;

namespace Game.Tests.Pools;

public sealed class SceneObjectPoolTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, which matters because scene objects and the pool
    /// helper rely on a current game host.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly SceneObject _template;
    /// <summary>
    /// This is the template's own list, and copies write into the same one, so it shows the events
    /// of all coins in order.
    /// </summary>
    private readonly List<string> _log;

    public SceneObjectPoolTests()
    {
        _template = new SceneObject("Coin");
        _log = _template.AddComponent<RecordingListener>().log;
    }

    public void Dispose() => _game.Dispose();

    private SceneObjectPool Pool(params (string Key, bool Fill, int Min, int Max, int Delta)[] entries)
    {
        // Waking is held back until the settings are filled in, so the pool does not wake with an
        // empty list of entries.
        using (GameHost.Current!.Scenes.SuspendWaking())
        {
            var pool = new SceneObject("Pool").AddComponent<SceneObjectPool>();
            // The pool is set to be started by hand, so a test decides whether and when Initialize
            // runs.
            pool.initializeType = SceneObjectPool.InitializeType.HandMode;
            foreach (var (key, fill, min, max, delta) in entries)
            {
                var settings = new PoolSettings<SceneObject> { fillOnInit = fill, minCount = min, maxCount = max, deltaAdd = delta };
                settings.source.sceneObject.Configure(_template);
                pool.settings.Add(new SceneObjectPool.Data { key = key, settings = settings });
            }
            return pool;
        }
    }

    /// <summary>
    /// Each copy logs one created event, so this counts the objects ever made, including those
    /// destroyed since.
    /// </summary>
    private int Created => _log.Count(e => e.StartsWith("created", StringComparison.Ordinal));

    private static SceneObject Take(SceneObjectPool pool, string key, Transform? root = null)
    {
        var task = pool.Pop(key, root);
        // A template given directly needs no loading, so Pop must finish at once; the check also
        // keeps reading Result from blocking.
        Assert.True(task.IsCompletedSuccessfully);
        return task.Result!;
    }

    /// <summary>
    /// The batch size is clamped to 1 to 50: 0 and -3 become 1, and 80 becomes 50. One object of
    /// the batch is handed out, so the queue keeps one less.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(80, 50)]
    public void An_empty_queue_grows_by_its_batch_of_one_to_fifty(int deltaAdd, int batch)
    {
        var pool = Pool(("coin", false, 0, 100, deltaAdd));

        var taken = Take(pool, "coin");

        Assert.NotNull(taken);
        Assert.Equal(batch, Created);
        Assert.Equal(batch - 1, pool.Pool["coin"].Count);
    }

    [Fact]
    public void A_taken_object_is_active_under_the_given_root_with_its_placement_reset_and_comes_back_under_the_pool()
    {
        var pool = Pool(("coin", true, 1, 5, 1));
        pool.Initialize();
        var root = new SceneObject("Hud");
        // The root is moved off the origin so that a zero local position shows the coin was placed
        // relative to its new parent.
        root.Transform.Position = new Vector3(3f, 4f, 5f);

        var coin = Take(pool, "coin", root.Transform);

        Assert.True(coin.ActiveSelf);
        Assert.Same(root.Transform, coin.Transform.Parent);
        Assert.Equal(Vector3.Zero, coin.Transform.LocalPosition);
        // The scale is spoiled on purpose; it must be back to one after the return, or the next
        // user would get a doubled coin.
        coin.Transform.LocalScale = new Vector3(2f);
        Assert.True(coin.DestroyOrReturnToPool());
        Assert.False(coin.ActiveSelf);
        Assert.Same(pool.Transform, coin.Transform.Parent);
        Assert.Equal(Vector3.One, coin.Transform.LocalScale);
        // The pool was filled with a single coin, so the next take can only be a reuse of it.
        Assert.Same(coin, Take(pool, "coin"));
    }

    [Fact]
    public void The_listener_hears_made_taken_and_put_with_activation_before_the_take_and_deactivation_after_the_put()
    {
        var pool = Pool(("coin", false, 0, 5, 1));

        var coin = Take(pool, "coin");
        coin.DestroyOrReturnToPool();

        // A new copy is put into the queue before it is first taken, hence the early put. The
        // object is active in each entry, because it is switched on before the take is reported
        // and switched off after the put.
        Assert.Equal(["created:True", "put:True", "take:True", "put:True"], _log);
    }

    [Fact]
    public void A_key_without_room_destroys_what_comes_back_yet_still_gives_objects()
    {
        // With a cap of 0 no return is kept, but making a batch ignores the cap, so each take
        // builds a new coin.
        var pool = Pool(("coin", false, 0, 0, 1));

        var first = Take(pool, "coin");
        first.DestroyOrReturnToPool();
        var second = Take(pool, "coin");
        _game.Frames(1);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, second);
        Assert.Equal(2, Created);
    }

    [Fact]
    public void The_first_fill_may_exceed_the_cap_but_returns_are_kept_only_below_it()
    {
        var pool = Pool(("coin", true, 4, 2, 1));
        pool.Initialize();
        Assert.Equal(4, pool.Pool["coin"].Count);

        // ToList runs the three takes right away, leaving one coin queued before any return; a
        // lazy query would take again on each pass.
        var taken = Enumerable.Range(0, 3).Select(_ => Take(pool, "coin")).ToList();
        foreach (var coin in taken)
            coin.DestroyOrReturnToPool();
        _game.Frames(1);

        Assert.Equal(2, pool.Pool["coin"].Count);
        // The first return finds 1 queued, below the cap of 2, and is kept. The other two find 2
        // and are destroyed.
        Assert.Equal([false, true, true], taken.Select(c => c.IsDestroyed));
    }

    [Fact]
    public void The_first_entry_of_a_key_governs_and_a_second_initialise_makes_nothing()
    {
        var pool = Pool(("coin", true, 2, 5, 1), ("coin", true, 7, 9, 9));

        pool.Initialize();
        pool.Initialize();
        Take(pool, "coin");
        Take(pool, "coin");
        Take(pool, "coin");

        // The first entry fills 2 and the third take grows the queue by its batch of 1, giving 3.
        // A second fill, or the second entry's minimum of 7, would give more.
        Assert.Equal(3, Created);
    }

    [Fact]
    public void A_key_registered_before_initialising_is_filled_twice_and_registering_it_again_changes_nothing()
    {
        var pool = Pool();

        // Registering fills the queue with 2 at once, and Initialize later adds another 2 for the
        // same entry, giving 4. The minimum of 6 in the repeated call is ignored.
        pool.AddLink("coin", _template, 2, 10, 3);
        pool.AddLink("coin", _template, 6, 10, 3);
        Assert.Equal(2, pool.Pool["coin"].Count);
        pool.Initialize();

        Assert.Equal(4, pool.Pool["coin"].Count);
        Assert.Single(pool.settings);
    }

    [Fact]
    public async Task A_cancelled_take_makes_the_batch_but_gives_nothing_and_the_next_take_uses_it()
    {
        var pool = Pool(("coin", false, 0, 5, 3));

        // The token is cancelled before the call, yet the task completes normally with null, so
        // callers must check the result and not expect an exception.
        var cancelled = pool.Pop("coin", null, new CancellationToken(canceled: true));
        Assert.True(cancelled.IsCompletedSuccessfully);
        Assert.Null(await cancelled);
        Take(pool, "coin");

        Assert.Equal(3, Created);
        // The batch of 3 survived the cancelled take; the next take used one of them and made no
        // more.
        Assert.Equal(2, pool.Pool["coin"].Count);
    }

    [Fact]
    public async Task An_unknown_key_gives_nothing_and_objects_of_another_kind_or_key_are_destroyed_on_return()
    {
        var pool = Pool(("coin", false, 0, 5, 1));
        var stranger = new SceneObject("Stranger");
        var unpooled = new SceneObject("Loose");

        var unknown = pool.Pop("gem", null);
        // The component pools strings, not scene objects, so this pool does not accept it and
        // destroys its object.
        pool.Push(stranger.AddComponent<OtherPooling>());
        var returned = unpooled.DestroyOrReturnToPool();
        _game.Frames(1);

        Assert.True(unknown.IsCompletedSuccessfully);
        Assert.Null(await unknown);
        Assert.True(stranger.IsDestroyed);
        Assert.False(returned);
        Assert.True(unpooled.IsDestroyed);
        // The extension accepts a null object and reports that nothing was returned.
        Assert.False(((SceneObject?)null).DestroyOrReturnToPool());
    }

    [Fact]
    public async Task A_template_by_asset_key_arrives_later_and_a_take_waits_for_it()
    {
        var built = 0;
        _game.Host.Assets.RegisterTemplate(new Template("gem", parent =>
        {
            built++;
            var gem = new SceneObject("Gem");
            gem.Transform.SetParent(parent, false);
            return gem;
        }), guid: "5f1c0de0a1b2c3d4e5f60718293a4b5c");
        var pool = Pool();
        pool.AddAsset("gem", "5f1c0de0a1b2c3d4e5f60718293a4b5c", 0, 5, 2);

        var take = pool.Pop("gem", null);
        // The asset is not loaded yet, so the take stays pending until a frame delivers the
        // template.
        Assert.False(take.IsCompleted);
        _game.Frames(1);

        Assert.True(take.IsCompletedSuccessfully);
        Assert.Equal("Gem", (await take)!.Name);
        // Growing by the batch of 2 runs the factory twice, though only one object was asked for.
        Assert.Equal(2, built);
    }

    [Fact]
    public async Task A_take_whose_template_cannot_load_fails()
    {
        var pool = Pool();
        pool.AddAsset("gem", "00000000000000000000000000000000", 0, 5, 1);

        var take = pool.Pop("gem", null);
        _game.Frames(1);

        // No template was registered for this key. The take fails with an exception, unlike an
        // unknown pool key, which gives null, and the key's queue stays empty.
        Assert.True(take.IsFaulted);
        await Assert.ThrowsAsync<InvalidOperationException>(() => take);
        Assert.Empty(pool.Pool["gem"]);
    }

    [Fact]
    public void Objects_of_a_referenced_source_are_made_from_it_and_kept_under_the_reference()
    {
        // The reference holder supplies the template and is also the parent of the pooled copies,
        // so they do not hang under the pool itself.
        var holder = new SceneObject("Holder").AddComponent<SinglePoolReference<SceneObject>>();
        holder.source.sceneObject.Configure(_template);
        var pool = Pool();
        var settings = new PoolSettings<SceneObject> { fillOnInit = true, minCount = 2, maxCount = 5 };
        settings.source.source = SourceType.Reference;
        settings.source.reference.reference = holder;
        pool.settings.Add(new SceneObjectPool.Data { key = "coin", settings = settings });

        pool.Initialize();

        Assert.Equal(2, holder.Transform.ChildCount);
        var coin = Take(pool, "coin");
        coin.DestroyOrReturnToPool();
        Assert.Same(holder.Transform, coin.Transform.Parent);
    }

    /// <summary>
    /// Pools a type other than SceneObject and reacts to nothing; it only serves as a component the
    /// pool must refuse.
    /// </summary>
    private sealed class OtherPooling : AbstractPoolingComponent<string>
    {
        protected override void OnActivateAction()
        {
        }

        protected override void OnDeactivateAction()
        {
        }
    }
}
