using Engine.Di;

namespace Game.Tutorials.Framework.Start;

/// <summary>
/// Owns the start handlers of the ability, quest and hero tutorials; they listen as soon as the menus' container
/// builds the service, before the application reports it has loaded.
/// </summary>
public sealed class MainMenuStartTutorialService : IDisposable
{
    public MainMenuStartTutorialService(DiContainer container)
    {
        Handlers.Add(container.Instantiate<AbilityTutorialStartHandler>());
        Handlers.Add(container.Instantiate<QuestsStartTutorialHandler>());
        Handlers.Add(container.Instantiate<HeroTutorialStartHandler>());
        foreach (var handler in Handlers)
            handler.StartListen();
    }

    public List<StartTutorialHandler> Handlers { get; } = [];

    public void Dispose()
    {
        foreach (var handler in Handlers)
            handler.StopListen();
    }
}
