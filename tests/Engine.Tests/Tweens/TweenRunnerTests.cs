/*
 * Drives a tween runner by hand-stepped frames and checks values, completion, killing, sequences,
 * loops and failures. The runner is built on the time and loop of one ManualFrames, so tweens move
 * only when a test calls Step. Most float tests read and write the shared _value field through a
 * getter and setter, and xUnit makes a new instance for each test, so it starts at 0 every time.
 * Steps without a delta last a sixtieth of a second, so 30 of them are half of a one-second tween.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Tests.Support;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenRunnerTests : IDisposable
{
    private readonly ManualFrames _frames = new();
    private readonly TweenRunner _runner;
    private float _value;

    /// <summary>
    /// The runner must share its clock and loop with _frames, or stepping would not reach the
    /// tweens.
    /// </summary>
    public TweenRunnerTests() => _runner = new TweenRunner(_frames.Time, _frames.Loop);

    public void Dispose() => _runner.Dispose();

    [Fact]
    public void Float_tween_moves_from_the_current_value_to_the_end_and_completes_once()
    {
        // A start other than 0 proves the getter is used: halfway from 2 to 4 is 3, while a start
        // of 0 would give 2.
        _value = 2f;
        var completions = 0;
        var tween = _runner.To(() => _value, v => _value = v, 4f, 1f).OnComplete(() => completions++);

        _frames.Step(30);
        Assert.Equal(3f, _value, 4);
        _frames.Step(30);
        Assert.Equal(4f, _value);
        // Frames after the end show that the completion callback is not run again.
        _frames.Step(10);

        Assert.True(tween.IsCompleted);
        Assert.Equal(1, completions);
        // A task asked for after the end is already finished, so late callers do not wait.
        Assert.True(tween.ToTask().IsCompletedSuccessfully);
    }

    [Fact]
    public void Ease_shapes_the_progress()
    {
        _runner.To(() => _value, v => _value = v, 1f, 1f).SetEase(Ease.InQuad);

        _frames.Step(30);

        Assert.Equal(0.25f, _value, 4);
    }

    [Fact]
    public void Delay_holds_the_start_and_reads_it_only_when_the_delay_ends()
    {
        // Thirty of the 60 frames are delay and 30 are half the tween. The value is set to 5
        // during the delay, so the result is 5 + (10 - 5) * 0.5 = 7.5; a start read at creation
        // would give 5.
        _runner.To(() => _value, v => _value = v, 10f, 1f).SetDelay(0.5f);

        _frames.Step(29);
        _value = 5f;
        _frames.Step(31);

        Assert.Equal(7.5f, _value, 4);
    }

    [Theory]
    [InlineData(5f, true, 12)]
    [InlineData(0.1f, true, 600)]
    [InlineData(5f, false, 60)]
    [InlineData(0.1f, false, 60)]
    [InlineData(0.25f, true, 200, 50)]
    public void Only_scaled_tweens_follow_the_time_scale(float timeScale, bool scaled, int framesToEnd, int fps = 60)
    {
        // Scaled frames last timeScale / fps: 5 / 60 ends one second in 12 frames, and 0.25 / 50 =
        // 0.005 needs 200. Unscaled tweens take 60 frames whatever the scale.
        _frames.Time.TimeScale = timeScale;
        var tween = _runner.To(() => _value, v => _value = v, 1f, 1f).SetUpdate(scaled);

        // Stopping one frame short pins the end to an exact frame, so rounding errors summed over
        // 600 small steps must not shift it.
        _frames.Step(framesToEnd - 1, 1f / fps);
        Assert.True(tween.IsActive);
        _frames.Step(1f / fps);

        Assert.True(tween.IsCompleted);
    }

    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stops_the_tween_and_completes_it_only_when_asked(bool complete, float expected, int completions)
    {
        var completed = 0;
        var tween = _runner.To(() => _value, v => _value = v, 1f, 1f).OnComplete(() => completed++);
        // Taken before the kill, because a waiter must be released by either kind of kill; it ends
        // successfully, not as cancelled.
        var awaited = tween.ToTask();
        _frames.Step(30);

        tween.Kill(complete);
        _frames.Step(60);

        Assert.Equal(expected, _value, 4);
        Assert.Equal(completions, completed);
        Assert.True(awaited.IsCompletedSuccessfully);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_by_id_kills_only_the_tweens_with_that_id()
    {
        var other = 0f;
        var first = _runner.To(() => _value, v => _value = v, 1f, 1f).SetId("enemy-7");
        // A tween with another setter under the same id shows that the id groups tweens regardless
        // of what they drive.
        var second = _runner.Value(0f, 1f, 1f, _ => { }).SetId("enemy-7");
        var untouched = _runner.To(() => other, v => other = v, 1f, 1f).SetId("enemy-8");
        _frames.Step(6);

        var killed = _runner.KillById("enemy-7", complete: true);

        Assert.Equal(2, killed);
        Assert.True(first.IsCompleted && second.IsCompleted);
        Assert.Equal(1f, _value);
        Assert.True(untouched.IsActive);
        // Killed tweens are no longer counted, so a second call with the same id finds none.
        Assert.Equal(0, _runner.KillById("enemy-7"));
    }

    [Fact]
    public void Sequence_plays_its_steps_in_order_carrying_leftover_time_on()
    {
        var events = new List<string>();
        var second = 0f;
        // The steps last 0.5, 0 (the callback), 0.25 and 0.25 seconds, so the sequence ends at
        // 1.0, inside the fourth 0.3-second frame.
        var sequence = _runner.Sequence()
            .Append(_runner.To(() => _value, v => _value = v, 1f, 0.5f))
            .AppendCallback(() => events.Add($"callback {_frames.Time.FrameCount}"))
            .AppendInterval(0.25f)
            .Append(_runner.To(() => second, v => second = v, 1f, 0.25f).OnComplete(() => events.Add($"second {_frames.Time.FrameCount}")))
            .OnComplete(() => events.Add($"sequence {_frames.Time.FrameCount}"));

        _frames.Step(realDelta: 0.3f);
        Assert.Equal(0.6f, _value, 4);
        // At 0.6 the first tween is over and the callback has run; the leftover 0.1 goes into the
        // interval, which ends at 0.75.
        _frames.Step(realDelta: 0.3f);
        Assert.Equal(1f, _value);
        Assert.Equal(0f, second);
        // At 0.9 the second tween has had 0.15 of its 0.25 seconds, which is 0.6. Dropping
        // leftover time at each step would leave it behind.
        _frames.Step(realDelta: 0.3f);
        Assert.Equal(0.6f, second, 4);
        _frames.Step(realDelta: 0.3f);

        // In the last frame the step's own completion comes before that of the sequence.
        Assert.Equal(["callback 2", "second 4", "sequence 4"], events);
        Assert.True(sequence.IsCompleted);
    }

    [Fact]
    public void Completing_kill_of_a_sequence_finishes_every_step()
    {
        var events = new List<string>();
        var second = 0f;
        var sequence = _runner.Sequence()
            .Append(_runner.To(() => _value, v => _value = v, 1f, 1f))
            .AppendCallback(() => events.Add("callback"))
            .Append(_runner.To(() => second, v => second = v, 3f, 1f))
            .SetId("intro");
        // Only part of the first step has played, so the callback and the second tween are still
        // to come when the kill completes them.
        _frames.Step(10);

        _runner.KillById("intro", complete: true);

        Assert.Equal((1f, 3f), (_value, second));
        Assert.Equal(["callback"], events);
        Assert.True(sequence.IsCompleted);
    }

    [Fact]
    public void Only_a_fresh_tween_can_join_a_sequence()
    {
        // There are two ways to stop being fresh: this tween has already played a frame, while the
        // other belongs to a sequence and has not played at all.
        var playing = _runner.To(() => _value, v => _value = v, 1f, 1f);
        _frames.Step();
        var taken = _runner.Value(0f, 1f, 1f, _ => { });
        _runner.Sequence().Append(taken);

        Assert.Throws<InvalidOperationException>(() => _runner.Sequence().Append(playing));
        Assert.Throws<InvalidOperationException>(() => _runner.Sequence().Append(taken));
    }

    [Fact]
    public void Loops_replay_from_the_start_and_end_on_the_end_value()
    {
        var seen = new List<float>();
        // Two loops mean two plays in all. The second frame lands on the seam at 0.5 seconds and
        // shows the start of the next play, 0, not the end value 1; only the last play reports 1.
        var tween = _runner.Value(0f, 1f, 0.5f, seen.Add).SetLoops(2);

        _frames.Step(4, realDelta: 0.25f);

        Assert.Equal([0.5f, 0f, 0.5f, 1f], seen);
        Assert.True(tween.IsCompleted);
    }

    [Fact]
    public void Vector_and_colour_tweens_blend_every_component()
    {
        var position = new Vector3(0f, 10f, -2f);
        var colour = new Vector4(1f, 0f, 0f, 1f);
        _runner.To(() => position, v => position = v, new Vector3(2f, 0f, 2f), 1f);
        _runner.ToColor(() => colour, c => colour = c, new Vector4(0f, 0f, 1f, 0f), 1f);

        // A quarter of the way, y goes from 10 towards 0 and reaches 7.5, and z from -2 towards 2
        // reaches -1. Quarters are exact in floating point, so no tolerance is needed.
        _frames.Step(realDelta: 0.25f);

        Assert.Equal(new Vector3(0.5f, 7.5f, -1f), position);
        Assert.Equal(new Vector4(0.75f, 0f, 0.25f, 0.75f), colour);
    }

    [Fact]
    public void Colour_channels_stay_in_range_under_an_overshooting_ease()
    {
        var colour = new Vector4(0f, 0f, 0f, 1f);
        // At progress 0.8 the ease overshoots, so without a limit the channels would pass 1.
        _runner.ToColor(() => colour, c => colour = c, Vector4.One, 1f).SetEase(Ease.OutBack);

        // Out-back is about 1.046 here.
        _frames.Step(4, realDelta: 0.2f);

        Assert.Equal(Vector4.One, colour);
    }

    [Fact]
    public void Tween_whose_setter_throws_ends_and_faults_its_task()
    {
        var tween = _runner.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("setter broke"));
        var awaited = tween.ToTask();

        // The setter's exception must not escape from Step; it ends the tween and goes to the task
        // instead.
        _frames.Step(2);

        Assert.True(tween.IsKilled);
        // Task.Exception is an AggregateException, so the setter's own exception is the inner one.
        Assert.Equal("setter broke", awaited.Exception?.InnerException?.Message);
    }

    [Fact]
    public void Tween_whose_setter_throws_is_logged_when_nobody_awaits_it()
    {
        using var log = Log.Capture();
        _runner.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("setter broke"));

        // Three frames but a single log entry: the tween is dropped after the first failure and
        // not tried again.
        _frames.Step(3);

        Assert.Single(log.Messages(LogLevel.Exception), m => m.Contains("setter broke", StringComparison.Ordinal));
    }
}
