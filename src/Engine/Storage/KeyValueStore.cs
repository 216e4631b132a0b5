using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Diagnostics;
using Newtonsoft.Json;

namespace Engine.Storage;

/// <summary>
/// The game's preferences: int, float and string values by key, kept in memory and written to
/// <c>prefs.json</c> in the data folder by <see cref="Save"/> and <see cref="FlushIfDirty"/>.
/// A value keeps its kind; reading it as another kind gives the default, with a warning once per key.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.json";

    // Strict, so text that cannot be encoded fails the save instead of reaching the file altered.
    private static readonly UTF8Encoding Utf8Write = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warnedWrongKind = new(StringComparer.Ordinal);
    private readonly Action? _beforeReplace;
    private readonly Action? _beforeRead;
    private readonly Func<Stream, Stream>? _tempWrites;
    private bool _dirty;
    private bool _saveFailing;

    /// <exception cref="StoreFileException">The file exists but may not be read, or could not be set aside.</exception>
    public KeyValueStore(string dataFolder)
        : this(dataFolder, beforeReplace: null)
    {
    }

    /// <param name="beforeReplace">Runs after the temp file is written and flushed, before it replaces the file; lets tests crash a save there.</param>
    /// <param name="beforeRead">Runs before the file is opened for reading; lets tests refuse the read as missing permissions would, which root ignores.</param>
    /// <param name="tempWrites">Wraps the temp file's stream for writing; lets tests fail a save part-way as a full disk would.</param>
    internal KeyValueStore(string dataFolder, Action? beforeReplace = null, Action? beforeRead = null, Func<Stream, Stream>? tempWrites = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        Directory.CreateDirectory(dataFolder);
        FilePath = Path.Combine(dataFolder, FileName);
        TempPath = FilePath + ".tmp";
        _beforeReplace = beforeReplace;
        _beforeRead = beforeRead;
        _tempWrites = tempWrites;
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

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        RequireWellFormed(key, nameof(key));
        lock (_gate)
        {
            // Each key's box is the store's own and never handed out, so a new int goes into the old box
            // instead of a new one: a counter saved every second allocates nothing.
            ref var stored = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out _);
            if (stored is int) Unsafe.Unbox<int>(stored) = value;
            else stored = value;
            _dirty = true;
        }
    }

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

    /// <summary>
    /// Writes every value to the file, replacing it whole. A save the file system refuses leaves the old file
    /// whole and the store dirty for the next save to retry; it is logged once until a save succeeds.
    /// </summary>
    public void Save()
    {
        lock (_gate)
        {
            try
            {
                Write();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_saveFailing)
                    Log.Error($"Could not save preferences to '{FilePath}' ({e.Message}); the file keeps what it last saved and the next save tries again.");
                _saveFailing = true;
                return;
            }
            _saveFailing = false;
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
        for (var n = 1; Path.Exists(candidate); n++)
            candidate = $"{stem}-{n}";
        return candidate;
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var stored)) return defaultValue;
            if (stored is T value) return value;
            if (_warnedWrongKind.Add(key))
                Log.Warning($"Preferences key '{key}' holds {KindOf(stored.GetType())} but was read as {KindOf(typeof(T))}; the default is used.");
            return defaultValue;
        }
    }

    private static string KindOf(Type type) => type == typeof(int) ? "an int" : $"a {StoreFileFormat.KindName(type)}";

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
        RemoveLeftoverTemp();

        var type = LookAt(FilePath);
        if (type == FileType.Missing)
            return;
        if (type != FileType.Regular)
        {
            var moved = MoveAside(type);
            Log.Error($"Preferences file '{FilePath}' is {FileTypes.Describe(type)}, not a regular file; moved it to '{moved}' and started empty.");
            return;
        }

        StoreFileContents contents;
        try
        {
            contents = StoreFileFormat.Parse(ReadFile());
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or DecoderFallbackException)
        {
            var moved = MoveAside(type);
            Log.Error($"Preferences file '{FilePath}' could not be read ({e.Message}); moved it to '{moved}' and started empty.");
            return;
        }

        foreach (var (key, value) in contents.Values)
            _values[key] = value;
        if (contents.Malformed.Count == 0)
            return;

        foreach (var (key, problem) in contents.Malformed)
            Log.Warning($"Preferences file '{FilePath}': dropped key '{key}': {problem}.");
        if (contents.Values.Count == 0)
        {
            var moved = MoveAside(type);
            Log.Error($"Preferences file '{FilePath}' held only malformed entries; moved it to '{moved}' and started empty.");
            return;
        }

        // The good entries are written back at once, so a kill before the next save cannot lose them.
        var kept = CopyAside();
        Log.Error($"Preferences file '{FilePath}' had {contents.Malformed.Count} malformed entries; kept it whole at '{kept}' and loaded the other {contents.Values.Count} keys.");
        _dirty = true;
        Save();
    }

    /// <summary>A temp file left behind means a save died before its rename; the main file is still whole.</summary>
    private void RemoveLeftoverTemp()
    {
        var type = LookAt(TempPath);
        if (type == FileType.Missing)
            return;
        // A directory may hold someone's files; it is reported, never removed.
        if (type == FileType.Directory)
        {
            ReportLeftoverTemp("it is a directory");
            return;
        }
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportLeftoverTemp(e.Message);
        }
    }

    private void ReportLeftoverTemp(string reason) =>
        Log.Warning($"Leftover temp file '{TempPath}' could not be removed ({reason}); left it there, and saves fail while it blocks them.");

    private FileType LookAt(string path)
    {
        try
        {
            return FileTypes.Of(path);
        }
        catch (IOException e)
        {
            throw new StoreFileException(FilePath, e.Message, e);
        }
    }

    /// <summary>The file's bytes, up to one past the largest size read; a file we may not read stops the start.</summary>
    private byte[] ReadFile()
    {
        try
        {
            _beforeRead?.Invoke();
            using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var bytes = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = file.Read(buffer, 0, (int)Math.Min(buffer.Length, StoreFileFormat.MaxFileBytes + 1 - bytes.Length))) > 0)
                bytes.Write(buffer, 0, read);
            return bytes.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreFileException(FilePath, e.Message, e);
        }
    }

    private string MoveAside(FileType type)
    {
        var aside = AsideName(FilePath, DateTime.Now);
        try
        {
            if (type == FileType.Directory)
                Directory.Move(FilePath, aside);
            else
                File.Move(FilePath, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreFileException(FilePath, $"it could not be moved aside to '{aside}' ({e.Message})", e);
        }
        return aside;
    }

    private string CopyAside()
    {
        var aside = AsideName(FilePath, DateTime.Now);
        try
        {
            File.Copy(FilePath, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreFileException(FilePath, $"it could not be copied aside to '{aside}' ({e.Message})", e);
        }
        return aside;
    }

    private void Write()
    {
        using (var file = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var text = new StreamWriter(_tempWrites?.Invoke(file) ?? file, Utf8Write, bufferSize: -1, leaveOpen: true))
            using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented })
                StoreFileFormat.Write(writer, _values);
            file.Flush(flushToDisk: true);
        }

        _beforeReplace?.Invoke();
        File.Move(TempPath, FilePath, overwrite: true);
    }
}
