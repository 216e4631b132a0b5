/*
 * Checks how a table of declared options parses arguments, prints its help and refuses bad
 * declarations and unknown names. The shared options cover the flag, whole-number and file kinds,
 * and parsed values are looked up by the option object rather than by its name.
 */
using Engine.CommandLine;

namespace Engine.Tests.CommandLine;

public sealed class OptionTableTests
{
    private static readonly CommandLineOption Fast = new("--fast", OptionKind.Flag, "Skip the intro.");
    private static readonly CommandLineOption Waves = new("--waves", OptionKind.PositiveWholeNumber, "Play N waves.");
    private static readonly CommandLineOption Replay = new("--replay", OptionKind.File, "Replay FILE.");

    [Fact]
    public void Each_option_is_read_by_its_kind()
    {
        // The arguments come in a different order from the declarations, and "12" is taken as the
        // value of --waves.
        var parsed = new OptionTable([Fast, Waves, Replay]).Parse(["--waves", "12", "--fast"]);

        Assert.True(parsed.Has(Fast));
        Assert.Equal(12, parsed.WholeNumber(Waves));
        Assert.False(parsed.Has(Replay));
        Assert.Null(parsed.Text(Replay));
    }

    [Fact]
    public void The_help_has_one_line_per_option_in_declaration_order_with_its_value()
    {
        var help = new OptionTable([Fast, Waves, Replay]).Help();

        // Descriptions line up two spaces after the longest left part: "--replay FILE" has 13
        // characters, so "--fast" with its 6 is followed by 9 spaces.
        Assert.Equal(
            ["  --fast         Skip the intro.", "  --waves N      Play N waves.", "  --replay FILE  Replay FILE."],
            help.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("--fast", "declared twice")]
    [InlineData("fast", "must start with '--'")]
    public void A_table_refuses_a_badly_declared_option(string name, string fragment)
    {
        // The constructor does the refusing, so a bad table fails before anything is parsed.
        var error = Assert.Throws<ArgumentException>(() => new OptionTable([Fast, new CommandLineOption(name, OptionKind.Flag, "Again.")]));
        Assert.Contains(fragment, error.Message);
    }

    [Fact]
    public void An_unknown_option_lists_the_tables_options()
    {
        var error = Assert.Throws<ArgumentException>(() => new OptionTable([Fast, Waves, Replay]).Parse(["--slow"]));
        Assert.Equal("Unknown option '--slow'. Options: --fast, --waves N, --replay FILE.", error.Message);
    }
}
