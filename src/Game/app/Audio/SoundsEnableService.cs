/*
 * Keeps two on/off switches in step with the key-value store as 1 or 0. The constructor loads both
 * values first and only then subscribes the writers.
 */
using Engine.Storage;
using R3;

namespace Game.App.Audio;

/// <summary>The switches, read from the store when made and written back, with an immediate save, on every change.</summary>
public sealed class SoundsEnableService : ISoundsEnableService
{
    public const string SoundsEnabledKey = "sounds_enabled";
    public const string MusicEnabledKey = "music_enabled";

    private readonly ReactiveProperty<bool> _isSoundsEnabled = new(false);
    private readonly ReactiveProperty<bool> _isMusicEnabled = new(false);

    public SoundsEnableService(KeyValueStore store)
    {
        // A missing key counts as 1, so the switch starts on; any stored number but 1 turns it
        // off.
        _isSoundsEnabled.Value = store.GetInt(SoundsEnabledKey, 1) == 1;
        _isMusicEnabled.Value = store.GetInt(MusicEnabledKey, 1) == 1;
        // A ReactiveProperty calls a new subscriber at once with its current value, so subscribing
        // before the load would overwrite the saved setting with false.
        _isSoundsEnabled.Subscribe(on => Store(store, SoundsEnabledKey, on));
        _isMusicEnabled.Subscribe(on => Store(store, MusicEnabledKey, on));
    }

    public ReactiveProperty<bool> IsSoundsEnabled => _isSoundsEnabled;

    public ReactiveProperty<bool> IsMusicEnabled => _isMusicEnabled;

    private static void Store(KeyValueStore store, string key, bool on)
    {
        store.SetInt(key, on ? 1 : 0);
        store.Save();
    }
}
