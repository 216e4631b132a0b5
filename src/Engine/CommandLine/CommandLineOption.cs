namespace Engine.CommandLine;

/// <summary>One option of a program's command line, declared once with the kind of its value and its help line.</summary>
public sealed record CommandLineOption(string Name, OptionKind Kind, string Help)
{
    /// <summary>The option as the help and the error messages show it, e.g. <c>--frames N</c>.</summary>
    public string Usage => Kind switch
    {
        OptionKind.Flag => Name,
        OptionKind.PositiveWholeNumber => $"{Name} N",
        OptionKind.Directory => $"{Name} DIR",
        OptionKind.File => $"{Name} FILE",
        _ => throw new ArgumentOutOfRangeException(nameof(Kind), Kind, $"No usage for the kind of option {Name}."),
    };
}
