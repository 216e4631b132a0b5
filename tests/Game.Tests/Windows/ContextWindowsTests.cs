using Engine.Ui;
using Game.Tests.Support;
using MetaPart.Windows;


namespace Game.Tests.Windows;

/// <summary>
/// Shares one collection with the other tests that touch process-wide state, so they do not run
/// side by side.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ContextWindowsTests : IDisposable
{
    // More than the toolkit buttons' shared gap between two clicks.
    private const int FramesBetweenTaps = 25;

    private readonly HeadlessGame _game = new();
    private readonly MetaScreenBench _bench;

    public ContextWindowsTests()
    {
        _bench = new MetaScreenBench(_game.Host);
        // The start state is only read or clicked after these frames have run on the newly built
        // screen.
        _game.Frames(2);
    }

    public void Dispose()
    {
        _bench.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void At_start_the_stats_window_shows_the_others_are_hidden_and_only_the_stats_button_is_marked()
    {
        Assert.Equal([ContextWindowContext.Stats], _bench.Windows.History);
        Assert.Same(_bench.Screen.StatsWindow, _bench.Windows.ActualContext.CurrentValue);
        Assert.Equal((true, false, false), _bench.Showing);
        Assert.Equal([true, false, false], _bench.Marks);
    }

    /// <summary>S, H, M tap the stats, hero and summons buttons; h and m are the hero and summons windows' close controls.</summary>
    [Theory]
    [InlineData("H", new[] { ContextWindowContext.Stats, ContextWindowContext.Hero }, ContextWindowContext.Hero)]
    [InlineData("HM", new[] { ContextWindowContext.Stats, ContextWindowContext.Hero, ContextWindowContext.Summons }, ContextWindowContext.Summons)]
    [InlineData("HMm", new[] { ContextWindowContext.Stats, ContextWindowContext.Hero, ContextWindowContext.Stats }, ContextWindowContext.Stats)]
    [InlineData("HH", new[] { ContextWindowContext.Stats, ContextWindowContext.Stats }, ContextWindowContext.Stats)]
    [InlineData("Hh", new[] { ContextWindowContext.Stats, ContextWindowContext.Stats }, ContextWindowContext.Stats)]
    [InlineData("HSS", new[] { ContextWindowContext.Stats, ContextWindowContext.Hero, ContextWindowContext.Stats }, ContextWindowContext.Stats)]
    [InlineData("HMmM", new[] { ContextWindowContext.Stats, ContextWindowContext.Hero, ContextWindowContext.Stats, ContextWindowContext.Summons }, ContextWindowContext.Summons)]
    // The only entry has nothing to return to: the stats window stays, the history too.
    [InlineData("S", new[] { ContextWindowContext.Stats }, ContextWindowContext.Stats)]
    [InlineData("SS", new[] { ContextWindowContext.Stats }, ContextWindowContext.Stats)]
    public void Taps_and_close_controls_follow_the_history_and_the_bar_marks_the_showing_window(string steps, ContextWindowContext[] history, ContextWindowContext showing)
    {
        // Each letter is finished, frames included, before the next, so a later step acts on the
        // window the earlier one left showing.
        foreach (var step in steps)
        {
            switch (step)
            {
                case 'S': Tap(ContextWindowContext.Stats); break;
                case 'H': Tap(ContextWindowContext.Hero); break;
                case 'M': Tap(ContextWindowContext.Summons); break;
                case 'h': _bench.Screen.HeroWindow.Close(); break;
                case 'm': _bench.Summons.Close(); break;
            }
        }

        // Choosing the showing kind again puts Stats in place of the last entry. HMm goes from
        // Stats, Hero, Summons to Stats, Hero, Stats, so it does not return to Hero; HH goes from
        // Stats, Hero to Stats, Stats.
        Assert.Equal(history, _bench.Windows.History);
        Assert.Equal(showing, _bench.Windows.ActualContext.CurrentValue!.Type);
        // Compares all three flags, so a window left open behind the expected one fails the case
        // as well.
        Assert.Equal((showing == ContextWindowContext.Stats, showing == ContextWindowContext.Hero, showing == ContextWindowContext.Summons), _bench.Showing);
        Assert.Equal([showing == ContextWindowContext.Stats, showing == ContextWindowContext.Hero, showing == ContextWindowContext.Summons], _bench.Marks);
    }

    [Fact]
    public void A_second_window_of_a_registered_kind_is_neither_registered_nor_hidden()
    {
        var second = MetaScreenBench.NewWindow(_bench.Screen.WindowSlot, ContextWindowContext.Summons);
        // Added by hand, since the bench injected its container before this window existed. The
        // kind is already taken by the bench's own summons window, so the controller must ignore
        // this one.
        _bench.Windows.Add(second);
        Tap(ContextWindowContext.Summons);

        // No hides and a still active object show that the controller never touched the second
        // window; the tap opens the first one.
        Assert.Equal(0, second.Hides);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.True(_bench.Summons.SceneObject.ActiveSelf);
        Assert.Same(_bench.Summons, _bench.Windows.ActualContext.CurrentValue);
    }

    [Fact]
    public void Selecting_a_kind_without_a_window_hides_the_showing_one_and_marks_no_button()
    {
        Tap(ContextWindowContext.Hero);
        // None has no registered window, yet it still enters the history, and the current window
        // becomes null rather than staying on Hero.
        _bench.Windows.Select(ContextWindowContext.None);

        Assert.Equal([ContextWindowContext.Stats, ContextWindowContext.Hero, ContextWindowContext.None], _bench.Windows.History);
        Assert.Null(_bench.Windows.ActualContext.CurrentValue);
        Assert.Equal((false, false, false), _bench.Showing);
        Assert.Equal([false, false, false], _bench.Marks);
    }

    private void Tap(ContextWindowContext context)
    {
        // Fails here if the button could not be pressed, before a wrong history could hide the
        // cause.
        Assert.Equal(InterfaceTouchResult.Pressed, _bench.Tap(context).Result);
        // Without the extra frames a quick second tap, as in HH, would fall into the buttons'
        // shared gap.
        _game.Frames(InterfaceDriver.ClickFrames() + FramesBetweenTaps);
    }
}
