using Engine.Hosting;

namespace Game.App.Data;

/// <summary>Typed access to the player's stored state; records go in as JSON text.</summary>
public interface IDataManager
{
    bool GetBool(string key, bool defValue);

    void SetBool(string key, bool value, bool isSaveImmediately);

    long GetLong(string key, long defValue);

    void SetLong(string key, long value, bool isSaveImmediately);

    int GetInt(string key, int defValue);

    void SetInt(string key, int value, bool isSaveImmediately);

    DateTime GetDateTime(string key, DateTime defValue);

    void SetDateTime(string key, DateTime value, bool isSaveImmediately);

    float GetFloat(string key, float defValue);

    void SetFloat(string key, float value, bool isSaveImmediately);

    /// <summary>Reads the running host's store, as <see cref="DataManager"/> does.</summary>
    string GetString(string key, string defValue) => GameHost.Current!.Store.GetString(key, defValue);

    void SetString(string key, string value, bool isSaveImmediately);

    T? GetObject<T>(string key);

    T GetObject<T>(string key, T defaultValue);

    void SetObject<T>(string key, T obj, bool isSaveImmediately);

    void ForceSave();
}
