/*
 * Checks that a locked popup request holds one touch lock while it is pending and releases it
 * however it ends: with a popup, with nothing or with an error. The rig supplies the manager and
 * pools, and the count of lockers is static.
 */
using Game.App.TouchLock;
using Game.Ui.Gui;

namespace Game.Tests.Ui.Gui;

[Collection(SerialCollection.Name)]
public sealed class LockedRequestTests : IDisposable
{
    private readonly PopupRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Touch_stays_locked_while_the_popup_is_on_its_way_and_is_free_once_it_is_handed_out_before_it_shows()
    {
        // This kind's pool starts empty and its first instance arrives a frame later, which leaves
        // time to see the lock held.
        var request = _rig.Popups.GetLocked<OtherPopup>(this, PopupType.SummonPopup, _rig.Caller(), ignoreQueue: false);
        Assert.Equal(1, TouchLocker.LockersCount.CurrentValue);

        var popup = _rig.Await(request);

        Assert.NotNull(popup);
        Assert.Equal(0, TouchLocker.LockersCount.CurrentValue);
        Assert.Empty(_rig.Popups.ShowedItems);
    }

    [Fact]
    public void Touch_is_free_again_after_a_request_that_ends_with_nothing()
    {
        var popup = _rig.Await(_rig.Popups.GetLocked<TestPopup>(this, PopupType.Pause, _rig.Caller(), ignoreQueue: false));

        Assert.Null(popup);
        Assert.Equal(0, TouchLocker.LockersCount.CurrentValue);
    }

    [Fact]
    public void Touch_is_free_again_after_a_request_that_faults()
    {
        // A popup is hidden before it is handed out, so a failing BeforeHide on the pooled
        // instance breaks the request itself.
        var pooled = Assert.Single(_rig.Pool.Pool[PopupType.Settings]).Get<TestPopup>()!;
        pooled.Gate = hook => hook == "BeforeHide" ? Task.FromException(new InvalidOperationException("broken look")) : Task.CompletedTask;

        var request = _rig.Popups.GetLocked<TestPopup>(this, PopupType.Settings, _rig.Caller(), ignoreQueue: false);

        Assert.True(request.IsFaulted);
        Assert.Equal(0, TouchLocker.LockersCount.CurrentValue);
    }
}
