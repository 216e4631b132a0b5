/*
 * Checks how broken content looks from outside the process, by exit code, error output and normal
 * output. The constructor copies the test's build into a temporary folder and puts a ContentFolder
 * inside it; each test damages the sounds file there, calls Start to run the game without a window
 * for three frames, and reads the GameExit.
 */
using Game.Tests.Support;
using Newtonsoft.Json.Linq;
using TestSupport;
using static Game.Tests.Content.ContentFolder;

namespace Game.Tests.Content;

/// <summary>The built game in a child process: a copy of the test's own build, whose content folder is damaged.</summary>
[Collection(SerialCollection.Name)]
public sealed class ContentStartTests : IDisposable
{
    private readonly string _app = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Lives inside the copied build, so deleting that folder removes it too and it is not disposed
    /// separately.
    /// </summary>
    private readonly ContentFolder _content;

    public ContentStartTests()
    {
        Directory.CreateDirectory(_app);
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(_app, Path.GetFileName(file)));
        // The content folder is left out because ContentFolder copies it below; File.Copy without
        // an overwrite flag throws when the target already exists.
        foreach (var folder in Directory.GetDirectories(AppContext.BaseDirectory).Where(f => Path.GetFileName(f) != "content"))
            CopyFolder(folder, Path.Combine(_app, Path.GetFileName(folder)));
        _content = new ContentFolder(Path.Combine(_app, "content"));
    }

    public void Dispose() => Directory.Delete(_app, recursive: true);

    [Fact]
    public void A_truncated_sounds_file_stops_the_start_with_one_line_naming_it_and_exit_code_1()
    {
        _content.Damage(Sounds, t => t[..t.IndexOf("\"BattlerAttack\"", StringComparison.Ordinal)]);

        var exit = Start();

        Assert.Equal(1, exit.Code);
        var line = Assert.Single(exit.ErrorLines);
        Assert.StartsWith($"Broken content file '{_content.PathOf(Sounds)}': entry soundConfigs[2], field 'name': the JSON cannot be read", line);
        // Stack trace lines in .NET begin with this text, so its absence shows that the error was
        // reported and not left unhandled.
        Assert.DoesNotContain("   at ", exit.Output + exit.Error);
    }

    [Fact]
    public void A_repeated_category_and_a_missing_one_start_with_warnings_and_run_the_frames()
    {
        _content.Damage(Sounds, Json(s =>
        {
            ((JArray)s["mixers"]!).Add(JObject.Parse("""{ "category": "ui", "audioMixerGroup": "Ui", "maxInstances": 2 }"""));
            s["soundConfigs"]![3]!["mixerKey"] = "combat";
        }));

        var exit = Start();

        Assert.Equal(0, exit.Code);
        Assert.Contains("[warn] Content file", exit.Error);
        Assert.Contains("entry mixers[3] ('ui'), field 'category'", exit.Error);
        Assert.Contains("entry soundConfigs[3] ('BattlerTakeDamage'), field 'mixerKey'", exit.Error);
        // The number matches the --frames argument passed in Start.
        Assert.Contains("Quit after 3 frames.", exit.Output);
    }

    private GameExit Start()
    {
        // The data folder is placed inside the copied build, so whatever the game saves goes away
        // with it.
        using var game = BuiltGame.StartCommand(_app, new Dictionary<string, string?>(), "dotnet",
            Path.Combine(_app, "Game.dll"), "--headless", "--frames", "3", "--data-dir", Path.Combine(_app, "data"));
        return game.WaitForExit();
    }
}
