/*
 * Checks how command lines become host options, both by HostOptions.Parse alone and through an
 * OptionTable that a program extends. In the second route the table parses the arguments first and
 * HostOptions.From turns the result into options, with the program's own flags listed in Switches.
 */
using Engine.CommandLine;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class HostOptionsTests
{
    [Fact]
    public void All_options_are_read()
    {
        var options = HostOptions.Parse(["--headless", "--frames", "600", "--data-dir", "/tmp/d", "--screenshot", "/tmp/s.png"], "Game");
        Assert.True(options.Headless);
        Assert.Equal(600, options.Frames);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal("/tmp/s.png", options.ScreenshotPath);
    }

    [Fact]
    public void Without_options_the_game_runs_in_a_window_with_the_user_data_folder()
    {
        var options = HostOptions.Parse([], "Game");
        Assert.False(options.Headless);
        Assert.Null(options.Frames);
        // The leading separator makes sure that Game is the whole name of the last folder and not
        // just the end of a longer one.
        Assert.EndsWith(Path.DirectorySeparatorChar + "Game", options.DataDirectory);
    }

    /// <summary>
    /// Covers missing, zero, negative and non-numeric values and an unknown option. In the
    /// "--data-dir", "--headless" case an option name must not be swallowed as the folder.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--fullscreen")]
    public void A_bad_command_line_is_refused_with_a_message(params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args, "Game"));
        // The option at fault comes first in every case, so the message must name it.
        Assert.Contains(args[0], error.Message);
    }

    [Fact]
    public void A_program_declared_switch_reaches_the_options_by_name_and_the_host_options_are_no_switches()
    {
        var accept = new CommandLineOption("--accept-terms", OptionKind.Flag, "A program's switch.");
        var label = new CommandLineOption("--label", OptionKind.File, "A program's option with a value.");
        // The host's own options go into the same table, so one parse handles both sets.
        var table = new OptionTable([.. HostOptions.CommandLineOptions, accept, label]);

        var options = HostOptions.From(table.Parse(["--headless", "--accept-terms", "--label", "x"]), "Game");

        Assert.True(options.Headless);
        // Only the program's flag is listed: --headless belongs to the host, and --label takes a
        // value.
        Assert.Equal(["--accept-terms"], options.Switches);
        Assert.Empty(HostOptions.From(table.Parse(["--headless"]), "Game").Switches);
    }

    [Fact]
    public void A_switch_the_program_did_not_declare_is_still_refused()
    {
        var table = new OptionTable([.. HostOptions.CommandLineOptions, new CommandLineOption("--accept-terms", OptionKind.Flag, "A program's switch.")]);

        // One letter short of the declared switch, so this also shows that abbreviations are not
        // accepted.
        var error = Assert.Throws<ArgumentException>(() => table.Parse(["--accept-term"]));

        Assert.StartsWith("Unknown option '--accept-term'.", error.Message, StringComparison.Ordinal);
    }
}
