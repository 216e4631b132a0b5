/*
 * Checks option declarations once, then uses them both to parse arguments and to print help. Parse
 * walks the arguments left to right: a name is looked up, Text takes the following argument if the
 * kind needs one, and Value converts it. The results go to ParsedOptions, keyed by the declared
 * option.
 */
using System.Globalization;
using System.Text;

namespace Engine.CommandLine;

/// <summary>The options a program accepts: parses a command line against them and writes their help.</summary>
public sealed class OptionTable
{
    /// <summary>
    /// Serves exact, case-sensitive lookup, while the list beside it keeps declaration order for
    /// help and messages.
    /// </summary>
    private readonly Dictionary<string, CommandLineOption> _byName = new(StringComparer.Ordinal);
    private readonly List<CommandLineOption> _options = [];

    public OptionTable(IEnumerable<CommandLineOption> options)
    {
        foreach (var option in options)
        {
            if (!option.Name.StartsWith("--", StringComparison.Ordinal))
                throw new ArgumentException($"Option '{option.Name}' must start with '--'.", nameof(options));
            if (!_byName.TryAdd(option.Name, option))
                throw new ArgumentException($"Option '{option.Name}' is declared twice.", nameof(options));
            _options.Add(option);
        }
    }

    public IReadOnlyList<CommandLineOption> Options => _options;

    /// <summary>Reads the arguments; a bad command line throws <see cref="ArgumentException"/> naming the option, for the player.</summary>
    public ParsedOptions Parse(IReadOnlyList<string> args)
    {
        var values = new Dictionary<CommandLineOption, object>();
        for (var i = 0; i < args.Count; i++)
        {
            if (!_byName.TryGetValue(args[i], out var option))
                throw new ArgumentException($"Unknown option '{args[i]}'. Options: {string.Join(", ", Options.Select(o => o.Usage))}.");
            // An option given twice keeps its last value.
            values[option] = option.Kind == OptionKind.Flag ? true : Value(option, Text(args, ref i));
        }
        return new ParsedOptions(values);
    }

    /// <summary>One line per option: its usage, then its help, in declaration order.</summary>
    public string Help()
    {
        // The longest usage plus two spaces sets the column: if that is "--frames N", help starts
        // 12 characters after the indent.
        var width = Options.Max(o => o.Usage.Length) + 2;
        var text = new StringBuilder();
        foreach (var option in Options)
            text.Append("  ").Append(option.Usage.PadRight(width)).AppendLine(option.Help);
        return text.ToString();
    }

    private static object Value(CommandLineOption option, string text)
    {
        // Stored types must match the casts in ParsedOptions: string for directories and files,
        // long for numbers.
        if (option.Kind != OptionKind.PositiveWholeNumber) return text;
        // NumberStyles.None accepts digits alone, so "+5", "-5" and " 5" fail to parse; "0" parses
        // but is refused by the range test.
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
            throw new ArgumentException($"{option.Name} takes a positive whole number, not '{text}'.");
        return n;
    }

    private static string Text(IReadOnlyList<string> args, ref int i)
    {
        // Refusing a value that starts with "--" stops an option with a missing value from
        // swallowing the next option.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{args[i]} needs a value.");
        // Advancing the caller's index makes its loop skip the value.
        return args[++i];
    }
}
