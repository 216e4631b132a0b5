namespace Engine.CommandLine;

/// <summary>The options a command line gave, each value already checked against its kind.</summary>
public sealed class ParsedOptions
{
    private readonly Dictionary<CommandLineOption, object> _values;

    internal ParsedOptions(Dictionary<CommandLineOption, object> values) => _values = values;

    public bool Has(CommandLineOption option) => _values.ContainsKey(option);

    /// <summary>Every option the command line gave.</summary>
    public IEnumerable<CommandLineOption> Given => _values.Keys;

    public string? Text(CommandLineOption option) => _values.TryGetValue(option, out var value) ? (string)value : null;

    public long? WholeNumber(CommandLineOption option) => _values.TryGetValue(option, out var value) ? (long)value : null;
}
