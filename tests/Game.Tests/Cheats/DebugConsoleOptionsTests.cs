/*
 * Tries the debug console's options in booted games, with a separate `BootRun` for each test case.
 * `Open` starts a run with the console switch, waits for loading and opens the console with its
 * key; `Press` and `Enter` then pick a tab and click a button or fill in a field. Controls are
 * found by option name through the overlay, and the input helpers run frames before returning, so
 * results can be read straight away. Outcomes are checked on the services behind the options, on
 * the log or on the console's message.
 */
using Engine.Diagnostics;
using Engine.Input;
using Engine.Ui;
using Game.App;
using Game.App.Cheats;
using Game.App.States;
using Game.Tests.Boot;
using GameParts.Core.Progress;
using MetaPart.Inventory;
using MetaPart.Stats;
using MetaPart.Upgrades;
using Services.Currency;

namespace Game.Tests.Cheats;

/// <summary>The debug console of a run with --debug-console, every option pressed or typed through the event system and the keys.</summary>
public sealed class DebugConsoleOptionsTests
{
    private static readonly string[] WithConsole = [GameCommandLine.DebugConsoleOption.Name];

    [Fact]
    public void Without_the_switch_no_console_exists_and_nothing_registers()
    {
        using var run = new BootRun();
        run.Frames(60);

        Assert.Null(run.Game.Host.DebugConsole);
        Assert.DoesNotContain(run.Game.Host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()), o => o.Get<DebugConsoleOverlay>() is not null);
        // The holders are there and did their part, which without a console is nothing.
        Assert.NotNull(Meta(run).Select(o => o.Get<CoinCheats>()).First(c => c is not null)!.Handler);
    }

    [Fact]
    public void The_hero_buttons_put_a_new_hero_item_each_press_even_when_owned()
    {
        using var run = Open();
        var inventory = run.ContextOf().Container.Resolve<IInventory>();

        Press(run, "Characters", "AddCharacter2");
        // The second press meets a hero that is already owned and must not fail. character_3 gets
        // no press and has to stay absent, which shows that each button grants its own hero.
        Press(run, "Characters", "AddCharacter2");
        Press(run, "Characters", "AddCharacter4");

        Assert.NotNull(inventory.GetReadable("character_character_2"));
        Assert.NotNull(inventory.GetReadable("character_character_4"));
        Assert.Null(inventory.GetReadable("character_character_3"));
    }

    [Theory]
    [InlineData("Add10Coins", 10f)]
    [InlineData("Add100Coins", 100f)]
    [InlineData("Add1000Coins", 1_000f)]
    [InlineData("Add10000Coins", 10_000f)]
    [InlineData("Add100000Coins", 100_000f)]
    public void A_money_button_adds_its_gold(string button, float amount)
    {
        using var run = Open();
        var gold = run.ContextOf().Container.Resolve<ICurrencyService>().GetProperty(CurrencyType.Gold);
        var before = gold.CurrentValue;

        Press(run, "Money", button);

        // The game keeps running frames between the two reads, so up to 50 extra gold is tolerated
        // but never less than the amount: Add10Coins passes with a gain of 10 to 60.
        Assert.InRange(gold.CurrentValue - before, amount, amount + 50f);
    }

    [Theory]
    [InlineData("NativeAssert", "Native assertion requested: Native assert.")]
    [InlineData("AccessViolation", "Crash test requested: AccessViolation.")]
    [InlineData("FatalError", "Crash test requested: FatalError.")]
    [InlineData("Abort", "Crash test requested: Abort.")]
    [InlineData("PureVirtualFunction", "Crash test requested: PureVirtualFunction.")]
    [InlineData("RuntimeAbort", "Crash test requested: RuntimeAbort.")]
    public void A_crash_test_is_logged_as_an_error_naming_its_kind_and_the_game_runs_on(string button, string logged)
    {
        using var run = Open();
        // Capturing starts after `Open`, so messages from the boot cannot satisfy the check.
        using var log = Log.Capture();

        Press(run, "Diagnostic", button);
        var frame = run.Game.Host.Time.FrameCount;
        run.Frames(30);

        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith(logged, StringComparison.Ordinal));
        // An exact count of 30 more frames shows that the game loop kept going after the crash
        // test.
        Assert.Equal(frame + 30, run.Game.Host.Time.FrameCount);
        Assert.False(run.Game.Backend.CloseRequested);
    }

    [Fact]
    public void Typing_a_wave_index_sets_it_and_restarts_the_run_at_exploring_while_a_negative_one_or_no_number_is_refused()
    {
        using var run = Open();
        var progress = run.ContextOf().Container.Resolve<ICoreProgress>();
        var state = run.ContextOf().Container.Resolve<ICoreProgressWritable>();
        var console = run.Game.Host.DebugConsole!;

        // Two refusals are told apart: "-1" is a number the option rejects, giving a message that
        // starts with the field's name, while "-" does not parse and is quoted back. Both leave
        // the index at 0.
        Enter(run, "Core Progress", "LocationIndex", "-1");
        Assert.Equal(0, progress.LastLocationIndex.CurrentValue);
        Assert.StartsWith("LocationIndex: ", console.Message, StringComparison.Ordinal);
        Enter(run, "Core Progress", "LocationIndex", "-");
        Assert.Equal("'-' is not a whole number; LocationIndex stays 0.", console.Message);
        Assert.Equal(0, progress.LastLocationIndex.CurrentValue);

        // The state is moved away from Exploring first, so finding Exploring afterwards can only
        // come from the restart.
        state.ChangeState(GameState.Cycling);
        Enter(run, "Core Progress", "LocationIndex", "3");

        Assert.Equal(3, progress.LastLocationIndex.CurrentValue);
        Assert.Equal(GameState.Exploring, run.ContextOf().Container.Resolve<ICoreStateProvider>().State.CurrentValue);
        // An accepted value also clears the message left by the refusals above.
        Assert.Equal("", console.Message);
    }

    [Fact]
    public void An_upgrade_field_sets_a_level_the_table_has_and_ignores_one_it_does_not()
    {
        using var run = Open();
        var stats = run.ContextOf().Container.Resolve<ICurrentStatsController>();

        Enter(run, "Upgrades", "Hp", "2");
        Assert.Equal(2, stats.GetLevel(UpgradeType.Hp).CurrentValue);
        // A level the table lacks leaves the earlier 2 in place; it is neither clamped nor reset.
        Enter(run, "Upgrades", "Hp", "99999");
        Assert.Equal(2, stats.GetLevel(UpgradeType.Hp).CurrentValue);
        Enter(run, "Upgrades", "Range", "3");
        Assert.Equal(3, stats.GetLevel(UpgradeType.Range).CurrentValue);
    }

    /// <summary>
    /// Returns a loaded run with the console open, which the caller must dispose. Loading is
    /// awaited for up to 300 frames, and the assertion after the loop reports a boot that never
    /// finished.
    /// </summary>
    private static BootRun Open()
    {
        var run = new BootRun(switches: WithConsole);
        for (var i = 0; i < 300 && run.ApplicationLoaded.Count == 0; i++) run.Frames(1);
        Assert.NotEmpty(run.ApplicationLoaded);
        // The key toggles, so a console that was already open would be closed by the press below.
        Assert.False(run.Game.Host.DebugConsole!.IsOpen);
        Key(run, DebugConsoleOverlay.ToggleKey);
        run.Frames(2);
        Assert.True(run.Game.Host.DebugConsole.IsOpen);
        return run;
    }

    private static DebugConsoleOverlay Overlay(BootRun run) =>
        run.Game.Host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<DebugConsoleOverlay>()).First(o => o is not null)!;

    private static IEnumerable<Engine.Scenes.SceneObject> Meta(BootRun run) =>
        run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)!.AllObjects();

    private static void Tab(BootRun run, string category)
    {
        Click(run, Overlay(run).Tabs[category]);
        Assert.Equal(category, run.Game.Host.DebugConsole!.SelectedCategory);
    }

    private static void Press(BootRun run, string category, string option)
    {
        // The tab comes first because the control is looked up among those the overlay holds for
        // the chosen category. `Single` throws when the name is missing or appears twice.
        Tab(run, category);
        Click(run, Overlay(run).Controls.Single(c => c.Key.Name == option).Value);
    }

    /// <summary>
    /// Replaces a field's text as a player would: click the box to focus it, erase, type, then
    /// click the field's control to apply. With "0" in the box and "3" to enter, that is one
    /// Backspace, the key for 3, a check that the box reads "3", and the click.
    /// </summary>
    private static void Enter(BootRun run, string category, string field, string text)
    {
        Tab(run, category);
        var overlay = Overlay(run);
        Click(run, overlay.FieldBoxes.Single(c => c.Key.Name == field).Value);
        var focused = overlay.Focused!;
        Assert.Equal(field, focused.Name);
        // The text is fetched once before the loop, so there is one Backspace for each original
        // character even though the field shrinks meanwhile.
        foreach (var _ in run.Game.Host.DebugConsole!.TextOf(focused)) Key(run, Engine.Input.Key.Backspace);
        // Only a minus sign and the digits 0 to 9 can be typed. '3' - '0' is 3, and Digit0 + 3 is
        // the key for 3, which relies on the digit keys being consecutive in the enum.
        foreach (var c in text) Key(run, c == '-' ? Engine.Input.Key.Minus : Engine.Input.Key.Digit0 + (c - '0'));
        Assert.Equal(text, run.Game.Host.DebugConsole.TextOf(focused));
        Click(run, Overlay(run).Controls.Single(c => c.Key.Name == field).Value);
    }

    /// <summary>
    /// Press and release are queued as two separate inputs, and the frames that follow let the game
    /// take in both before the next key.
    /// </summary>
    private static void Key(BootRun run, Key key)
    {
        run.Game.Backend.QueueInput(i => i.SetKey(key, true));
        run.Game.Backend.QueueInput(i => i.SetKey(key, false));
        run.Frames(2);
    }

    private static void Click(BootRun run, Engine.Scenes.SceneObject target)
    {
        var touch = new InterfaceDriver(run.Game.Host).Click(target);
        // The message names the object that was hit instead, which helps when something covers the
        // target.
        Assert.True(touch.Landed, $"the click on '{target.Name}' did not land: {touch.Result}, on {touch.Hit?.Name}");
        run.Frames(InterfaceDriver.ClickFrames());
    }
}
