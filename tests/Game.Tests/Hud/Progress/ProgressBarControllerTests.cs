/*
 * Drives the progress bar's controller with a scripted run and a table of waves, and compares the
 * calls it makes on a recording view. The current wave is the one before the saved index, and its
 * place between two bosses gives the fill. A wave change reaches the view at once while exploring,
 * but a change of run state arrives one frame later. Tests therefore run frames by hand and clear
 * the recorded calls before the step they look at.
 */
using Game.Tests.Support;
using GameParts.Core.Progress;
using MetaPart.Hud.Progress;

namespace Game.Tests.Hud.Progress;

/// <summary>
/// Shares a collection with other tests, which xUnit never runs in parallel with each other.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ProgressBarControllerTests : IDisposable
{
    // Bosses at 4 and 9 among ten plain slots of 2 seconds each.
    private const string TwoBosses = "....B....B";

    private readonly HeadlessGame _game = new();
    private readonly RecordingProgressView _view = new();
    private ProgressBarController? _controller;

    public void Dispose()
    {
        // Still null if a test never called Start; otherwise it goes before the game whose frames
        // it depends on.
        _controller?.Dispose();
        _game.Dispose();
    }

    private ScriptedRun Start(string pattern, int index, GameState state = GameState.Exploring)
    {
        var run = new ScriptedRun(index, state);
        // The scripted run serves as both the source of the index and the source of the state.
        _controller = new ProgressBarController(_view, WaveTable.Provider(pattern), run, run);
        _controller.Initialize();
        return run;
    }

    /// <summary>
    /// Sections run from after the last boss up to and including the next. Index 6 is wave 5, first
    /// of the five waves 5 to 9, so 1/5 = 0.2. Index 27 is wave 26, which repeats as wave 6: 2/5 =
    /// 0.4. With no boss ahead the end is the table's length: five plain slots give 6 sections, and
    /// wave 3 fills 4/6 = 0.667.
    /// </summary>
    public static TheoryData<string, string, int, int, string> Stretches => new()
    {
        { "half way between two bosses", TwoBosses, 6, 5, "progress 0.2 over 2" },
        { "the first stretch counts wave 0 as a section", TwoBosses, 2, 5, "progress 0.4 over 2" },
        { "the first wave", TwoBosses, 1, 5, "progress 0.2 over 2" },
        { "a fresh run", TwoBosses, 0, 5, "progress 0.2 over 2" },
        { "right after the first boss", TwoBosses, 5, 5, "progress 1 over 1" },
        { "right after the second boss", TwoBosses, 10, 5, "progress 1 over 1" },
        { "past the table the waves repeat from wave 0", TwoBosses, 11, 5, "progress 0.2 over 2" },
        { "far past the table", TwoBosses, 27, 5, "progress 0.4 over 2" },
        { "a boss at wave 0 counts as none behind", "B....", 3, 6, "progress 0.5 over 2" },
        { "no boss at all runs to the end of the table", ".....", 4, 6, "progress 0.667 over 2" },
        { "adjacent bosses make one section", "..BB.", 4, 1, "progress 1 over 1" },
        { "a boss at wave 0 alone is one section", "B....", 1, 1, "progress 1 over 1" },
    };

    [Theory]
    [MemberData(nameof(Stretches))]
    public void Exploring_shows_the_sections_between_the_bosses_around_the_wave_before_the_saved_index_and_fills_up_to_it(
        string what, string pattern, int index, int sections, string progress)
    {
        Start(pattern, index);
        // The fill is sent during Initialize, before any frame has run.
        Assert.Equal([progress], _view.Calls);

        // The starting state is delivered like a later change, one frame on: the bar is reset and
        // then given its sections.
        _game.Frames(1);

        Assert.True(_view.Calls.SequenceEqual([progress, "progress 0 over 0", $"default {sections}"]), $"{what}: {string.Join(" | ", _view.Calls)}");
    }

    /// <summary>
    /// The time is mobs divided by spawn rate: 4 / 2 = 2 seconds, 1 / 2 = 0.5. No rate or no
    /// entries must give 0, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData("plain wave: 4 mobs at 2 a second", ".", "progress 0.4 over 2")]
    [InlineData("one mob", "o", "progress 0.4 over 0.5")]
    [InlineData("no mobs count as one", "n", "progress 0.4 over 0.5")]
    [InlineData("a spawn rate of 0 fills at once", "z", "progress 0.4 over 0")]
    [InlineData("a wave without entries fills at once", "e", "progress 0.4 over 0")]
    public void The_fill_takes_as_long_as_the_current_wave_takes_to_spawn(string what, string slot, string expected)
    {
        // The current wave is slot 1, the one before the saved index.
        var run = Start("." + slot + "..B", 1);
        _game.Frames(1);
        _view.Calls.Clear();

        // Makes slot 1 the current wave, second of the five up to the boss at 4, hence 0.4 in
        // every case.
        run.Index.Value = 2;

        Assert.True(_view.Calls.SequenceEqual([expected]), $"{what}: {string.Join(" | ", _view.Calls)}");
    }

    [Theory]
    [InlineData(GameState.Cycling, new[] { "defeat" })]
    [InlineData(GameState.BossFight, new[] { "boss", "progress 0 over 0" })]
    [InlineData((GameState)7, new string[0])]
    public void Each_other_run_state_switches_the_bar_one_frame_later_and_wave_changes_leave_the_fill_alone(GameState state, string[] calls)
    {
        var run = Start(TwoBosses, 6);
        _game.Frames(1);
        _view.Calls.Clear();

        run.RunState.Value = state;
        // Nothing may arrive within the frame in which the state changed.
        Assert.Empty(_view.Calls);
        _game.Frames(1);
        // Outside exploring a new index must not add a progress call to those the state has
        // already caused.
        run.Index.Value = 7;
        _game.Frames(2);

        Assert.Equal(calls, _view.Calls);
    }

    [Fact]
    public void Of_state_changes_within_one_frame_only_the_last_arrives()
    {
        // No frame runs after Start, so the boss state is still waiting when the next two replace
        // it; neither "boss" nor "defeat" may show up.
        var run = Start(TwoBosses, 9, GameState.BossFight);
        _view.Calls.Clear();

        run.RunState.Value = GameState.Cycling;
        run.RunState.Value = GameState.Exploring;
        run.Index.Value = 6;
        _game.Frames(3);

        // The first call comes from the new index, wave 5, and the other two from the state that
        // arrives with the next frame.
        Assert.Equal(["progress 0.2 over 2", "progress 0 over 0", "default 5"], _view.Calls);
    }

    [Fact]
    public void A_disposed_controller_follows_nothing()
    {
        var run = Start(TwoBosses, 6);
        // The starting state is still waiting for its frame, so disposing must drop that too. The
        // clean-up disposes the controller a second time, which has to be harmless.
        _controller!.Dispose();
        _view.Calls.Clear();

        run.Index.Value = 7;
        run.RunState.Value = GameState.Cycling;
        _game.Frames(2);

        Assert.Empty(_view.Calls);
    }
}
