namespace MetaPart.Counters;

/// <summary>Where the lifetime counters are stored.</summary>
public interface IGlobalCountersProgressService
{
    void SaveModel(string key, GlobalCountersModel model, bool isSaveImmediately);

    /// <summary>The stored record, or <paramref name="defaultValue"/> when none (or a null one) is stored.</summary>
    GlobalCountersModel GetModel(string key, GlobalCountersModel defaultValue);
}
