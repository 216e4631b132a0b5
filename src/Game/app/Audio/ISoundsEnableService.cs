using R3;

namespace Game.App.Audio;

/// <summary>The player's sound and music switches; every change is stored at once.</summary>
public interface ISoundsEnableService
{
    ReactiveProperty<bool> IsSoundsEnabled { get; }

    ReactiveProperty<bool> IsMusicEnabled { get; }
}
