using R3;

namespace Game.App.Launch;

/// <summary>The application's pause notifications: true when it goes to the background, false when it returns.</summary>
public interface IApplicationPauseSource
{
    Observable<bool> OnApplicationPause { get; }
}
