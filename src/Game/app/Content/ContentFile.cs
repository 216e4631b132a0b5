using Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.App.Content;

/// <summary>
/// One content file, parsed. Its errors and warnings name the file, the entry (the list entry the fault is in, else
/// the top level) and the field (its path within that entry).
/// </summary>
internal sealed class ContentFile
{
    private const string TopLevel = "the top level";
    private const string WholeFile = "(the whole file)";
    private const string WholeEntry = "(the whole entry)";

    // The fields that name a list entry, so a message can say which sound, clip, behaviour, stat or wave it means.
    private static readonly string[] LabelFields = ["name", "Name", "key", "Key", "category", "kind", "upgradeType", "waveName"];

    private static readonly JsonLoadSettings ParseSettings = new()
    {
        // A field given twice would otherwise keep its last copy without a word.
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        MissingMemberHandling = MissingMemberHandling.Error,
    });

    private ContentFile(string path, JToken root)
    {
        Path = path;
        Root = root;
    }

    public string Path { get; }

    public JToken Root { get; }

    public static ContentFile Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new BrokenContentException(path, TopLevel, WholeFile, $"it cannot be read: {ex.Message}");
        }
        try
        {
            return new ContentFile(path, JToken.Parse(text, ParseSettings));
        }
        catch (JsonReaderException ex)
        {
            var (entry, field) = Split(ex.Path ?? "");
            throw new BrokenContentException(path, entry, field, $"the JSON cannot be read at line {ex.LineNumber}, position {ex.LinePosition}: {Reason(ex)}");
        }
    }

    /// <summary>The file as the loader reads it, once its shape has passed the check.</summary>
    public T Load<T>()
    {
        ContentShape.Check(this, typeof(T));
        try
        {
            return Root.ToObject<T>(Serializer)!;
        }
        catch (JsonException ex)
        {
            var (entry, field) = Split(ex is JsonSerializationException { Path: { } path } ? path : "");
            throw new BrokenContentException(Path, entry, field, Reason(ex));
        }
    }

    /// <summary>An error at a value of the file.</summary>
    public BrokenContentException Broken(JToken at, string problem)
    {
        var (entry, field) = Where(EntryOf(at.Parent), at.Path);
        return new BrokenContentException(Path, entry, field, problem);
    }

    /// <summary>An error at <paramref name="field"/> of the object at <paramref name="objectPath"/> (a JSON path; "" for the top).</summary>
    public BrokenContentException Broken(string objectPath, string field, string problem)
    {
        var (entry, fieldPath) = Where(EntryOf(Root.SelectToken(objectPath)), Join(objectPath, field));
        return new BrokenContentException(Path, entry, fieldPath, problem);
    }

    /// <summary>A fault the game copes with at run time, said once at start.</summary>
    public void Warn(string objectPath, string field, string problem)
    {
        var (entry, fieldPath) = Where(EntryOf(Root.SelectToken(objectPath)), Join(objectPath, field));
        Log.Warning($"Content file '{Path}': {entry}, field '{fieldPath}': {problem}");
    }

    /// <summary>The nearest object, from <paramref name="token"/> up, that is an entry of a list.</summary>
    private static JObject? EntryOf(JToken? token)
    {
        for (; token is not null; token = token.Parent)
        {
            if (token is JObject entry && entry.Parent is JArray) return entry;
        }
        return null;
    }

    private static (string Entry, string Field) Where(JObject? entry, string path)
    {
        if (entry is null) return (TopLevel, path.Length == 0 ? WholeFile : path);
        var field = path[entry.Path.Length..].TrimStart('.');
        return (Label(entry) is { } label ? $"entry {entry.Path} ('{label}')" : $"entry {entry.Path}", field.Length == 0 ? WholeEntry : field);
    }

    private static string? Label(JObject entry)
    {
        foreach (var name in LabelFields)
        {
            if (entry[name] is JValue { Type: JTokenType.String, Value: string { Length: > 0 } label }) return label;
        }
        return null;
    }

    private static string Join(string objectPath, string field) => objectPath.Length == 0 ? field : $"{objectPath}.{field}";

    /// <summary>Entry and field from the path of a value the parser stopped at.</summary>
    private static (string Entry, string Field) Split(string path)
    {
        var end = path.LastIndexOf(']');
        if (end < 0) return (TopLevel, path.Length == 0 ? WholeFile : path);
        var field = path[(end + 1)..].TrimStart('.');
        return ($"entry {path[..(end + 1)]}", field.Length == 0 ? WholeEntry : field);
    }

    // The parser's messages end with the path and position, which the line gives already.
    private static string Reason(JsonException ex)
    {
        var cut = ex.Message.IndexOf(" Path '", StringComparison.Ordinal);
        return cut < 0 ? ex.Message : ex.Message[..cut];
    }
}
