using Engine.Scenes;

namespace Game.App.Launch;

/// <summary>Hears the host's pause callback, which only scene components get, and hands it on.</summary>
public sealed class ApplicationPauseListener : Component
{
    public Action<bool>? Paused { get; set; }

    protected override void OnApplicationPause(bool paused) => Paused?.Invoke(paused);
}
