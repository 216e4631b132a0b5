using Engine.CommandLine;

namespace Engine.Hosting;

/// <summary>What a host runs with; the command line gives <c>--headless</c>, <c>--frames N</c>, <c>--data-dir DIR</c>, <c>--screenshot FILE</c>.</summary>
public sealed record HostOptions
{
    public static readonly CommandLineOption HeadlessOption =
        new("--headless", OptionKind.Flag, "Run without a window: nothing is drawn and each frame advances 1/60 s.");

    public static readonly CommandLineOption FramesOption =
        new("--frames", OptionKind.PositiveWholeNumber, "Quit cleanly after N frames.");

    public static readonly CommandLineOption DataDirectoryOption =
        new("--data-dir", OptionKind.Directory, "Keep progress and the log in DIR instead of the user's data folder.");

    public static readonly CommandLineOption ScreenshotOption =
        new("--screenshot", OptionKind.File, "Write a PNG of the last frame to FILE (window only).");

    /// <summary>The host's options, in the order the help lists them; a program adds its own to these.</summary>
    public static IReadOnlyList<CommandLineOption> CommandLineOptions { get; } =
        [HeadlessOption, FramesOption, DataDirectoryOption, ScreenshotOption];

    public bool Headless { get; init; }

    /// <summary>Quit cleanly after this many frames; null runs until the window closes.</summary>
    public long? Frames { get; init; }

    public required string DataDirectory { get; init; }

    /// <summary>PNG written after the last frame (window back-end only).</summary>
    public string? ScreenshotPath { get; init; }

    public bool LogToConsole { get; init; } = true;

    /// <summary>The names of the program's own switches the command line gave; the host reads none of them.</summary>
    public IReadOnlySet<string> Switches { get; init; } = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>The store writes its own pending changes within a few seconds; tests that pin when a value reaches the disk turn this off.</summary>
    public bool AutoFlushStore { get; init; } = true;

    /// <summary>Folder of the configuration data files; null: the "content" folder beside the program.</summary>
    public string? ContentDirectory { get; init; }

    public static string DefaultDataDirectory(string gameFolderName) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), gameFolderName);

    /// <summary>Reads the host's options; a bad command line throws <see cref="ArgumentException"/> with a message for the player.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args, string gameFolderName) =>
        From(new OptionTable(CommandLineOptions).Parse(args), gameFolderName);

    /// <summary>The host's options out of a command line parsed by a table that holds them.</summary>
    public static HostOptions From(ParsedOptions parsed, string gameFolderName)
    {
        var screenshot = parsed.Text(ScreenshotOption);
        return new HostOptions
        {
            Headless = parsed.Has(HeadlessOption),
            Frames = parsed.WholeNumber(FramesOption),
            DataDirectory = Path.GetFullPath(parsed.Text(DataDirectoryOption) ?? DefaultDataDirectory(gameFolderName)),
            ScreenshotPath = screenshot is null ? null : Path.GetFullPath(screenshot),
            Switches = parsed.Given.Where(o => o.Kind == OptionKind.Flag && !CommandLineOptions.Contains(o))
                .Select(o => o.Name).ToHashSet(StringComparer.Ordinal),
        };
    }
}
