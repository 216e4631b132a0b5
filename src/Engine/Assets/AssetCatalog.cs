using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Newtonsoft.Json;

namespace Engine.Assets;

/// <summary>
/// The game's assets by key or GUID: object templates and other assets registered from code, and configuration data files
/// (JSON, one per asset, named after its key) under the content folder. Loads complete on the next frame.
/// A missing key is a logged error and no asset, never a crash.
/// </summary>
public sealed class AssetCatalog : IDisposable
{
    private static readonly JsonSerializerSettings DataSettings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
    };

    private readonly string _contentRoot;
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _guidToKey = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, (object Asset, int Loads)> _loaded = new(StringComparer.Ordinal);
    private readonly Queue<Action> _pending = new();
    private readonly IDisposable _tick;

    public AssetCatalog(string contentRoot, FrameLoop loop)
    {
        _contentRoot = Path.GetFullPath(contentRoot);
        _tick = loop.Add(FramePhase.EarlyUpdate, RunPending);
    }

    public string ContentRoot => _contentRoot;

    public void RegisterTemplate(Template template, string? guid = null)
    {
        _templates[template.Key] = template;
        if (guid is not null) RegisterGuid(guid, template.Key);
    }

    /// <summary>Registers an asset made in code (a synthesised clip, say) so it loads by key or GUID like any other.</summary>
    public void RegisterAsset(string key, object asset, string? guid = null)
    {
        _assets[key] = asset;
        if (guid is not null) RegisterGuid(guid, key);
    }

    public void RegisterGuid(string guid, string key) => _guidToKey[guid] = key;

    public bool Exists(string key) =>
        _templates.ContainsKey(key) || _assets.ContainsKey(key) || DataPath(key) is { } p && File.Exists(p);

    public string? KeyOf(AssetReference reference) =>
        reference.IsSet && _guidToKey.TryGetValue(reference.Guid, out var key) ? key : null;

    /// <summary>Loads a template (<typeparamref name="T"/> = <see cref="Template"/>) or a configuration file by key.</summary>
    public AssetHandle<T> LoadAsync<T>(string key) where T : class
    {
        if (HasControlCharacter(key)) return Refused<T>(key);
        var handle = new AssetHandle<T>(key, h => ReleaseLoad(h.Key));
        _pending.Enqueue(() => CompleteLoad(handle));
        return handle;
    }

    public AssetHandle<T> LoadAsync<T>(AssetReference reference) where T : class =>
        KeyOf(reference) is { } key ? LoadAsync<T>(key) : Missing<T>(reference);

    /// <summary>Instantiates a template by key under <paramref name="parent"/> (local placement).</summary>
    public AssetHandle<SceneObject> InstantiateAsync(string key, Transform? parent = null) =>
        Instantiate(key, template => template.Instantiate(parent));

    /// <summary>Instantiates a template by key at a world position and rotation, so it never shows at the template's own placement.</summary>
    public AssetHandle<SceneObject> InstantiateAsync(string key, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(key, template => template.Instantiate(position, rotation, parent));

    private AssetHandle<SceneObject> Instantiate(string key, Func<Template, SceneObject> build)
    {
        if (HasControlCharacter(key)) return Refused<SceneObject>(key);
        var handle = new AssetHandle<SceneObject>(key, h =>
        {
            if (h.Result.IsAlive()) SceneObject.Destroy(h.Result!);
            ReleaseLoad(h.Key);
        });
        _pending.Enqueue(() =>
        {
            if (handle.Status != AssetStatus.Loading) return;
            if (Acquire<Template>(key) is not { } template)
            {
                handle.Fail();
                return;
            }
            try
            {
                handle.Succeed(build(template));
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
                ReleaseLoad(key);
                handle.Fail();
            }
        });
        return handle;
    }

    public AssetHandle<SceneObject> InstantiateAsync(AssetReference reference, Transform? parent = null) =>
        KeyOf(reference) is { } key ? InstantiateAsync(key, parent) : Missing<SceneObject>(reference);

    /// <summary>Reads a configuration file now, for start-up; a broken file throws, naming the file and field.</summary>
    public T LoadData<T>(string key) where T : class
    {
        var path = DataPath(key) ?? throw new AssetLoadException($"'{Printable(key)}' is not a valid asset key.");
        if (!File.Exists(path)) throw new AssetLoadException($"Configuration file '{path}' is missing.");
        T? value;
        try
        {
            value = JsonConvert.DeserializeObject<T>(File.ReadAllText(path), DataSettings);
        }
        catch (JsonException ex)
        {
            throw new AssetLoadException($"Configuration file '{path}' is broken: {ex.Message}", ex);
        }
        catch (IOException ex)
        {
            throw new AssetLoadException($"Configuration file '{path}' cannot be read: {ex.Message}", ex);
        }
        return value ?? throw new AssetLoadException($"Configuration file '{path}' is empty.");
    }

    private void CompleteLoad<T>(AssetHandle<T> handle) where T : class
    {
        if (handle.Status != AssetStatus.Loading) return;
        if (Acquire<T>(handle.Key) is { } asset) handle.Succeed(asset);
        else handle.Fail();
    }

    private T? Acquire<T>(string key) where T : class
    {
        if (_loaded.TryGetValue(key, out var entry))
        {
            if (entry.Asset is not T cached)
            {
                Log.Error($"The asset '{key}' is a {entry.Asset.GetType().Name}, not a {typeof(T).Name}.");
                return null;
            }
            _loaded[key] = (cached, entry.Loads + 1);
            return cached;
        }
        object? asset = null;
        if (_templates.TryGetValue(key, out var template))
        {
            asset = template;
        }
        else if (_assets.TryGetValue(key, out var registered))
        {
            asset = registered;
        }
        else if (DataPath(key) is { } path && File.Exists(path))
        {
            try
            {
                asset = LoadData<T>(key);
            }
            catch (AssetLoadException ex)
            {
                Log.Error(ex.Message);
                return null;
            }
        }
        if (asset is null)
        {
            Log.Error($"No asset with the key '{key}'.");
            return null;
        }
        if (asset is not T typed)
        {
            Log.Error($"The asset '{key}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
            return null;
        }
        _loaded[key] = (typed, 1);
        return typed;
    }

    private void ReleaseLoad(string key)
    {
        if (!_loaded.TryGetValue(key, out var entry)) return;
        if (entry.Loads <= 1) _loaded.Remove(key);
        else _loaded[key] = (entry.Asset, entry.Loads - 1);
    }

    public bool IsLoaded(string key) => _loaded.ContainsKey(key);

    private AssetHandle<T> Missing<T>(AssetReference reference) where T : class
    {
        var handle = new AssetHandle<T>(reference.Guid, null);
        _pending.Enqueue(() =>
        {
            Log.Error($"No asset with the GUID '{reference.Guid}'.");
            handle.Fail();
        });
        return handle;
    }

    /// <summary>A key that holds a control character fails at once, whatever is registered.</summary>
    private static AssetHandle<T> Refused<T>(string key) where T : class
    {
        Log.Error($"The asset key '{Printable(key)}' holds a control character; nothing is loaded.");
        var handle = new AssetHandle<T>(key, null);
        handle.Fail();
        return handle;
    }

    /// <summary>The file of a data key, or null when the key would leave the content folder or holds a control character.</summary>
    private string? DataPath(string key)
    {
        // The file system refuses a NUL in a path with an exception; other control characters make no sane file name.
        if (string.IsNullOrWhiteSpace(key) || HasControlCharacter(key)) return null;
        var path = Path.GetFullPath(Path.Combine(_contentRoot, key + ".json"));
        return path.StartsWith(_contentRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }

    private static bool HasControlCharacter(string key) => key.Any(char.IsControl);

    // A key goes into log lines and messages; its control characters go in escaped.
    private static string Printable(string key) =>
        HasControlCharacter(key) ? string.Concat(key.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString())) : key;

    private void RunPending()
    {
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
            _pending.Dequeue()();
    }

    public void Dispose() => _tick.Dispose();
}
