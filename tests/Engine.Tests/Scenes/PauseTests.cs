/*
 * Checks that OnApplicationPause and the saving of the store follow the window's focus and
 * minimized state, by changing the test backend's flags and running a frame to have them noticed.
 */
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

public sealed class PauseTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Losing_focus_pauses_objects_and_flushes_the_store_and_regaining_it_resumes()
    {
        var listener = new SceneObject("listener").AddComponent<PauseListener>();
        _host.Frames(1);
        _host.Host.Store.SetInt("coins", 7);

        _host.Backend.HasFocus = false;
        _host.Frames(1);
        Assert.Equal([true], listener.Calls);
        Assert.False(_host.Host.Store.IsDirty);
        Assert.True(File.Exists(_host.Host.Store.FilePath));

        // A second frame without focus adds no call: a pause is reported on the change, not per
        // frame.
        _host.Frames(1);
        _host.Backend.HasFocus = true;
        _host.Frames(1);
        Assert.Equal([true, false], listener.Calls);

        // Focus is back at this point, so being minimized is enough to pause.
        _host.Backend.IsMinimized = true;
        _host.Frames(1);
        Assert.Equal([true, false, true], listener.Calls);
    }

    private sealed class PauseListener : Component
    {
        public List<bool> Calls { get; } = [];

        protected override void OnApplicationPause(bool paused) => Calls.Add(paused);
    }
}
