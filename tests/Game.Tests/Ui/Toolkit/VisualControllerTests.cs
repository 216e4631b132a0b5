/*
 * Plays states on visual controllers and checks when their items move and when the returned task
 * completes. PlayState itself makes a first step of 0.01 s, so every time sum here starts from
 * that. Afterwards a test advances either through whole game frames or by calling CustomUpdate
 * with chosen steps. Recording items show exactly which time steps a controller hands on, and
 * opacity items show the resulting value. IsPlaying can turn false before the task completes,
 * because the task is finished by a poll in a later frame.
 */
using Common.UI.UI;
using Engine.Tweens;

namespace Game.Tests.Ui.Toolkit;

[Collection(SerialCollection.Name)]
public sealed class VisualControllerTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const float Tolerance = 1e-4f;

    private readonly VisualBench _bench = new();

    public void Dispose() => _bench.Dispose();

    private void Frames(int count) => _bench.Game.Frames(count);

    /// <summary>
    /// Tests that run at both 0.1 and 5 expect the same numbers, which can only hold if controllers
    /// run on unscaled time.
    /// </summary>
    private void SetTimeScale(float scale) => _bench.Game.Host.Time.TimeScale = scale;

    private static OpacityUiTweenSettings Fade(float value, float duration, float delay = 0f, AnimationCurve? curve = null) =>
        new() { value = value, duration = duration, delay = delay, curve = curve ?? VisualBench.Linear };

    [Fact]
    public void An_immediate_show_without_delays_is_finished_inside_the_call()
    {
        var controller = _bench.Controller("panel");
        var item = _bench.Opacity(controller, 0f, ("show", Fade(1f, 0.3f)));

        var task = controller.PlayState(VisualController.ShowState, isImmediately: true);

        // No frame has run since the call, so this immediate play must not leave its task to a
        // later poll.
        Assert.True(task.IsCompleted);
        Assert.Equal(1f, item.canvasGroup.Alpha);
        Assert.False(controller.IsPlaying);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(5f)]
    public void A_start_delay_holds_the_items_on_unscaled_time_and_the_crossing_step_hands_on_only_the_excess(float timeScale)
    {
        SetTimeScale(timeScale);
        var controller = _bench.Controller("panel", ("show", 0.5f));
        var recorder = _bench.Recorder(controller, length: 0.3f);

        var task = controller.PlayState(VisualController.ShowState);
        // The first step of 0.01 s and 29 frames leave the clock at 0.4933 s, short of the delay.
        Frames(29);
        Assert.Empty(recorder.Steps);

        Frames(1);
        // The thirtieth frame brings the clock to 0.51 s, and only the 0.01 s past the delay
        // reaches the item. From the next frame on it gets full frame steps.
        Assert.Equal(0.01f, Assert.Single(recorder.Steps), Tolerance);
        Frames(1);
        Assert.Equal(Frame, recorder.Steps[1], Tolerance);
        Assert.False(task.IsCompleted);

        Frames(20);
        Assert.True(task.IsCompleted);
        // 0.01 s and 18 frames are the first sum to pass the 0.3 s length, at 0.31 s, so the total
        // may exceed the length by part of a frame.
        Assert.Equal(0.3f, recorder.Total, 0.02f);
    }

    [Fact]
    public void A_start_delay_crossed_by_large_steps_hands_on_the_part_past_it_then_the_full_steps()
    {
        var controller = _bench.Controller("panel", ("show", 0.5f));
        var recorder = _bench.Recorder(controller, length: 10f);
        _ = controller.PlayState(VisualController.ShowState);

        controller.CustomUpdate(0.2f);
        controller.CustomUpdate(0.2f);
        Assert.Empty(recorder.Steps);
        controller.CustomUpdate(0.2f);
        controller.CustomUpdate(0.2f);

        // The clock goes 0.01, 0.21, 0.41, 0.61: the third step crosses the 0.5 s delay and hands
        // on 0.11, and the fourth passes whole. Rounding removes float noise before the exact
        // comparison.
        Assert.Equal([0.11f, 0.2f], recorder.Steps.Select(s => MathF.Round(s, 4)));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(5f)]
    public void Nested_start_delays_add_up_so_the_inner_items_move_half_a_second_after_the_play(float timeScale)
    {
        SetTimeScale(timeScale);
        var parent = _bench.Controller("popup", ("show", 0.2f));
        var child = _bench.Controller("panel", ("show", 0.3f));
        parent.controllers.Add(child);
        var recorder = _bench.Recorder(child);

        _ = parent.PlayState(VisualController.ShowState);
        Frames(29);
        Assert.Empty(recorder.Steps);
        Frames(1);

        // 0.01 s + 30 frames is 0.51 s: the item gets the 0.01 s past the two delays.
        Assert.Equal(0.01f, Assert.Single(recorder.Steps), Tolerance);
        // The inner controller is stepped by its parent and does not count as playing by itself.
        Assert.False(child.IsPlaying);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(5f)]
    public void A_state_played_over_a_running_one_takes_over_from_where_it_stood_and_ends_the_first_at_the_next_poll(float timeScale)
    {
        SetTimeScale(timeScale);
        var controller = _bench.Controller("panel");
        var item = _bench.Opacity(controller, 0f, ("show", Fade(1f, 1f)), ("hide", Fade(0f, 1f)));
        var show = controller.PlayState(VisualController.ShowState);
        Frames(30);
        var stood = item.canvasGroup.Alpha;
        // 0.01 s and 30 frames are 0.51 s of a one second fade.
        Assert.Equal(0.51f, stood, Tolerance);

        var hide = controller.PlayState(VisualController.HideState);
        Assert.False(show.IsCompleted);
        // The hide starts from the alpha it finds, 0.51, and its own first step of 0.01 s has
        // already taken one hundredth of that.
        Assert.Equal(stood * 0.99f, item.canvasGroup.Alpha, Tolerance);
        Frames(1);
        Assert.True(show.IsCompleted);
        // Being replaced is a normal end: code awaiting the first state goes on without an
        // exception.
        Assert.False(show.IsFaulted || show.IsCanceled);
        Frames(29);

        // The hide has now run 0.01 s and 30 frames, so 0.51 of it is done and 0.49 of the
        // starting alpha is left. The 30 frames after this bring it to 1.01 s, past its end.
        Assert.Equal(stood * (1f - 0.51f), item.canvasGroup.Alpha, Tolerance);
        Assert.False(hide.IsCompleted);
        Frames(30);
        Assert.True(hide.IsCompleted);
        Assert.Equal(0f, item.canvasGroup.Alpha);
    }

    /// <summary>
    /// The first number is the configured delay and the second the one actually waited: delays are
    /// held between 0 and 50 s.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(80f, 50f)]
    public void An_immediate_state_waits_out_its_clamped_start_delay_then_jumps_to_the_end(float configured, float waited)
    {
        var controller = _bench.Controller("panel", ("show", configured));
        var item = _bench.Opacity(controller, 0.25f, ("show", Fade(1f, 0.3f)));
        var task = controller.PlayState(VisualController.ShowState, isImmediately: true);

        if (waited > 0f)
        {
            // With the first 0.01 s this stands 0.01 s short of the delay, and the next step of
            // 0.02 s goes 0.01 s past it. A delay clamped to zero needs no step, as the play ends
            // inside the call.
            controller.CustomUpdate(waited - 0.02f);
            Assert.Equal(0.25f, item.canvasGroup.Alpha);
            Assert.False(task.IsCompleted);
            controller.CustomUpdate(0.02f);
        }

        Assert.Equal(1f, item.canvasGroup.Alpha);
        Assert.False(controller.IsPlaying);
    }

    [Fact]
    public void A_controller_without_items_finishes_in_the_step_that_reaches_its_delay()
    {
        var controller = _bench.Controller("empty", ("hide", 0.2f));

        var task = controller.PlayState(VisualController.HideState);
        // 0.01 + 0.18 is 0.19 s, just short of the 0.2 s delay; the next 0.01 s reaches it.
        // Reaching the delay is enough, with no extra step for the missing items.
        controller.CustomUpdate(0.18f);
        Assert.True(controller.IsPlaying);
        controller.CustomUpdate(0.01f);

        Assert.False(controller.IsPlaying);
        Frames(1);
        Assert.True(task.IsCompleted);
    }

    [Fact]
    public void A_controller_whose_object_is_inactive_waits_and_goes_on_when_active_again()
    {
        var controller = _bench.Controller("panel");
        var recorder = _bench.Recorder(controller, length: 0.1f);
        var task = controller.PlayState(VisualController.ShowState);
        controller.SceneObject.SetActive(false);

        Frames(20);
        // The only step is the one PlayState made before the object was switched off; the 20
        // inactive frames are not saved up for later.
        Assert.Equal([0.01f], recorder.Steps);
        controller.SceneObject.SetActive(true);
        // The item still needs 0.09 s, which is six frames, so ten are enough only if the run
        // continues from where it stopped.
        Frames(10);

        Assert.True(task.IsCompleted);
    }
}
