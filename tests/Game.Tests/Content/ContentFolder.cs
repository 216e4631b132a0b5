using Newtonsoft.Json.Linq;

namespace Game.Tests.Content;

/// <summary>A copy of the shipped content folder in a temporary place, to damage one file of it.</summary>
internal sealed class ContentFolder : IDisposable
{
    public const string Clips = "audio/clips.json";
    public const string Mixers = "audio/mixers.json";
    public const string Sounds = "audio/sounds.json";

    public ContentFolder(string? root = null)
    {
        Root = root ?? Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "content"), Root);
    }

    public string Root { get; }

    public string PathOf(string file) => Path.Combine(Root, file);

    public void Damage(string file, Func<string, string> damage) => File.WriteAllText(PathOf(file), damage(File.ReadAllText(PathOf(file))));

    /// <summary>A change to the file's JSON: it gets the parsed file and returns what to write.</summary>
    public static Func<string, string> Json(Action<JToken> change) => text =>
    {
        var json = JToken.Parse(text);
        change(json);
        return json.ToString();
    };

    public static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
