/*
 * Boots the whole game, requests the lose popup with the fight's container and checks its fade,
 * its next button and its bus events. The constructor leaves the popup fetched but not shown, so
 * each test starts with its own call to Show. Time moves only when frames are run, which is why
 * requests, clicks and animations are all polled frame by frame. Each bus entry keeps the key, the
 * frame and the fade's alpha at that moment, so a test can later check how far the animation had
 * come.
 */
using Engine.Ui;
using EventBus.Constants;
using Game.App.Buses;
using Game.App.States;
using Game.Tests.Boot;
using Game.Ui.Gui;
using Game.Ui.Popups;
using R3;

namespace Game.Tests.Ui.Popups;

/// <summary>The lose popup of the booted game, asked for by the fight's context as the run does after a lost arena, pressed through the interface driver.</summary>
[Collection(SerialCollection.Name)]
public sealed class LosePopupTests : IDisposable
{
    private readonly BootRun _run = new();
    private readonly List<(string Key, long Frame, float Alpha)> _bus = [];
    private readonly InterfaceDriver _driver;
    private readonly IPopupsController _popups;
    private readonly IDisposable _subscription;
    private LosePopupController? _popup;

    public LosePopupTests()
    {
        // The fight's context is looked up right after this, so the boot must have reached the
        // core scene within these 900 frames.
        _run.Frames(900);
        var fight = _run.ContextOf(LoadingApplicationState.CoreSceneName).Container;
        _popups = fight.Resolve<IPopupsController>();
        _driver = new InterfaceDriver(_run.Game.Host);
        // The handler reads the fade through _popup, so no popup event may arrive before Request
        // has returned and the field is set.
        _subscription = fight.Resolve<IEventBusesProvider>().Get(GuiEventBusConstants.Popups.Key).OnTriggered
            .Subscribe(e => _bus.Add((e.Key, _run.Game.Host.Time.FrameCount, Fade.Alpha)));
        _popup = Request();
    }

    public void Dispose()
    {
        _subscription.Dispose();
        _run.Dispose();
    }

    private LosePopupController Popup => _popup!;

    private CanvasGroup Fade => Popup.SceneObject.GetInChildren<CanvasGroup>()!;

    private LosePopupController Request()
    {
        var fight = _run.ContextOf(LoadingApplicationState.CoreSceneName).Container;
        var request = _popups.Get<LosePopupController>(PopupType.Result, fight, ignoreQueue: false);
        // The request can finish only while frames run, so it is polled for up to ten frames
        // instead of being waited on.
        for (var i = 0; i < 10 && !request.IsCompleted; i++)
            _run.Frames(1);
        Assert.True(request.IsCompletedSuccessfully);
        return Assert.IsType<LosePopupController>(request.Result);
    }

    private void ClickNext()
    {
        Assert.Equal(InterfaceTouchResult.Pressed, _driver.Click(Popup.nextButton.SceneObject).Result);
        // Plays the frames a click takes, so animations move on during the call as well.
        _run.Frames(InterfaceDriver.ClickFrames());
    }

    private void RunUntil(Func<bool> done, int frames = 60)
    {
        // Tests the condition before each frame, so one that already holds costs no frame.
        for (var i = 0; i < frames && !done(); i++)
            _run.Frames(1);
        Assert.True(done(), $"Not done after {frames} frames.");
    }

    private IEnumerable<string> Keys => _bus.Select(e => e.Key);

    [Fact]
    public void The_popup_comes_in_hidden_then_fades_in_and_its_next_button_does_nothing_until_the_show_is_over()
    {
        Assert.Equal(0f, Fade.Alpha);
        var show = Popup.Show(false);

        // The press lands on the button while the fade is still running; the checks below confirm
        // the show was unfinished.
        ClickNext();

        Assert.False(show.IsCompleted);
        Assert.InRange(Fade.Alpha, 0.01f, 0.99f);
        RunUntil(() => show.IsCompleted);
        // Extra frames in which a wrongly accepted click would add a Hiding event to the list.
        _run.Frames(5);
        Assert.Equal([GuiEventBusConstants.Popups.Showing, GuiEventBusConstants.Popups.Showed], Keys);
        Assert.Equal(1f, Fade.Alpha);
        Assert.Same(Popup, Assert.Single(((PopupsController)_popups).ShowedItems));
    }

    [Fact]
    public void Its_next_button_closes_it_and_the_hidden_notification_comes_once_the_hide_has_played_out()
    {
        var show = Popup.Show(false);
        RunUntil(() => show.IsCompleted);

        ClickNext();
        // By the end of the click the hide has begun but not ended, so Hiding is present and
        // Hidden is not.
        var hiding = _bus.Single(e => e.Key == GuiEventBusConstants.Popups.Hiding);
        Assert.DoesNotContain(GuiEventBusConstants.Popups.Hidden, Keys);
        RunUntil(() => Keys.Contains(GuiEventBusConstants.Popups.Hidden));

        // The alpha is the one recorded when the event fired, so it proves the fade was over by
        // then. The frame check below asks for 11, one less than the full twelve.
        var hidden = _bus.Single(e => e.Key == GuiEventBusConstants.Popups.Hidden);
        Assert.Equal(0f, hidden.Alpha);
        // The hide lasts 0.2 s: twelve frames of a sixtieth.
        Assert.True(hidden.Frame - hiding.Frame >= 11, $"hidden {hidden.Frame - hiding.Frame} frames after hiding began");
        Assert.Equal(
            [GuiEventBusConstants.Popups.Showing, GuiEventBusConstants.Popups.Showed, GuiEventBusConstants.Popups.Hiding, GuiEventBusConstants.Popups.Hidden],
            Keys);
        Assert.False(Popup.RootCanvas.Enabled);
    }

    [Fact]
    public void Shown_a_second_time_the_same_popup_answers_one_click_with_one_hide()
    {
        var first = Popup;
        var show = first.Show(false);
        RunUntil(() => show.IsCompleted);
        ClickNext();
        RunUntil(() => Keys.Contains(GuiEventBusConstants.Popups.Hidden));
        _bus.Clear();
        // Leaves time for work that follows the Hidden event before the popup is requested again.
        _run.Frames(30);

        _popup = Request();
        // The second request returns the same instance, so a click handler added on each show
        // would pile up on it.
        Assert.Same(first, _popup);
        show = Popup.Show(false);
        RunUntil(() => show.IsCompleted);
        ClickNext();
        RunUntil(() => Keys.Contains(GuiEventBusConstants.Popups.Hidden));
        // Waits on so that a second hide from the same click would still be counted.
        _run.Frames(30);

        Assert.Equal(1, Keys.Count(k => k == GuiEventBusConstants.Popups.Hiding));
    }
}
