/*
 * Checks how long LoadedAssetProvider holds an asset and when it returns it to the catalog. A test
 * requests the banner, steps the headless game so that loads complete and lifetimes tick, then
 * asks both the provider (HasKey) and the catalog (IsLoaded). A load needs a frame to finish, so
 * frames are run before the task is awaited; awaiting first would leave nothing to advance the
 * game. xUnit builds the class anew for each test, so no cached entry carries over.
 */
using Engine.Assets;
using Engine.Scenes;
using Game.App.Assets;
using Game.App.Dates;
using Game.Tests.Support;

namespace Game.Tests.Assets;

public sealed class LoadedAssetProviderTests : IDisposable
{
    private const string Key = "banner";

    private readonly HeadlessGame _game = new();
    private readonly Banner _banner = new();
    private readonly LoadedAssetProvider<Banner> _provider;

    public LoadedAssetProviderTests()
    {
        _game.Host.Assets.RegisterAsset(Key, _banner);
        _provider = new LoadedAssetProvider<Banner>(_game.Host.Assets);
    }

    public void Dispose() => _game.Dispose();

    private AssetCatalog Catalog => _game.Host.Assets;

    [Fact]
    public async Task A_frame_lifetime_keeps_the_asset_through_as_many_ticks_after_the_request_and_gives_it_back_on_the_next()
    {
        // With a lifetime of 3, the loading frame is tick 1 and the next two are ticks 2 and 3, so
        // the asset is still held. The fourth tick gives it back.
        var load = _provider.LoadAssetAsync(Key, 3);
        _game.Frames(1);
        Assert.Same(_banner, await load);

        _game.Frames(2);
        Assert.True(_provider.HasKey(Key));
        Assert.True(Catalog.IsLoaded(Key));
        _game.Frames(1);

        Assert.False(_provider.HasKey(Key));
        Assert.Null(_provider.RetrieveAsset(Key));
        Assert.False(Catalog.IsLoaded(Key));
    }

    [Fact]
    public async Task An_object_lifetime_ends_on_the_first_tick_after_the_object_is_destroyed()
    {
        var owner = new SceneObject("Popup");
        var load = _provider.LoadAssetAsync(Key, owner);
        _game.Frames(3);
        Assert.Same(_banner, await load);

        SceneObject.Destroy(owner);
        // The asset is still held after this frame, because the object counts as destroyed only
        // once the frame's tick has passed. The second frame's tick ends the lifetime.
        _game.Frames(1);
        Assert.True(_provider.HasKey(Key));
        _game.Frames(1);

        Assert.False(_provider.HasKey(Key));
        Assert.False(Catalog.IsLoaded(Key));
    }

    [Fact]
    public async Task A_later_request_shares_the_cached_asset_and_its_first_lifetime()
    {
        var first = _provider.LoadAssetAsync(Key, 1);
        _game.Frames(1);
        await first;

        // The cached asset completes this request without a frame, and its 100 has no effect. The
        // first lifetime of 1 still ends on the second tick.
        var second = _provider.LoadAssetAsync(Key, 100);
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Same(_banner, await second);
        _game.Frames(1);

        Assert.False(_provider.HasKey(Key));
        Assert.False(Catalog.IsLoaded(Key));
    }

    [Fact]
    public async Task Requests_made_while_loading_make_their_own_entries_each_given_back_at_the_end_of_its_own_lifetime()
    {
        // Neither request finds a cached asset, so both make entries. The first ends on tick 2 and
        // the second on tick 5, which is 1 + 1 + 3 frames; until then the second keeps the
        // catalog's asset loaded.
        var first = _provider.LoadAssetAsync(Key, 1);
        var second = _provider.LoadAssetAsync(Key, 4);
        _game.Frames(1);
        Assert.Same(await first, await second);

        _game.Frames(1);
        Assert.True(_provider.HasKey(Key));
        Assert.True(Catalog.IsLoaded(Key));
        _game.Frames(3);

        Assert.False(_provider.HasKey(Key));
        Assert.False(Catalog.IsLoaded(Key));
    }

    [Fact]
    public async Task An_asset_whose_lifetime_ended_before_it_came_is_given_back_not_listed_and_completes_with_nothing()
    {
        // A separate ticker can end the lifetime without running a game frame, which would also
        // complete the load. A lifetime of 0 ends on the first tick.
        using var ticker = new ManualTicker();
        var lifetime = new AssetLifetimeContext(new IntLifetimeObserver(0), ticker);
        var load = _provider.LoadAssetAsync(Key, lifetime);
        ticker.Tick();
        Assert.True(lifetime.IsDead.CurrentValue);

        _game.Frames(1);

        Assert.Null(await load);
        Assert.False(_provider.HasKey(Key));
        Assert.False(Catalog.IsLoaded(Key));
        // The dropped load must not block its key, so a new request has to deliver the banner.
        var again = _provider.LoadAssetAsync(Key, 2);
        _game.Frames(1);
        Assert.Same(_banner, await again);
    }

    [Fact]
    public async Task A_failed_load_completes_with_nothing_and_caches_nothing()
    {
        var load = _provider.LoadAssetAsync("missing", 5);
        _game.Frames(1);

        Assert.Null(await load);
        Assert.False(_provider.HasKey("missing"));
    }

    [Fact]
    public async Task Disposing_the_provider_gives_every_load_back()
    {
        // A lifetime of 100 cannot run out in one frame, so the release below can come only from
        // Dispose.
        var load = _provider.LoadAssetAsync(Key, 100);
        _game.Frames(1);
        await load;

        _provider.Dispose();

        Assert.False(Catalog.IsLoaded(Key));
    }

    [Fact]
    public void Every_read_of_a_load_stamps_its_access_time_and_a_given_back_load_reads_as_nothing()
    {
        var before = DateTime.UtcNow.ToUnixTimeMilliSeconds();
        var handle = Catalog.LoadAsync<Banner>(Key);
        _game.Frames(1);
        var data = new AssetData<Banner>(Key, handle);
        // Wrapping the handle is not a read, so the stamp is still zero until Asset is first used.
        Assert.Equal(0, data.LastAccessTimestamp);

        Assert.Same(_banner, data.Asset);

        Assert.InRange(data.LastAccessTimestamp, before, DateTime.UtcNow.ToUnixTimeMilliSeconds());
        handle.Release();
        Assert.Null(data.Asset);
    }

    private sealed class Banner;
}
