/*
 * Tests the popups controller from request to return, on the manager and pools that PopupRig
 * builds. A request takes an instance from the pool of its kind, injects and initialises it, hides
 * it and hands it out; showing it puts it among the showed items, and hiding it sends it back to
 * the pool. Settings popups are served within the call, while the first SummonPopup arrives a
 * frame later, which is what the waiting and cancelling tests rely on. Popup hooks and bus events
 * land in the rig's one list, so their order can be compared.
 */
using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using EventBus.Constants;
using Game.App.Project;
using Game.Ui.Gui;

namespace Game.Tests.Ui.Gui;

[Collection(SerialCollection.Name)]
public sealed class PopupsControllerTests : IDisposable
{
    private readonly PopupRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Hands back a popup that is already on screen. An immediate show is over when the call
    /// returns, so tests can build a stack without running frames.
    /// </summary>
    private TestPopup Shown(DiContainer? container = null)
    {
        var popup = _rig.Get<TestPopup>(PopupType.Settings, container)!;
        Assert.True(popup.Show(true).IsCompletedSuccessfully);
        return popup;
    }

    [Fact]
    public void A_popup_is_handed_out_hidden_under_the_root_injected_by_the_callers_container_and_initialised_on_the_empty_camera()
    {
        var caller = _rig.Caller();

        var popup = _rig.Get<TestPopup>(PopupType.Settings, caller)!;

        Assert.Same(_rig.Popups.rootTransform, popup.Transform.Parent);
        Assert.Same(caller.Resolve<RequestService>(), popup.Service);
        // The hide hooks run as part of handing out, before any show, and they send nothing to the
        // bus.
        Assert.Equal(["Settings:inject", "Settings:initialize", "Settings:BeforeHide", "Settings:AfterHide"], _rig.Events);
        var canvas = popup.RootCanvas;
        // Until it is shown the popup waits on the empty camera at distance 20. Its canvas stays
        // enabled, so it is the camera that keeps it out of view.
        Assert.Same(_rig.EmptyCamera, canvas.WorldCamera);
        Assert.Equal(20f, canvas.PlaneDistance);
        Assert.Equal(SortingLayerNames.Popup, canvas.SortingLayerName);
        Assert.Equal(CanvasRenderMode.Camera, canvas.RenderMode);
        Assert.True(canvas.Enabled);
        Assert.Empty(_rig.Popups.ShowedItems);
    }

    [Fact]
    public void A_popup_handed_out_and_never_shown_causes_no_bus_event()
    {
        _rig.Get<TestPopup>(PopupType.Settings);
        // Gives an event sent late the time to turn up before its absence is checked.
        _rig.Game.Frames(3);

        Assert.DoesNotContain(_rig.Events, e => e.StartsWith("bus:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_four_stages_reach_the_bus_in_order_each_beside_the_step_it_follows()
    {
        var popup = _rig.Get<TestPopup>(PopupType.Settings)!;
        // Drops the entries from handing out, so that the list starts with the show.
        _rig.Events.Clear();

        PopupRig.Done(popup.Show(false));
        PopupRig.Done(popup.Hide(false));

        // Deinitialising comes after the hidden event, so whoever listens to that event still gets
        // an initialised popup.
        Assert.Equal(
            ["bus:popup.showing:Settings", "Settings:BeforeShow", "Settings:AfterShow", "bus:popup.showed:Settings",
             "bus:popup.hiding:Settings", "Settings:BeforeHide", "Settings:AfterHide", "bus:popup.hidden:Settings", "Settings:deinitialize"],
            _rig.Events);
    }

    [Fact]
    public void The_hidden_notification_waits_for_the_hide_to_finish()
    {
        var popup = _rig.Get<TestPopup>(PopupType.Settings)!;
        PopupRig.Done(popup.Show(true));
        var hideDone = new TaskCompletionSource();
        // Set only after the show, and it holds back the last hide hook alone. The hook writes its
        // journal entry before it waits, so AfterHide is listed below while the hide is still
        // pending.
        popup.Gate = hook => hook == "AfterHide" ? hideDone.Task : Task.CompletedTask;
        _rig.Events.Clear();

        var hiding = popup.Hide(false);
        _rig.Game.Frames(3);
        Assert.Equal(["bus:popup.hiding:Settings", "Settings:BeforeHide", "Settings:AfterHide"], _rig.Events);
        // The popup counts as showed until its hide is over, not merely until the hide starts.
        Assert.Single(_rig.Popups.ShowedItems);

        hideDone.SetResult();
        // The rest of the hide may need a frame to run once the hook completes.
        _rig.Game.Frames(1);
        Assert.True(hiding.IsCompletedSuccessfully);
        Assert.Equal("bus:popup.hidden:Settings", _rig.Events[3]);
        Assert.Empty(_rig.Popups.ShowedItems);
    }

    [Fact]
    public void A_shown_popup_is_on_the_interface_camera_and_back_on_the_empty_one_in_its_pool_once_hidden()
    {
        var popup = Shown();
        // Showing moves the canvas from the empty camera to the interface one, and from distance
        // 20 to 10.
        Assert.Same(_rig.UiCamera, popup.RootCanvas.WorldCamera);
        Assert.Equal(10f, popup.RootCanvas.PlaneDistance);

        PopupRig.Done(popup.Hide(true));

        Assert.Same(_rig.EmptyCamera, popup.RootCanvas.WorldCamera);
        Assert.False(popup.RootCanvas.Enabled);
        Assert.Same(_rig.Pool.Transform, popup.Transform.Parent);
        Assert.Contains(popup.SceneObject, _rig.Pool.Pool[PopupType.Settings]);
    }

    [Fact]
    public void Popups_stack_by_hundreds_and_close_up_when_the_first_hides()
    {
        var first = Shown();
        var second = Shown();
        Assert.NotSame(first, second);
        // Each popup shown takes the next hundred, which leaves room for its inner canvases: those
        // of the second sit at 101 and 102.
        Assert.Equal((0, 100), (first.Order, second.Order));
        Assert.Equal([101, 102], second.innerCanvasList.Select(c => c.SortingOrder));

        PopupRig.Done(first.Hide(true));

        // The order is worked out anew from the place in the stack, so the one left moves down
        // from 100 to 0 and its canvases follow to 1 and 2.
        Assert.Equal(0, second.Order);
        Assert.Equal([1, 2], second.innerCanvasList.Select(c => c.SortingOrder));
        Assert.Equal([second], _rig.Popups.ShowedItems);
    }

    [Fact]
    public void Two_requests_made_while_nothing_shows_are_both_served_at_once()
    {
        var first = _rig.Popups.Get<TestPopup>(PopupType.Settings, _rig.Caller(), ignoreQueue: false);
        // The pool was filled with one instance and may hold two, so the second is made from the
        // live template within the call. Neither request waits for the other, because nothing is
        // showing yet.
        var second = _rig.Popups.Get<TestPopup>(PopupType.Settings, _rig.Caller(), ignoreQueue: false);

        Assert.True(first.IsCompletedSuccessfully);
        Assert.True(second.IsCompletedSuccessfully);
        Assert.NotSame(_rig.Await(first), _rig.Await(second));
    }

    [Fact]
    public void A_popup_hidden_and_asked_for_again_is_the_same_instance_injected_and_initialised_anew()
    {
        var first = Shown(_rig.Caller());
        PopupRig.Done(first.Hide(true));
        // A new container with a service of its own, so the check on the service below fails if
        // the instance keeps the one from its first use.
        var caller = _rig.Caller();

        var again = _rig.Get<TestPopup>(PopupType.Settings, caller)!;

        Assert.Same(first, again);
        Assert.Equal(2, again.Injections);
        Assert.Equal(2, again.Initializations);
        Assert.Same(caller.Resolve<RequestService>(), again.Service);
        Assert.True(again.Show(true).IsCompletedSuccessfully);
        Assert.Equal(0, again.Order);
        // One event for each of the two shows; a subscription left over from the first use would
        // make it three.
        Assert.Equal(2, _rig.Events.Count(e => e == "bus:popup.showing:Settings"));
    }

    [Fact]
    public void A_request_with_no_container_injects_from_the_project_context()
    {
        // Only the project's container is given the service here, so the popup can get it from
        // nowhere else.
        _rig.Game.Host.Project.Container.Bind<RequestService>().FromInstance(new RequestService());

        var popup = _rig.Await(_rig.Popups.Get<TestPopup>(PopupType.Settings, null, ignoreQueue: false))!;

        Assert.Same(_rig.Game.Host.Project.Container.Resolve<RequestService>(), popup.Service);
    }

    [Fact]
    public void A_popup_made_for_the_pool_arrives_frames_later_and_its_request_waits_for_it()
    {
        var request = _rig.Popups.Get<OtherPopup>(PopupType.SummonPopup, _rig.Caller(), ignoreQueue: false);
        // This pool is not filled at the start, so the request has to wait for its first instance
        // to be made.
        Assert.False(request.IsCompleted);

        var popup = _rig.Await(request);

        Assert.NotNull(popup);
        Assert.Equal(PopupType.SummonPopup, popup.PopupType);
    }

    [Fact]
    public void Closing_the_last_with_nothing_shown_answers_false_and_otherwise_hides_the_top_one()
    {
        Assert.False(_rig.Popups.TryCloseLast());
        var first = Shown();
        var second = Shown();

        Assert.True(_rig.Popups.TryCloseLast());

        // The last one shown is closed first, and it has left the list by the time the call
        // returns.
        Assert.Equal([first], _rig.Popups.ShowedItems);
        Assert.Same(first, _rig.Popups.GetShowedPopupByType(PopupType.Settings));
        Assert.False(second.RootCanvas.Enabled);
    }

    /// <summary>
    /// Two ways to fail: Pause has no pool at all, while Settings has one whose popups are not of
    /// the class asked for.
    /// </summary>
    public static TheoryData<PopupType, string> Unservable => new()
    {
        { PopupType.Pause, "{Popups} Can't get popup template by type: Pause" },
        { PopupType.Settings, "{Popups} The popup of type Settings is a TestPopup, not a OtherPopup" },
    };

    [Theory]
    [MemberData(nameof(Unservable))]
    public void A_request_that_cannot_be_served_logs_the_error_and_ends_with_nothing(PopupType type, string error)
    {
        using var log = Log.Capture();

        var popup = _rig.Get<OtherPopup>(type);

        Assert.Null(popup);
        Assert.Equal([error], log.Messages(LogLevel.Error));
        Assert.Empty(_rig.Popups.ShowedItems);
    }

    [Fact]
    public void A_popup_asked_for_as_the_wrong_class_goes_back_to_its_pool_for_the_next_request()
    {
        using var log = Log.Capture();
        Assert.Null(_rig.Get<OtherPopup>(PopupType.Settings));
        var queue = _rig.Pool.Pool[PopupType.Settings];
        // The instance was taken out to check its class, so finding it in the queue shows that it
        // was put back.
        var returned = Assert.Single(queue);

        var popup = _rig.Get<TestPopup>(PopupType.Settings);

        Assert.Same(returned, popup!.SceneObject);
        // An empty queue means the popup came from the pool and no second instance was made beside
        // it.
        Assert.Empty(queue);
    }

    [Fact]
    public void A_request_whose_pool_has_no_free_instance_logs_the_fault_and_ends_with_nothing()
    {
        using var log = Log.Capture();
        // Takes the only pooled instance and keeps it, so the next request must make a new one,
        // which the destroyed template prevents.
        _rig.Get<TestPopup>(PopupType.Settings);
        SceneObject.Destroy(_rig.SettingsTemplate.SceneObject);
        _rig.Game.Frames(1);

        var popup = _rig.Get<TestPopup>(PopupType.Settings);

        Assert.Null(popup);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("The pool has no template", StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_cancelled_before_its_popup_arrives_ends_with_nothing_and_the_popup_goes_back_to_its_pool()
    {
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();

        var request = _rig.Popups.Get<OtherPopup>(PopupType.SummonPopup, _rig.Caller(), ignoreQueue: false, cancel.Token);
        // The caller gets its answer at once, although the instance is still being made.
        Assert.True(request.IsCompletedSuccessfully);
        Assert.Null(_rig.Await(request));
        Assert.DoesNotContain("Other:initialize", _rig.Events);
        // Time for the instance to arrive with nobody waiting for it; it must then end up in the
        // pool, with its canvas off, rather than stay under the root.
        _rig.Game.Frames(3);

        var pooled = Assert.Single(_rig.Pool.Pool[PopupType.SummonPopup]);
        Assert.Same(_rig.Pool.Transform, pooled.Transform.Parent);
        Assert.False(pooled.Get<OtherPopup>()!.RootCanvas.Enabled);
        Assert.Contains("Other:deinitialize", _rig.Events);
        Assert.DoesNotContain(_rig.Events, e => e.StartsWith("bus:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_request_cancelled_in_the_frame_its_popup_arrived_gives_the_popup_back_too()
    {
        using var cancel = new CancellationTokenSource();
        var request = _rig.Popups.Get<OtherPopup>(PopupType.SummonPopup, _rig.Caller(), ignoreQueue: false, cancel.Token);
        // The popup arrives in the frame's early step; the request looks again in the update step, by then cancelled.
        _rig.Game.Host.Loop.Add(Engine.Hosting.FramePhase.Update, () =>
        {
            // The journal entry is the sign that the popup has arrived. The callback runs every
            // frame, and cancelling again has no effect.
            if (_rig.Events.Contains("Other:initialize")) cancel.Cancel();
        });

        Assert.Null(_rig.Await(request));

        // Checked with no further frames, so the popup must be back in its pool by the time the
        // request answers.
        Assert.Single(_rig.Pool.Pool[PopupType.SummonPopup]);
    }
}
