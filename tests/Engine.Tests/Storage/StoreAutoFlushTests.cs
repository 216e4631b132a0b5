/*
 * Drives the automatic save through a headless host, or through StoreAutoFlush.Step directly, and
 * counts frames around the deadline: 179 leave a change in memory and the 180th writes it. OnDisk
 * opens a second store on the same temporary folder, so it reports what was written and not what
 * the tested store holds in memory.
 */
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>The store writes pending changes itself within three seconds of unscaled time, checked once a frame.</summary>
[Collection(SerialCollection.Name)]
public sealed class StoreAutoFlushTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private bool OnDisk(string key) => new KeyValueStore(_folder.Path).HasKey(key);

    [Fact]
    public void A_change_reaches_the_disk_three_headless_seconds_after_it_was_made_even_when_time_is_stopped()
    {
        using var host = Host(autoFlush: true);
        host.Time.TimeScale = 0f;
        host.Store.SetInt("coins", 5);

        for (var i = 0; i < 179; i++)
            host.RunFrame();
        Assert.False(OnDisk("coins"));

        host.RunFrame();
        Assert.True(OnDisk("coins"));
        Assert.False(host.Store.IsDirty);
    }

    [Fact]
    public void The_wait_starts_at_the_first_pending_change_not_the_last()
    {
        using var host = Host(autoFlush: true);
        host.Store.SetInt("first", 1);
        for (var i = 0; i < 179; i++)
        {
            host.Store.SetInt("count", i);
            host.RunFrame();
        }
        // The wait began with "first", so frame 180 is the deadline although "count" changed
        // before each of the 179 frames. Had each change restarted the wait, nothing would be on
        // disk after the next frame.
        host.Store.SetInt("last", 1);
        host.RunFrame();

        Assert.True(OnDisk("last"));
    }

    [Fact]
    public void With_the_host_option_off_changes_wait_for_a_save()
    {
        var host = Host(autoFlush: false);
        host.Store.SetInt("coins", 5);

        for (var i = 0; i < 600; i++)
            host.RunFrame();
        Assert.False(OnDisk("coins"));

        // Disposing the host is what saves here, so the test disposes it by hand in order to look
        // at the disk afterwards.
        host.Dispose();
        Assert.True(OnDisk("coins"));
    }

    [Fact]
    public void A_refused_save_is_tried_again_after_another_wait()
    {
        var refusing = true;
        var store = new KeyValueStore(_folder.Path, tempWrites: file => refusing ? throw new IOException("No space left on device") : file);
        var flush = new StoreAutoFlush(store);
        store.SetInt("coins", 5);

        using (Engine.Diagnostics.Log.Capture())
            Steps(flush, 180);
        refusing = false;
        // The refusal at step 180 starts a new full wait: 179 more steps leave the store dirty and
        // one more writes it.
        Steps(flush, 179);
        Assert.True(store.IsDirty);

        Steps(flush, 1);
        Assert.False(store.IsDirty);
        Assert.True(OnDisk("coins"));
    }

    private static void Steps(StoreAutoFlush flush, int frames)
    {
        for (var i = 0; i < frames; i++)
            flush.Step(HeadlessBackend.FrameSeconds);
    }

    private GameHost Host(bool autoFlush) =>
        new(new HostOptions { Headless = true, DataDirectory = _folder.Path, LogToConsole = false, AutoFlushStore = autoFlush }, new HeadlessBackend());
}
