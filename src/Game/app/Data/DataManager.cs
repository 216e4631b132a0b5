using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Newtonsoft.Json;

namespace Game.App.Data;

/// <summary>
/// The data manager over the engine's store. Keeps nothing itself: every get reads the store and every set
/// writes it, flushing only when asked to.
/// </summary>
public sealed class DataManager : IDataManager
{
    /// <summary>The serializer's defaults are the stored format of every record; changing them breaks saved data.</summary>
    public static readonly JsonSerializerSettings SerializeSettings = new() { Converters = [] };

    /// <summary>Added to a key to name where the text of its damaged record is kept.</summary>
    public const string DamagedSuffix = ".damaged";

    private readonly KeyValueStore? _given;

    /// <summary>Over the store of the host running on this thread, read afresh on every call.</summary>
    public DataManager()
    {
    }

    public DataManager(KeyValueStore store) => _given = store;

    public static IList<JsonConverter> Converters => SerializeSettings.Converters;

    private KeyValueStore Store => _given ?? GameHost.Current?.Store ?? throw new InvalidOperationException("The data manager reads the store of a running game host; none runs on this thread.");

    // A missing key reads as false whatever the default says, as it always has.
    public bool GetBool(string key, bool defValue) => Store.GetInt(key, 0) == 1;

    public void SetBool(string key, bool value, bool isSaveImmediately)
    {
        Store.SetInt(key, value ? 1 : 0);
        SaveIf(isSaveImmediately);
    }

    public long GetLong(string key, long defValue)
    {
        var text = Store.GetString(key, defValue.ToString(CultureInfo.InvariantCulture));
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        // A damaged store must not stop the boot.
        Log.Warning($"Stored value under `{key}` is not a whole number; the default is used");
        return defValue;
    }

    public void SetLong(string key, long value, bool isSaveImmediately)
    {
        Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));
        SaveIf(isSaveImmediately);
    }

    public int GetInt(string key, int defValue) => Store.GetInt(key, defValue);

    public void SetInt(string key, int value, bool isSaveImmediately)
    {
        Store.SetInt(key, value);
        SaveIf(isSaveImmediately);
    }

    public DateTime GetDateTime(string key, DateTime defValue)
    {
        if (!Store.HasKey(key)) return defValue;
        try
        {
            var text = Store.GetString(key, "");
            return text.Length == 0 ? default : Deserialize<DateTime>(text);
        }
        catch (JsonException)
        {
            Log.Error("DateTime error " + key);
            return defValue;
        }
    }

    public void SetDateTime(string key, DateTime value, bool isSaveImmediately) => SetObject(key, value, isSaveImmediately);

    public float GetFloat(string key, float defValue) => Store.GetFloat(key, defValue);

    public void SetFloat(string key, float value, bool isSaveImmediately)
    {
        Store.SetFloat(key, value);
        SaveIf(isSaveImmediately);
    }

    public string GetString(string key, string defValue) => Store.GetString(key, defValue);

    public void SetString(string key, string value, bool isSaveImmediately)
    {
        Store.SetString(key, value);
        SaveIf(isSaveImmediately);
    }

    public T? GetObject<T>(string key) => GetObject<T?>(key, default);

    public T GetObject<T>(string key, T defaultValue)
    {
        var text = Store.GetString(key, "");
        if (text.Length == 0) return defaultValue;
        try
        {
            return Deserialize<T>(text);
        }
        catch (JsonException e)
        {
            // A damaged record must not stop the boot, and its owner writes the default over it next: keep the
            // text aside first, on disk, so the progress it holds can still be recovered.
            var aside = key + DamagedSuffix;
            Store.SetString(aside, text);
            Store.Save();
            Log.Warning($"Stored record under `{key}` could not be read ({e.Message}); its text is kept under `{aside}` and the default is used");
            return defaultValue;
        }
    }

    public void SetObject<T>(string key, T obj, bool isSaveImmediately)
    {
        Store.SetString(key, JsonConvert.SerializeObject(obj, SerializeSettings));
        SaveIf(isSaveImmediately);
    }

    public void ForceSave() => Store.Save();

    private static T Deserialize<T>(string text) => JsonConvert.DeserializeObject<T>(text, SerializeSettings)!;

    private void SaveIf(bool isSaveImmediately)
    {
        if (isSaveImmediately) Store.Save();
    }
}
