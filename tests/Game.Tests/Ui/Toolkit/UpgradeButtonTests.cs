/*
 * Drives an upgrade button with simulated pointer input and checks when it clicks: repeatedly
 * during a hold, once on release after a short tap, or not at all. The constructor listens to the
 * static press event to note the press time, and NewButton subscribes to the clicks and records
 * theirs, so tests can compare the two on the bench's clock. Hold leaves the pointer down until
 * Release is called. The last tests use plain bench buttons to check which sound a click or a
 * refused click plays.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using Korvane.CoreGame.UI.ButtonHandlers;
using R3;
using UI.CustomUiElements;

namespace Game.Tests.Ui.Toolkit;

[Collection(SerialCollection.Name)]
public sealed class UpgradeButtonTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Absorbs float rounding when times are compared; the real allowance is one frame, since a
    /// click can only fall on a frame.
    /// </summary>
    private const float Slack = 1e-3f;

    private readonly ButtonBench _bench = new();
    private readonly List<float> _clickTimes = [];
    private float _pressTime;

    /// <summary>
    /// The event is static, so this handler would outlive the test and keep its instance reachable
    /// unless Dispose removed it. It also hears presses of other buttons, and _pressTime holds the
    /// latest of them.
    /// </summary>
    public UpgradeButtonTests() => Vexa.Runtime.UI.Buttons.Button.OnPressDown += RecordPress;

    public void Dispose()
    {
        Vexa.Runtime.UI.Buttons.Button.OnPressDown -= RecordPress;
        _bench.Dispose();
    }

    private void RecordPress(Vexa.Runtime.UI.Buttons.Button button, PointerEventData data) => _pressTime = _bench.Now;

    /// <summary>
    /// The intervals vary per test while the start delay is always 0.5 s. Passing none leaves the
    /// list empty, which is a case of its own.
    /// </summary>
    private UpgradeButton NewButton(params float[] intervals)
    {
        var button = _bench.Add<UpgradeButton>("U", Vector2.Zero, configure: b =>
        {
            b.startProcessHoldDelay = 0.5f;
            b.delaysForHoldClicks = [.. intervals];
            b.SceneObject.AddComponent<ButtonAudioPlayer>();
        });
        button.OnClick.Subscribe(_ => _clickTimes.Add(_bench.Now)).AddTo(button);
        return button;
    }

    /// <summary>
    /// Runs the given time at 60 frames a second, counting the press frame: 1.2 s is 72 frames, one
    /// for the press and 71 held. The pointer is still down on return, so a test can look at the
    /// clicks before it releases.
    /// </summary>
    private void Hold(UpgradeButton button, float seconds)
    {
        _bench.Driver.Press(button.SceneObject);
        _bench.Frames(1);
        _bench.Driver.Hold((int)MathF.Round(seconds * 60f) - 1);
        _bench.Frames((int)MathF.Round(seconds * 60f) - 1);
    }

    private void Release()
    {
        _bench.Driver.Release();
        _bench.Frames(1);
    }

    [Fact]
    public void A_hold_repeats_after_its_start_delay_at_shrinking_intervals_with_a_click_sound_each_and_none_on_release()
    {
        _bench.WithSounds();
        var button = NewButton(0.3f, 0.2f, 0.1f);

        Hold(button, 1.2f);
        // Counted before the release, so the later comparison shows that neither the release nor
        // the 30 frames after it added a click.
        var repeats = _clickTimes.Count;
        Release();
        _bench.Frames(30);

        Assert.Equal(repeats, _clickTimes.Count);
        var times = _clickTimes.Select(t => t - _pressTime).ToList();
        // Each repeat comes in the first frame after its interval, the first measured from the press.
        Assert.InRange(times[0], 0.5f, 0.5f + Frame + Slack);
        // The 0.3 s interval has already run out within the 0.5 s start delay, so the first gap
        // between repeats is 0.2 s. After that the last interval, 0.1 s, is used for all further
        // repeats.
        Assert.InRange(times[1] - times[0], 0.2f, 0.2f + Frame + Slack);
        for (var i = 2; i < times.Count; i++)
            Assert.InRange(times[i] - times[i - 1], 0.1f, 0.1f + Frame + Slack);
        // Ideal repeats at 0.5, 0.7, 0.8, 0.9, 1.0 and 1.1 s make six. Each may come up to a frame
        // late, which can push the sixth to about 1.2 s, the end of the hold, so five is also
        // right.
        Assert.InRange(repeats, 5, 6);
        Assert.Equal(repeats, _bench.Playing(ButtonBench.ClickClip));
        Assert.Equal(0, _bench.Playing(ButtonBench.RefusedClip));
    }

    [Fact]
    public void A_tap_shorter_than_the_start_delay_clicks_once_on_release_even_right_after_another_buttons_click()
    {
        var other = _bench.Add("Other", new Vector2(0f, 300f));
        var button = NewButton(0.3f, 0.2f, 0.1f);
        _bench.Click(other);

        // Ten frames are about 0.17 s, well under the start delay. The click must carry the time
        // of the last frame run, which is the release and not the press.
        _bench.Click(button, holdFrames: 10);

        Assert.Single(_clickTimes);
        Assert.Equal(_bench.Now, _clickTimes[0]);
    }

    [Fact]
    public void A_second_press_after_a_hold_waits_for_the_start_delay_again_and_a_short_tap_still_clicks()
    {
        var button = NewButton(0.3f, 0.2f, 0.1f);
        Hold(button, 0.8f);
        Release();
        _clickTimes.Clear();

        // 0.45 s is just short of the start delay, so a click here would mean that time from the
        // earlier hold was carried over.
        Hold(button, 0.45f);
        Assert.Empty(_clickTimes);
        Release();
        Assert.Single(_clickTimes);
        _clickTimes.Clear();

        // 0.6 s has room for the repeat at 0.5 s but not for the one due at 0.7 s, and the release
        // after a repeat adds none, so exactly one click is left.
        Hold(button, 0.6f);
        Release();
        Assert.Equal(0.5f, Assert.Single(_clickTimes) - _pressTime, Frame + Slack);
    }

    [Fact]
    public void A_press_that_turns_into_a_drag_before_the_start_delay_repeats_nothing_and_gives_no_click()
    {
        var button = NewButton(0.3f, 0.2f, 0.1f);
        button.disableByDragLogic = true;
        button.maxSwipeDistance = 20f;
        var centre = _bench.CentreOf(button);

        _bench.Driver.Press(button.SceneObject);
        // The first move stays within the 20 unit swipe limit and the second goes beyond it. The
        // hold that follows lasts a second, long enough for repeats if the press still counted.
        _bench.Driver.MoveTo(centre + new Vector2(15f, 0f));
        _bench.Driver.MoveTo(centre + new Vector2(40f, 0f));
        _bench.Driver.Hold(60);
        _bench.Driver.Release();
        // One press, two moves, 60 held frames and one release make up the 64 frames.
        _bench.Frames(64);

        Assert.Empty(_clickTimes);
    }

    [Fact]
    public void A_hold_waits_while_the_button_cannot_be_used_and_starts_when_it_can()
    {
        var button = NewButton(0.3f, 0.2f, 0.1f);
        button.Interactable = false;
        Hold(button, 1f);
        Assert.Empty(_clickTimes);

        button.Interactable = true;
        // The pointer was never released, and a single frame is enough for the first click: the
        // second already spent holding counts, and the start delay does not begin again.
        _bench.Driver.Hold(1);
        _bench.Frames(1);

        Assert.Single(_clickTimes);
    }

    [Fact]
    public void A_hold_without_intervals_repeats_nothing_says_so_once_and_clicks_on_release_like_a_tap()
    {
        using var log = Log.Capture();
        var button = NewButton();

        Hold(button, 1f);
        Assert.Empty(_clickTimes);
        Release();
        _bench.Frames(20);
        Hold(button, 1f);
        Release();

        Assert.Equal(2, _clickTimes.Count);
        // Two holds were made, yet only one warning may appear. The name in it is the one
        // NewButton gives the button.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("'U' has no hold intervals"));
    }

    [Theory]
    [InlineData(true, true, 1, 0)]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, true, 0, 0)]
    [InlineData(false, false, 0, 0)]
    public void A_click_plays_the_click_sound_and_a_refused_one_the_inactive_sound_while_sounds_are_on(bool soundOn, bool interactable, int clicks, int refused)
    {
        _bench.WithSounds();
        var button = _bench.Add("B", Vector2.Zero, configure: b =>
        {
            b.interactable = interactable;
            b.isSoundClickEnabled = soundOn;
            b.SceneObject.AddComponent<ButtonAudioPlayer>();
        });

        _bench.Click(button);
        _bench.Frames(2);

        Assert.Equal((clicks, refused), (_bench.Playing(ButtonBench.ClickClip), _bench.Playing(ButtonBench.RefusedClip)));
    }

    [Fact]
    public void A_refused_click_of_an_interactable_button_that_is_switched_off_plays_nothing()
    {
        _bench.WithSounds();
        var button = _bench.Add("B", Vector2.Zero, configure: b =>
        {
            // Only this flag is off while interactable keeps its default, so the inactive sound
            // depends on interactable and not on every reason for refusing a click.
            b.isEnabledButton = false;
            b.SceneObject.AddComponent<ButtonAudioPlayer>();
        });

        _bench.Click(button);
        _bench.Frames(2);

        Assert.Equal((0, 0), (_bench.Playing(ButtonBench.ClickClip), _bench.Playing(ButtonBench.RefusedClip)));
    }
}
