/*
 * Runs the built game as a separate process and checks its exit code and output for the help
 * option and for malformed command lines. The expected messages are matched in full, so changing
 * an option or its wording means changing the rows here too.
 */
using Engine.Hosting;
using Game.App;
using Game.Tests.Support;

namespace Game.Tests.App;

[Collection(SerialCollection.Name)]
public sealed class CommandLineTests
{
    [Fact]
    public void Help_lists_every_option_with_its_help_line_and_exits_0()
    {
        var exit = BuiltGame.Run(["--help"]);

        Assert.Equal(0, exit.Code);
        Assert.Equal("", exit.Error);
        // The game's table is the host's options plus four of its own; adding a game option means
        // raising this number.
        Assert.Equal(HostOptions.CommandLineOptions.Count + 4, GameCommandLine.Table.Options.Count);
        // Single demands that each help text appear on exactly one output line, so two options may
        // not share a help text.
        foreach (var option in GameCommandLine.Table.Options)
            Assert.Contains($"{option.Usage}", exit.Output.Split('\n').Single(l => l.Contains(option.Help, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("--frames ten", "--frames takes a positive whole number, not 'ten'.")]
    [InlineData("--frames 0", "--frames takes a positive whole number, not '0'.")]
    [InlineData("--data-dir", "--data-dir needs a value.")]
    [InlineData("--screenshot --headless", "--screenshot needs a value.")]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'. Options: --headless, --frames N, --data-dir DIR, --screenshot FILE, --autoplay, --accept-privacy, --debug-console, --help.")]
    public void A_bad_command_line_exits_2_with_one_line_naming_the_option(string commandLine, string message)
    {
        var dir = BuiltGame.NewFolder();

        // The bad part goes first and valid options follow. In the "--data-dir" row the next word
        // is therefore "--headless", which must be reported as a missing value and not taken as a
        // folder name.
        var exit = BuiltGame.Run([.. commandLine.Split(' '), "--headless", "--frames", "1", "--data-dir", dir]);

        Assert.Equal(2, exit.Code);
        Assert.Equal([message], exit.ErrorLines);
        Assert.Empty(Directory.EnumerateFileSystemEntries(dir));
    }
}
