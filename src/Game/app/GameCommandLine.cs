/*
 * Declares the game's own switches as shared option objects and joins them with the host's into
 * one table, from which the help text is printed. GameLauncher looks up the debug console by the
 * name held in its option, so renaming it here is enough.
 */
using Engine.CommandLine;
using Engine.Hosting;

namespace Game.App;

/// <summary>The game's command line: the host's options, then the game's own.</summary>
public static class GameCommandLine
{
    public static readonly CommandLineOption HelpOption = new("--help", OptionKind.Flag, "List these options and exit.");

    public static readonly CommandLineOption AutoplayOption =
        new("--autoplay", OptionKind.Flag, "Press what the run waits for: the lose popup's button and a direction at every second fork.");

    public static readonly CommandLineOption AcceptPrivacyOption =
        new("--accept-privacy", OptionKind.Flag, "For tests, benchmarks, CI and headless checks: with no privacy consent stored, store it and show no popup.");

    public static readonly CommandLineOption DebugConsoleOption =
        new("--debug-console", OptionKind.Flag, "For developers: the debug console, opened and closed with the ` key.");

    /// <summary>
    /// Static initialisers run in textual order, so the options must stay above this property;
    /// declared below it, they would still be null when the table is built.
    /// </summary>
    public static OptionTable Table { get; } = new([.. HostOptions.CommandLineOptions, AutoplayOption, AcceptPrivacyOption, DebugConsoleOption, HelpOption]);

    public static string Help() => $"{GameInfo.Title} options:{Environment.NewLine}{Table.Help()}";
}
