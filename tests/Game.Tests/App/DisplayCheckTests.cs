/*
 * Starts the game with the display variables missing, empty or pointing nowhere, and checks for
 * exit code 1 and one explanatory line. The same check covers the command given in the readme, run
 * from the repository root, while a headless run with no display must still succeed.
 */
using Game.Tests.Support;

namespace Game.Tests.App;

/// <summary>Without a display the window library would crash the process, so the start stops before it with one line.</summary>
[Collection(SerialCollection.Name)]
public sealed class DisplayCheckTests
{
    private const string NoDisplay = "No display was found (neither DISPLAY nor WAYLAND_DISPLAY is set); add --headless to run without a window.";

    /// <summary>
    /// Both variables have to go, because either one alone would count as a display according to
    /// the message above.
    /// </summary>
    private static readonly Dictionary<string, string?> Unset = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void The_readme_run_command_without_a_display_prints_one_line_and_exits_1()
    {
        var repository = RepositoryRoot();
        var readme = File.ReadAllText(Path.Combine(repository, "README.md"));
        // The line feed after the project path ensures that the readme shows the command without
        // further arguments, just as it is run below.
        Assert.Contains("dotnet run --project src/Game\n", readme, StringComparison.Ordinal);

        using var game = BuiltGame.StartCommand(repository, Unset, "dotnet", "run", "--project", "src/Game");
        var exit = game.WaitForExit();

        Assert.Equal(1, exit.Code);
        // Looks at the last error line alone, since dotnet run may print lines of its own before
        // it.
        Assert.Equal(NoDisplay, exit.ErrorLines.Last());
    }

    /// <summary>
    /// An empty DISPLAY counts as unset and gives the same message as null. ":9173" is set but has
    /// no server behind it, so the message names that display instead.
    /// </summary>
    [Theory]
    [InlineData(null, NoDisplay)]
    [InlineData("", NoDisplay)]
    [InlineData(":9173", "No display was found (the X display ':9173' cannot be opened); add --headless to run without a window.")]
    public void A_display_that_is_not_there_stops_the_start_before_the_window_library(string? display, string line)
    {
        var dir = BuiltGame.NewFolder();

        var exit = BuiltGame.Run(["--frames", "5", "--data-dir", dir], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, exit.Code);
        Assert.Equal([line], exit.ErrorLines);
        Assert.Empty(Directory.EnumerateFileSystemEntries(dir));
    }

    [Fact]
    public void Headless_needs_no_display()
    {
        var dir = BuiltGame.NewFolder();

        var exit = BuiltGame.Run(["--headless", "--frames", "5", "--data-dir", dir], Unset);

        Assert.Equal(0, exit.Code);
        Assert.Contains("Quit after 5 frames.", exit.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Climbs from the test binaries' folder until one holds Game.slnx, so it does not depend on
    /// the working directory. It throws when the tests run from a copy outside the repository.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException($"No Game.slnx above '{AppContext.BaseDirectory}': the README's command runs from the repository.");
    }
}
