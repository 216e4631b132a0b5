using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Storage;

/// <summary>
/// The game's preferences: int, float and string values by key, kept in memory and written to
/// <c>prefs.json</c> in the data folder by <see cref="Save"/> and <see cref="FlushIfDirty"/>.
/// A value keeps its kind; reading it as another kind gives the default.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.json";

    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    // Strict so a file that is not valid UTF-8 counts as unreadable instead of loading mangled text;
    // reading knows the byte order mark so a file re-saved by a text editor still loads.
    private static readonly UTF8Encoding Utf8Write = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly UTF8Encoding Utf8Read = new(encoderShouldEmitUTF8Identifier: true, throwOnInvalidBytes: true);

    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Action? _beforeReplace;
    private bool _dirty;

    public KeyValueStore(string dataFolder)
        : this(dataFolder, beforeReplace: null)
    {
    }

    /// <param name="beforeReplace">Runs after the temp file is written and flushed, before it replaces the file; lets tests crash a save there.</param>
    internal KeyValueStore(string dataFolder, Action? beforeReplace)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        Directory.CreateDirectory(dataFolder);
        FilePath = Path.Combine(dataFolder, FileName);
        TempPath = FilePath + ".tmp";
        _beforeReplace = beforeReplace;
        Load();
    }

    public string FilePath { get; }

    internal string TempPath { get; }

    /// <summary>True when memory holds changes the file does not.</summary>
    public bool IsDirty
    {
        get
        {
            lock (_gate)
                return _dirty;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        RequireWellFormed(value, nameof(value));
        Set(key, value);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            _dirty |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>Writes every value to the file, replacing it whole.</summary>
    public void Save()
    {
        lock (_gate)
        {
            Write();
            _dirty = false;
        }
    }

    /// <summary>Saves only if something changed since the last save; the host calls this on pause and on quit.</summary>
    public void FlushIfDirty()
    {
        lock (_gate)
        {
            if (_dirty)
                Save();
        }
    }

    /// <summary>The first free name to move an unreadable file aside to.</summary>
    internal static string AsideName(string path, DateTime now)
    {
        var stem = $"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = stem;
        for (var n = 1; File.Exists(candidate); n++)
            candidate = $"{stem}-{n}";
        return candidate;
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var stored) && stored is T value ? value : defaultValue;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        RequireWellFormed(key, nameof(key));
        lock (_gate)
        {
            _values[key] = value;
            _dirty = true;
        }
    }

    // A lone surrogate cannot survive a trip through UTF-8 JSON; refuse it rather than save something else.
    private static void RequireWellFormed(string text, string paramName)
    {
        if (!IsWellFormed(text))
            throw new ArgumentException("Text contains an unpaired surrogate and cannot be stored.", paramName);
    }

    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return false;
        }
        return true;
    }

    private void Load()
    {
        // A temp file left behind means a save died before its rename; the main file is still whole.
        if (File.Exists(TempPath))
            File.Delete(TempPath);

        if (!File.Exists(FilePath))
            return;

        try
        {
            foreach (var (key, value) in Read(FilePath))
                _values[key] = value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or DecoderFallbackException)
        {
            var aside = AsideName(FilePath, DateTime.Now);
            File.Move(FilePath, aside);
            Log.Error($"Preferences file '{FilePath}' could not be read ({e.Message}); moved it to '{aside}' and started empty.");
        }
    }

    private static List<KeyValuePair<string, object>> Read(string path)
    {
        using var text = new StreamReader(path, Utf8Read, detectEncodingFromByteOrderMarks: false);
        using var reader = new JsonTextReader(text)
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
        };
        var root = JToken.ReadFrom(reader, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                throw new InvalidDataException("Unexpected content after the top-level object.");
        }
        if (root is not JObject entries)
            throw new InvalidDataException("The top level is not an object.");

        var values = new List<KeyValuePair<string, object>>(entries.Count);
        foreach (var entry in entries.Properties())
            values.Add(new(entry.Name, ReadValue(entry)));
        return values;
    }

    private static object ReadValue(JProperty entry)
    {
        if (entry.Value is not JObject typed || typed.Count != 1)
            throw new InvalidDataException($"Key '{entry.Name}' is not an object with exactly one of \"int\", \"float\" or \"string\".");

        var only = typed.Properties().Single();
        var value = only.Value;
        return (only.Name, value.Type) switch
        {
            (IntKind, JTokenType.Integer) when ((JValue)value).Value is long n && n is >= int.MinValue and <= int.MaxValue => (int)n,
            (FloatKind, JTokenType.Float or JTokenType.Integer) => (float)value.Value<double>(),
            (FloatKind, JTokenType.String) when ParseNonFinite(value.Value<string>()!) is float special => special,
            (StringKind, JTokenType.String) => value.Value<string>()!,
            _ => throw new InvalidDataException($"Key '{entry.Name}' has an unusable value {typed.ToString(Formatting.None)}."),
        };
    }

    private static void WriteFloat(JsonWriter writer, float value)
    {
        // JSON numbers cannot hold NaN or infinities, so those are written as strings.
        if (!float.IsFinite(value))
        {
            writer.WriteValue(value.ToString(CultureInfo.InvariantCulture));
            return;
        }

        // Readers parse numbers as doubles; for a rare few floats the shortest digits then narrow to a
        // neighbour (7.038531E-26 does), so those are written with the digits of their exact double.
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        if ((float)double.Parse(text, CultureInfo.InvariantCulture) != value)
            text = ((double)value).ToString("R", CultureInfo.InvariantCulture);

        // A decimal point marks the number as a float to anyone editing the file.
        if (!text.Contains('.', StringComparison.Ordinal))
        {
            var exponent = text.IndexOf('E', StringComparison.Ordinal);
            text = exponent < 0 ? text + ".0" : text.Insert(exponent, ".0");
        }
        writer.WriteRawValue(text);
    }

    // The strings non-finite floats are written as.
    private static float? ParseNonFinite(string text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };

    private void Write()
    {
        using (var file = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var text = new StreamWriter(file, Utf8Write, bufferSize: -1, leaveOpen: true))
            using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented })
            {
                writer.WriteStartObject();
                foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    writer.WritePropertyName(key);
                    writer.WriteStartObject();
                    switch (value)
                    {
                        case int n:
                            writer.WritePropertyName(IntKind);
                            writer.WriteValue(n);
                            break;
                        case float f:
                            writer.WritePropertyName(FloatKind);
                            WriteFloat(writer, f);
                            break;
                        case string s:
                            writer.WritePropertyName(StringKind);
                            writer.WriteValue(s);
                            break;
                    }
                    writer.WriteEndObject();
                }
                writer.WriteEndObject();
            }
            file.Flush(flushToDisk: true);
        }

        _beforeReplace?.Invoke();
        File.Move(TempPath, FilePath, overwrite: true);
    }
}
