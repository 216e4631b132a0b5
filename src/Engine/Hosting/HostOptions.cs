using System.Globalization;

namespace Engine.Hosting;

/// <summary>The game's command line: <c>--headless</c>, <c>--frames N</c>, <c>--data-dir DIR</c>, <c>--screenshot FILE</c>.</summary>
public sealed record HostOptions
{
    public bool Headless { get; init; }

    /// <summary>Quit cleanly after this many frames; null runs until the window closes.</summary>
    public long? Frames { get; init; }

    public required string DataDirectory { get; init; }

    /// <summary>PNG written after the last frame (window back-end only).</summary>
    public string? ScreenshotPath { get; init; }

    public bool LogToConsole { get; init; } = true;

    /// <summary>Folder of the configuration data files; null: the "content" folder beside the program.</summary>
    public string? ContentDirectory { get; init; }

    public static string DefaultDataDirectory(string gameFolderName) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), gameFolderName);

    /// <summary>Reads the options; a bad command line throws <see cref="ArgumentException"/> with a message for the player.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args, string gameFolderName)
    {
        var headless = false;
        long? frames = null;
        string? dataDir = null;
        string? screenshot = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    headless = true;
                    break;
                case "--frames":
                    var text = Value(args, ref i);
                    if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        throw new ArgumentException($"--frames takes a positive whole number, not '{text}'.");
                    frames = n;
                    break;
                case "--data-dir":
                    dataDir = Value(args, ref i);
                    break;
                case "--screenshot":
                    screenshot = Value(args, ref i);
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}'. Options: --headless, --frames N, --data-dir DIR, --screenshot FILE.");
            }
        }
        return new HostOptions
        {
            Headless = headless,
            Frames = frames,
            DataDirectory = Path.GetFullPath(dataDir ?? DefaultDataDirectory(gameFolderName)),
            ScreenshotPath = screenshot is null ? null : Path.GetFullPath(screenshot),
        };
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{args[i]} needs a value.");
        return args[++i];
    }
}
